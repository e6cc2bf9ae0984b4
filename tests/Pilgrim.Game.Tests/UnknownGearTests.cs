/*
 * Starts the game on a profile whose gear lists mix known entries with kinds and grades outside
 * the tables. The tests check that such entries survive loading and saving, are logged, add
 * nothing to the totals, and get the unknown name, icon and frame. Launch stores both texts before
 * start-up, so the lists are loaded by the game itself. Tests pick entries by their position in
 * the two constants, so a change of order there breaks them.
 */
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>Stored gear the tables do not know (an old or modded profile): kept, shown as unknown, counted as nothing.</summary>
public sealed class UnknownGearTests
{
    /// <summary>
    /// Entry 0 is the known one. The others have a kind too high, a grade too high, a negative kind
    /// and a negative grade, in that order. Spacing and field order match what the game writes,
    /// because the text is compared whole after saving.
    /// </summary>
    private const string Equip = "{\"equip_list\":[{\"equip_index\":1,\"equip_level\":2},{\"equip_index\":7,\"equip_level\":0},{\"equip_index\":1,\"equip_level\":4},{\"equip_index\":-1,\"equip_level\":1},{\"equip_index\":0,\"equip_level\":-2}]}";
    /// <summary>
    /// Entry 0 has an unknown kind, entry 1 a known kind with a grade too high, and entry 2 is
    /// known.
    /// </summary>
    private const string Weapons = "{\"weapon_list\":[{\"weapon_index\":4,\"weapon_level\":0,\"is_equip\":false},{\"weapon_index\":0,\"weapon_level\":4,\"is_equip\":true},{\"weapon_index\":2,\"weapon_level\":3,\"is_equip\":false}]}";

    private static TestGame Launch() => TestGame.Launch(prefs: p =>
    {
        p.SetString("EquipManager", Equip);
        p.SetString("WeaponManager", Weapons);
    });

    [Fact]
    public void Unknown_items_stay_in_the_lists_and_are_written_back_unchanged()
    {
        var game = Launch();
        Assert.Equal(5, game.App.equipManager.equip_list.Count);
        Assert.Equal(3, game.App.weaponManager.weapon_list.Count);

        // Saving replaces the stored text with one made from the loaded lists, so the comparison
        // shows that the entries made the round trip.
        game.App.saveEquipData();
        game.App.saveWeaponData();
        Assert.Equal(Equip, game.Stored("EquipManager"));
        Assert.Equal(Weapons, game.Stored("WeaponManager"));
    }

    [Fact]
    public void Each_unknown_item_is_logged_once_at_start_up()
    {
        var game = Launch();
        var lines = game.Scene.Log.Recent.Where(l => l.Contains("shown as unknown", StringComparison.Ordinal)).ToList();
        // Four unknown equipment entries and two unknown weapons make six lines.
        Assert.Equal(6, lines.Count);
        // Entries are numbered from 0 in the log, so entry 1 is the item of kind 7. The space
        // after the number keeps entry 10 and above from matching.
        Assert.Single(lines, l => l.StartsWith("EquipManager: entry 1 ", StringComparison.Ordinal));
        Assert.Single(lines, l => l.StartsWith("WeaponManager: entry 1 ", StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_equipment_adds_to_no_total()
    {
        var game = Launch();
        // Only the first item, movement +12, is known.
        Assert.Equal(40 + 12, game.App.getTotalValue(3));
        Assert.Equal(0, game.App.getTotalValue(5));
        // Entry 3 holds -1 as its equip_index; asking with -1 must still give 0.
        Assert.Equal(0, game.App.equipManager.getEquipValue(-1));
    }

    /// <summary>
    /// Entry 2 has a known kind but grade 4, and the grade alone makes the item unknown. For the
    /// known entry the stars are the level plus one: level 2 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, "未知装备", 0, 0)]
    [InlineData(2, "未知装备", 0, 0)]
    [InlineData(0, "风火履", 12, 3)]
    public void An_item_shows_its_name_value_and_stars_or_the_unknown_mark(int entry, string name, int value, int stars)
    {
        var game = Launch();
        var item = game.App.equipManager.equip_list[entry];
        Assert.Equal(name, item.equip_name);
        Assert.Equal(value, item.equip_value);
        Assert.Equal(stars, item.star_num);
    }

    [Fact]
    public void Pictures_follow_the_index_rules_and_fall_back_to_the_unknown_icon()
    {
        var game = Launch();
        var res = game.Ctx.res;
        var weapons = game.App.weaponManager.weapon_list;
        // Weapon pictures run by kind and then by grade, four grades to a kind: kind 2, grade 3 is
        // 2 * 4 + 3 = 11.
        Assert.Same(res.res_weapon[11], res.weaponIcon(weapons[2]));
        Assert.Same(res.res_grade_frame[3], res.weaponFrame(weapons[2]));
        Assert.Same(res.res_unknown, res.weaponIcon(weapons[0]));
        // Kind 0 with grade 4 would work out as picture 4, which belongs to kind 1, so the grade
        // has to be checked before the index is used.
        Assert.Same(res.res_unknown, res.weaponIcon(weapons[1]));
        Assert.Same(res.res_unknown_frame, res.weaponFrame(weapons[1]));
        Assert.Same(res.res_unknown_frame, res.weaponFrame(weapons[0]));

        var items = game.App.equipManager.equip_list;
        // An equipment picture depends on the kind alone; the grade shows in the frame.
        Assert.Same(res.res_equip[1], res.equipIcon(items[0]));
        Assert.Same(res.res_grade_frame[2], res.equipFrame(items[0]));
        Assert.All(items.Skip(1), i => Assert.Same(res.res_unknown, res.equipIcon(i)));
        Assert.All(items.Skip(1), i => Assert.Same(res.res_unknown_frame, res.equipFrame(i)));
        // Grades run from 0 to 3, so 4 is the first one without a frame of its own.
        Assert.Same(res.res_unknown_frame, res.gradeFrame(4));

        // The lowest kind and grade are real items too.
        var first = new EquipData(game.App.csv!, 0, 0);
        Assert.Same(res.res_equip[0], res.equipIcon(first));
        Assert.Same(res.res_grade_frame[0], res.equipFrame(first));
        Assert.Same(res.res_weapon[0], res.weaponIcon(new WeaponData()));
    }

    [Theory]
    [InlineData(0, "忍者镖")]
    [InlineData(1, "激光枪")]
    [InlineData(2, "榴弹炮")]
    [InlineData(3, "喷火器")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void Weapons_have_their_fixed_names(int kind, string name)
    {
        var weapon = new WeaponData { weapon_index = kind };
        Assert.Equal(name, weapon.weapon_name);
        // weapon_name stays empty for an unknown kind, and show_name puts UNKNOWN_NAME in its
        // place.
        Assert.Equal(name.Length > 0 ? name : WeaponData.UNKNOWN_NAME, weapon.show_name);
    }

    [Fact]
    public void The_travel_pass_shows_no_stars()
    {
        var game = TestGame.Launch();
        // Grade 2 would give three stars on other equipment, but the pass kind shows 0. The two
        // lines below follow the usual rule at its ends: grade 0 gives 1 star and grade 3 gives 4.
        Assert.Equal(0, new EquipData(game.Ctx.csv, EquipData.PASS_KIND, 2).star_num);
        Assert.Equal(1, new EquipData(game.Ctx.csv, 5, 0).star_num);
        Assert.Equal(4, new EquipData(game.Ctx.csv, 4, 3).star_num);
    }
}
