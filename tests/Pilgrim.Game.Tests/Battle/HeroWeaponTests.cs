/*
 * Checks that the hero shows the equipped weapon and that its sprite follows his clip and facing.
 * The weapon list is filled before the fight begins, and the tests then read role_weapon.
 */
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The hero carries the equipped weapon into the fight, facing and moving as he does.</summary>
public sealed class HeroWeaponTests
{
    /// <summary>
    /// Clears the list first, so that only the weapons given here can be chosen.
    /// </summary>
    private static BattleKit Fight(params WeaponData[] weapons) => new(beforeFight: app =>
    {
        var list = app.weaponManager.weapon_list;
        list.Clear();
        list.AddRange(weapons);
    });

    /// <summary>
    /// The look is four times the kind plus the grade: 4 * 1 + 2 = 6 and 4 * 3 + 3 = 15. A look of
    /// -1 means an empty hand.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, 6)]
    [InlineData(3, 3, true, 15)]
    [InlineData(2, 0, false, -1)]
    [InlineData(9, 0, true, -1)]
    [InlineData(0, 5, true, -1)]
    public void The_equipped_known_weapon_is_in_his_hand_and_nothing_else(int kind, int grade, bool equipped, int look)
    {
        // An unequipped weapon comes first, so merely taking the head of the list would fail.
        var kit = Fight(new WeaponData { weapon_index = 0, weapon_level = 1 }, new WeaponData { weapon_index = kind, weapon_level = grade, is_equip = equipped });
        var weapon = kit.Hero.role_weapon!;
        Assert.Equal(look >= 0, weapon.sp_weapon.gameObject.activeSelf);
        if (look >= 0) Assert.Same(weapon.weapon_clips[look], weapon.sp_weapon.clips);
    }

    [Fact]
    public void The_weapon_plays_his_clip_and_turns_with_him()
    {
        var kit = Fight(new WeaponData { weapon_index = 1, weapon_level = 0, is_equip = true });
        var held = kit.Hero.role_weapon!.sp_weapon;
        kit.Scene.Input.Joystick.Hold(-1f, 0f);
        kit.StepFrames(3);
        Assert.Equal(("xz", true), (held.CurrentName, held.flipX));

        kit.Scene.Input.Joystick.Hold(1f, 0f);
        kit.StepFrames(3);
        Assert.Equal(("xz", false), (held.CurrentName, held.flipX));

        kit.Scene.Input.Joystick.Release();
        kit.StepFrames(3);
        Assert.Equal("dj", held.CurrentName);
    }
}
