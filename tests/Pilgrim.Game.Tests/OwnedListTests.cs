/*
 * Pins the stored form of the owned weapon and equipment lists and how a launch reads it back.
 * Each test launches a game, looks at the text under the manager's key, and two of them launch
 * again on the same Backend to see what a later start makes of it.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class OwnedListTests
{
    [Fact]
    public void First_start_stores_the_empty_lists()
    {
        var game = TestGame.Launch();
        Assert.Equal("{\"weapon_list\":[]}", game.Stored("WeaponManager"));
        Assert.Equal("{\"equip_list\":[]}", game.Stored("EquipManager"));
        Assert.True(game.Scene.Log.Contains("WeaponManager 1 = "));
    }

    [Fact]
    public void Saved_lists_have_the_exact_text_and_restore_with_their_names()
    {
        var game = TestGame.Launch();
        game.App.weaponManager.weapon_list.Add(new WeaponData { weapon_index = 2, weapon_level = 1 });
        game.App.saveWeaponData();
        game.App.equipManager.equip_list.Add(new EquipData(game.Ctx.csv, 3, 0));
        game.App.saveEquipData();
        // The text holds index, level and the equipped flag but no name, so the names checked
        // after the relaunch must be found again from the index.
        Assert.Equal("{\"weapon_list\":[{\"weapon_index\":2,\"weapon_level\":1,\"is_equip\":false}]}", game.Stored("WeaponManager"));
        Assert.Equal("{\"equip_list\":[{\"equip_index\":3,\"equip_level\":0}]}", game.Stored("EquipManager"));

        var again = TestGame.Launch(game.Backend);
        var weapon = Assert.Single(again.App.weaponManager.weapon_list);
        Assert.Equal("榴弹炮", weapon.weapon_name);
        Assert.Equal("护心铜镜", Assert.Single(again.App.equipManager.equip_list).equip_name);
        Assert.True(again.Scene.Log.Contains("WeaponManager 2 = "));
    }

    [Theory]
    [InlineData("{\"weapon_list\":[{\"weapon_index\":")]
    [InlineData("null")]
    [InlineData("{\"weapon_list\":null}")]
    [InlineData("[1,2]")]
    public void Unreadable_stored_text_is_kept_under_a_backup_key(string broken)
    {
        // The broken text is in the store before the launch reads it; the launch must replace it
        // with an empty list and keep the old text.
        var game = TestGame.Launch(prefs: p => p.SetString("WeaponManager", broken));
        Assert.Empty(game.App.weaponManager.weapon_list);
        Assert.Equal("{\"weapon_list\":[]}", game.Stored("WeaponManager"));
        Assert.Equal(broken, game.Stored("WeaponManager_backup"));

        // A second broken text does not overwrite the first backup.
        game.Scene.Prefs.SetString("WeaponManager", "{oops");
        // This launch meets "{oops" while the first backup key is taken, so the text must go to
        // the next key, which ends in 1.
        var again = TestGame.Launch(game.Backend);
        Assert.Equal(broken, again.Stored("WeaponManager_backup"));
        Assert.Equal("{oops", again.Stored("WeaponManager_backup1"));
    }
}
