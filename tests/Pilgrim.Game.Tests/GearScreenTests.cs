/*
 * Tests the two halves of the gear tab, the equipment grid and the weapon list, from seeded JSON
 * to rows, details and stored result. EquipOpen and WeaponsOpen write a list into the prefs, start
 * the menu and open the tab, which always comes up on the equipment half. Rows exist only for the
 * cells near the view: scrolling destroys and rebuilds them, so selection and equip marks have to
 * follow the list entry and not the row object. The later tests check this with thousands of
 * entries, using AssertWindow to compare the built rows with the list. A row reference held across
 * a scroll or a reopening may be dead, so the tests fetch rows again with Rows.
 */
using System.Reflection;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The equipment tab: the grid with its totals and detail panel, and the weapon list with its equip action.</summary>
public sealed class GearScreenTests
{
    /// <summary>
    /// The index that btnDown takes for this tab; the tests pass 2 when they want to leave it.
    /// </summary>
    private const int GearTab = 4;

    /// <summary>
    /// Swaps the argument order of InMenu, so most callers can give just the prefs. Without a
    /// backend, nothing is carried over from another game.
    /// </summary>
    private static TestGame MenuOn(Action<PrefStore>? prefs = null, MemoryPrefBackend? backend = null) => TestGame.InMenu(backend, prefs);

    /// <summary>
    /// The JSON has to be in the prefs before the menu starts. The frame at the end lets the opened
    /// tab settle before rows are read.
    /// </summary>
    private static TestGame EquipOpen(string equipList)
    {
        var game = MenuOn(p => p.SetString("EquipManager", equipList));
        game.App.ui_main.btnDown(GearTab);
        game.Frames(1);
        return game;
    }

    private static TestGame WeaponsOpen(string weaponList, MemoryPrefBackend? backend = null)
    {
        // An empty string writes nothing, so the list already stored in the given backend stands.
        // The restart check depends on this.
        var game = MenuOn(p => { if (weaponList.Length > 0) p.SetString("WeaponManager", weaponList); }, backend);
        game.App.ui_main.btnDown(GearTab);
        // The tab opens on the equipment half, so the weapons are reached through that half's own
        // button.
        game.Press("UI_Equip.btnShowWeapon");
        return game;
    }

    /// <summary>A row pressed the way a click presses it, through its own button.</summary>
    private static void Click(Component row)
    {
        var button = row.gameObject.GetComponent<UIButton>()!;
        // Fails here, with a clear cause, if the row could not take a click; otherwise Press might
        // hide that.
        Assert.True(button.CanPress);
        button.Press();
    }

    /// <summary>
    /// This lookup and the next also find a half that is switched off, which the tests of the
    /// switch need.
    /// </summary>
    private static UI_Equip Equip(TestGame game) => game.Scene.FindFirst<UI_Equip>()!;
    private static UI_Weapon Weapon(TestGame game) => game.Scene.FindFirst<UI_Weapon>()!;

    /// <summary>
    /// Collects inactive rows too. Rows already destroyed are dropped, since they may still hang in
    /// the hierarchy and would inflate the counts.
    /// </summary>
    private static List<T> Rows<T>(GameObject content) where T : Component
    {
        var rows = new List<T>();
        content.GetComponentsInChildren(rows, includeInactive: true);
        rows.RemoveAll(r => r.gameObject.IsDestroyed);
        return rows;
    }

    /// <summary>
    /// Items((1, 0)) gives {"equip_list":[{"equip_index":1,"equip_level":0}]}, and no arguments
    /// give an empty list. Doubled braces stand for single ones in the interpolated part.
    /// </summary>
    private static string Items(params (int kind, int grade)[] items) =>
        "{\"equip_list\":[" + string.Join(",", items.Select(i => $"{{\"equip_index\":{i.kind},\"equip_level\":{i.grade}}}")) + "]}";

    /// <summary>
    /// The flag is spelled out because C# would print True or False, which is not JSON. Tests also
    /// compare this text with what the game stores, so field order and the lack of spaces matter.
    /// </summary>
    private static string Weapons(params (int kind, int grade, bool equipped)[] weapons) =>
        "{\"weapon_list\":[" + string.Join(",", weapons.Select(w => $"{{\"weapon_index\":{w.kind},\"weapon_level\":{w.grade},\"is_equip\":{(w.equipped ? "true" : "false")}}}")) + "]}";

    /// <summary>
    /// The second list holds kinds 0 to 6 once each, out of order, plus a 9. Kind 6 is the pass,
    /// which turns on entry 6 with a fixed label instead of a number.
    /// </summary>
    public static TheoryData<string, string[]> TotalCases => new()
    {
        // Entries 0..5 then 6; null is a hidden entry. No table line adds to attributes 3 and 4.
        { Items(), new[] { "闪避 +0%", "移动 +0", "暴击 +0%", null!, null!, "拾取范围 +0", null! } },
        {
            Items((0, 3), (3, 1), (1, 0), (4, 2), (2, 0), (5, 3), (6, 0), (9, 1)),
            new[] { "闪避 +15%", "移动 +4", "暴击 +11%", null!, null!, "拾取范围 +200", GearScreenBuilder.PassLabel }
        },
    };

    [Theory]
    [MemberData(nameof(TotalCases))]
    public void Totals_fill_each_attributes_format_and_show_the_pass_only_when_owned(string list, string[] expected)
    {
        var equip = Equip(EquipOpen(list));
        for (int i = 0; i < expected.Length; i++)
        {
            var label = equip.txt_total_value[i];
            // A null in expected means the label must be hidden; its text is then not compared.
            Assert.Equal(expected[i] != null, label.gameObject.activeSelf);
            if (expected[i] != null) Assert.Equal(expected[i], label.text);
        }
    }

    [Fact]
    public void With_nothing_owned_the_grid_is_empty_and_the_panel_stays_hidden()
    {
        var equip = Equip(EquipOpen(Items()));
        Assert.Empty(Rows<ImgEquip>(equip.eq_content));
        Assert.True(equip.obj_empty.activeSelf);
        // The hint to pick an item would make no sense with no items, so it is hidden along with
        // the panel.
        Assert.False(equip.obj_hint.activeSelf);
        Assert.False(equip.img_select_k.activeSelf);
    }

    [Fact]
    public void Owning_something_hides_the_empty_note_on_both_halves()
    {
        var equip = Equip(EquipOpen(Items((1, 0))));
        Assert.False(equip.obj_empty.activeSelf);
        Assert.True(equip.obj_hint.activeSelf);

        // The weapon half needs a game of its own here, because each helper seeds only one of the
        // two lists.
        var weapon = Weapon(WeaponsOpen(Weapons((0, 0, false))));
        Assert.False(weapon.obj_empty.activeSelf);
    }

    [Fact]
    public void Pressing_a_second_item_leaves_one_frame_on_it_and_the_panel_shows_it()
    {
        var game = EquipOpen(Items((0, 0), (2, 3), (5, 1)));
        var equip = Equip(game);
        var rows = Rows<ImgEquip>(equip.eq_content);
        Assert.Equal(3, rows.Count);

        Click(rows[0]);
        // The second click must take the frame away from the first row as well as set its own.
        Click(rows[1]);

        Assert.Equal(new[] { false, true, false }, rows.Select(r => r.img_select.activeSelf));
        // Drawn after the frame, so the frame does not hide the selected item's stars.
        var starRow = rows[1].img_star[0].transform.parent!;
        // Sibling indices compare only under one parent, so the common parent is checked before
        // the order.
        Assert.Same(rows[1].img_select.transform.parent, starRow.parent);
        Assert.True(starRow.GetSiblingIndex() > rows[1].img_select.transform.GetSiblingIndex());
        Assert.Same(rows[1], equip.press_equip);
        Assert.True(equip.img_select_k.activeSelf);
        Assert.Equal("照妖镜", equip.txt_name.text);
        Assert.Equal("暴击 +15%", equip.txt_value.text);
        Assert.StartsWith("照出妖怪的破绽", equip.txt_info.text, StringComparison.Ordinal);
        // The item is kind 2 at grade 3: kind 2 picks the picture, grade 3 the frame, and the
        // stars number the grade plus one.
        Assert.Equal(4, equip.img_star.Count(s => s.activeSelf));
        Assert.Same(game.Ctx.res.res_equip[2], equip.img_equip.picture);
        Assert.Same(game.Ctx.res.res_grade_frame[3], equip.img_equip_frame.picture);
    }

    [Fact]
    public void Marks_on_the_grid_show_which_way_there_is_more_to_scroll()
    {
        // 24 items in five columns make five rows, while only three and a bit fit in the view.
        var game = EquipOpen(Items(Enumerable.Range(0, 24).Select(i => (i % 6, i % 4)).ToArray()));
        var marks = Equip(game).eq_content.Parent!.GetComponent<ScrollMarks>()!;
        game.Frames(1);
        Assert.Equal((false, true), (marks.up.activeSelf, marks.down.activeSelf));

        // Far more than the content's height; the scroll stops at the end, where only the upward
        // mark may remain.
        marks.grid.ScrollBy(10_000);
        game.Frames(2);
        Assert.Equal((true, false), (marks.up.activeSelf, marks.down.activeSelf));

        // Two items fill part of one row, so there is nothing to scroll and neither mark may show.
        var few = EquipOpen(Items((0, 0), (1, 1)));
        few.Frames(1);
        var none = Equip(few).eq_content.Parent!.GetComponent<ScrollMarks>()!;
        Assert.Equal((false, false), (none.up.activeSelf, none.down.activeSelf));
    }

    [Fact]
    public void Keys_that_step_to_the_last_row_and_back_to_the_first_leave_no_mark_past_them()
    {
        // 60 items in five columns make twelve rows, with indices 55 to 59 in the last.
        var game = EquipOpen(Items(Enumerable.Range(0, 60).Select(i => (i % 6, i % 4)).ToArray()));
        var marks = Equip(game).eq_content.Parent!.GetComponent<ScrollMarks>()!;
        var focus = game.Scene.Input.Focus;
        // The ring shows first on the cell nearest the middle of the view, in the second row.
        focus.Navigate(game.Scene, NavCommand.Down);
        game.Frames(1);
        Assert.EndsWith("ImgEquip7", focus.Current(game.Scene)!.gameObject.Path, StringComparison.Ordinal);
        // Each step down adds five to the index: from 7, ten steps lead to 57 in the last row.
        // Eleven steps up then lead to 57 - 55 = 2 in the first.
        for (int i = 0; i < 10; i++)
        {
            focus.Navigate(game.Scene, NavCommand.Down);
            game.Frames(1);
        }
        Assert.EndsWith("ImgEquip57", focus.Current(game.Scene)!.gameObject.Path, StringComparison.Ordinal);
        // The last row must be scrolled fully to the end, or the downward mark would still point
        // at nothing.
        Assert.Equal((true, false), (marks.up.activeSelf, marks.down.activeSelf));

        for (int i = 0; i < 11; i++)
        {
            focus.Navigate(game.Scene, NavCommand.Up);
            game.Frames(1);
        }
        Assert.EndsWith("ImgEquip2", focus.Current(game.Scene)!.gameObject.Path, StringComparison.Ordinal);
        Assert.Equal((false, true), (marks.up.activeSelf, marks.down.activeSelf));
    }

    /// <summary>
    /// Grade 0 shows one star and grade 3 shows four, the grade plus one. Kind 6, the pass, shows
    /// none whatever its grade.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(4, 3, 4)]
    [InlineData(6, 2, 0)]
    public void A_cell_shows_one_star_per_grade_except_for_the_pass(int kind, int grade, int stars)
    {
        var equip = Equip(EquipOpen(Items((kind, grade))));
        var cell = Assert.Single(Rows<ImgEquip>(equip.eq_content));
        Assert.Equal(stars, cell.img_star.Count(s => s.activeSelf));
    }

    [Fact]
    public void An_unknown_item_is_listed_with_the_unknown_look_and_details()
    {
        // Two ways to be unknown: kind 12 does not exist, and kind 2 does but has no grade 7. Both
        // keep their place in the list instead of being dropped.
        var game = EquipOpen(Items((1, 1), (12, 0), (2, 7)));
        var equip = Equip(game);
        var rows = Rows<ImgEquip>(equip.eq_content);
        Assert.Equal(3, rows.Count);
        Assert.Same(game.Ctx.res.res_unknown, rows[2].img_eq.picture);
        Assert.Same(game.Ctx.res.res_unknown_frame, rows[2].img_frame.picture);
        Assert.All(rows[2].img_star, s => Assert.False(s.activeSelf));

        Click(rows[1]);
        Assert.Equal(EquipData.UNKNOWN_NAME, equip.txt_name.text);
        Assert.Equal(EquipData.UNKNOWN_INFO, equip.txt_info.text);
        Assert.Equal("", equip.txt_value.text);
    }

    [Fact]
    public void Rows_are_rebuilt_at_each_opening_and_gone_after_leaving_the_tab()
    {
        var game = EquipOpen(Items((0, 0)));
        var equip = Equip(game);
        // Selects a row first, so that the cleared selection after reopening means something.
        Click(Rows<ImgEquip>(equip.eq_content)[0]);
        // Added behind the screen's back; the new item shows only because the next opening builds
        // the rows from the list again.
        game.App.equipManager.equip_list.Add(new EquipData(game.Ctx.csv, 4, 1));

        game.App.ui_main.btnDown(2);
        // The old rows are checked after a frame has passed since the tab was left.
        game.Frames(1);
        Assert.False(equip.gameObject.activeInHierarchy);
        Assert.Empty(Rows<ImgEquip>(equip.eq_content));

        game.App.ui_main.btnDown(GearTab);
        // The selected row was destroyed with the others, so the selection, its frame and the
        // panel must all start empty.
        Assert.Equal(2, Rows<ImgEquip>(equip.eq_content).Count);
        Assert.Null(equip.press_equip);
        Assert.False(equip.img_select_k.activeSelf);
    }

    [Fact]
    public void The_switch_shows_one_half_of_the_tab_at_a_time()
    {
        var game = WeaponsOpen(Weapons((0, 0, false)));
        var equip = Equip(game);
        var weapon = Weapon(game);
        Assert.True(weapon.gameObject.activeSelf);
        Assert.False(equip.gameObject.activeSelf);
        // The rows of the half now shown are built as it opens; those of a closed half are gone,
        // as the end of this test checks.
        Assert.Single(Rows<ImgWeapon>(weapon.wp_content));

        game.Press("UI_Weapon.btnShowEquip");
        game.Frames(1);
        Assert.True(equip.gameObject.activeSelf);
        Assert.False(weapon.gameObject.activeSelf);
        Assert.Empty(Rows<ImgWeapon>(weapon.wp_content));
    }

    [Fact]
    public void Leaving_the_tab_from_the_weapons_closes_them_and_the_tab_reopens_on_the_equipment()
    {
        var game = WeaponsOpen(Weapons((0, 0, false), (1, 1, false)));
        var weapon = Weapon(game);
        // Leaves the tab straight from the weapon half, without switching back to the equipment
        // first.
        game.App.ui_main.btnDown(2);
        game.Frames(1);
        Assert.Empty(Rows<ImgWeapon>(weapon.wp_content));

        game.App.ui_main.btnDown(GearTab);
        Assert.True(Equip(game).gameObject.activeInHierarchy);
        // The half last in use is not remembered: reopening the tab shows the equipment.
        Assert.False(weapon.gameObject.activeSelf);
    }

    [Fact]
    public void With_no_weapon_the_list_is_empty_and_says_where_weapons_come_from()
    {
        var weapon = Weapon(WeaponsOpen(""));
        Assert.Empty(Rows<ImgWeapon>(weapon.wp_content));
        Assert.True(weapon.obj_empty.activeSelf);
        // With no row to select there is nothing to equip, so the button stays away.
        Assert.False(weapon.btn_equip.activeSelf);
    }

    [Fact]
    public void Equipping_marks_only_the_chosen_weapon_and_the_mark_returns_after_reopening_and_a_restart()
    {
        // Weapon 0 starts out equipped, so equipping another must also take the mark from it.
        var game = WeaponsOpen(Weapons((0, 0, true), (2, 1, false), (1, 3, false)));
        var weapon = Weapon(game);
        var rows = Rows<ImgWeapon>(weapon.wp_content);
        Assert.False(weapon.btn_equip.activeSelf);

        // Row 2 is clicked only to be replaced by row 1; the equip action must use the last click.
        Click(rows[2]);
        Click(rows[1]);
        Assert.True(weapon.btn_equip.activeSelf);
        Assert.Equal(new[] { false, true, false }, rows.Select(r => r.img_select.activeSelf));
        game.Press("UI_Weapon.btnEquip");
        // The selected weapon is now the equipped one, so the button has nothing left to offer.
        Assert.False(weapon.btn_equip.activeSelf);
        Assert.Equal(new[] { false, true, false }, rows.Select(r => r.img_equip.activeSelf));
        // Comparing the whole text proves that the old flag was cleared, the new one set, and
        // order and grades left alone.
        Assert.Equal(Weapons((0, 0, false), (2, 1, true), (1, 3, false)), game.Stored("WeaponManager"));

        // Selects a different row before leaving, so a selection that survived the reopening would
        // show in the button and in press_weapon.
        Click(rows[0]);
        game.App.ui_main.btnDown(2);
        game.App.ui_main.btnDown(GearTab);
        // The tab reopens on the equipment, so the weapon half has to be opened again.
        Equip(game).btnShowWeapon();
        Assert.Equal(new[] { false, true, false }, Rows<ImgWeapon>(weapon.wp_content).Select(r => r.img_equip.activeSelf));
        Assert.False(weapon.btn_equip.activeSelf);
        Assert.Null(weapon.press_weapon);

        // A second game on the first one's backend stands for a restart. The empty list writes no
        // pref, so the mark can come only from what btnEquip stored.
        var again = WeaponsOpen("", game.Backend);
        Assert.Equal(new[] { false, true, false }, Rows<ImgWeapon>(Weapon(again).wp_content).Select(r => r.img_equip.activeSelf));
    }

    /// <summary>
    /// Row 0 is already equipped and row 2 has the unknown kind 7. Row 1, which could be equipped,
    /// is left out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_equip_button_stays_hidden_for_the_equipped_or_an_unknown_weapon(int row)
    {
        var weapon = Weapon(WeaponsOpen(Weapons((0, 0, true), (1, 0, false), (7, 0, false))));
        Click(Rows<ImgWeapon>(weapon.wp_content)[row]);
        Assert.False(weapon.btn_equip.activeSelf);
    }

    [Fact]
    public void Equip_with_no_row_selected_changes_nothing()
    {
        var list = Weapons((0, 0, false), (3, 2, true));
        var game = WeaponsOpen(list);
        // Called directly, since the button is hidden while no row is selected and could not be
        // clicked.
        Weapon(game).btnEquip();
        Assert.Equal(list, game.Stored("WeaponManager"));
        Assert.Equal(new[] { false, true }, Rows<ImgWeapon>(Weapon(game).wp_content).Select(r => r.img_equip.activeSelf));
    }

    [Fact]
    public void A_weapon_row_shows_its_name_grade_picture_and_stars_or_the_unknown_mark()
    {
        var game = WeaponsOpen(Weapons((2, 3, false), (4, 1, false)));
        var rows = Rows<ImgWeapon>(Weapon(game).wp_content);
        Assert.Equal("榴弹炮", rows[0].txt_wp.text);
        // Picture 11 fits kind 2 at grade 3 with four grades to a kind: 2 * 4 + 3.
        Assert.Same(game.Ctx.res.res_weapon[11], rows[0].img_wp.picture);
        Assert.Equal(4, rows[0].img_star.Count(s => s.activeSelf));
        // Kind 4 is past the known kinds 0 to 3, so it gets the unknown name and picture and no
        // stars, though its grade 1 would give two.
        Assert.Equal(WeaponData.UNKNOWN_NAME, rows[1].txt_wp.text);
        Assert.Same(game.Ctx.res.res_unknown, rows[1].img_wp.picture);
        Assert.Equal(0, rows[1].img_star.Count(s => s.activeSelf));
    }

    /// <summary>
    /// Cycles through kinds 0 to 5 and grades 0 to 3, so each entry is a known item and the pass,
    /// kind 6, does not occur.
    /// </summary>
    private static string ManyItems(int n) => Items(Enumerable.Range(0, n).Select(i => (i % 6, i % 4)).ToArray());

    /// <summary>
    /// Kind and grade both cycle through 0 to 3, so entry 2 is kind 2 at grade 2. None is equipped
    /// at the start.
    /// </summary>
    private static string ManyWeapons(int n) => Weapons(Enumerable.Range(0, n).Select(i => (i % 4, i % 4, false)).ToArray());

    /// <summary>The list index a row stands for, from its name.</summary>
    private static int IndexOf(Component row, string prefix) => int.Parse(row.gameObject.name[prefix.Length..]);

    /// <summary>
    /// However long the list, the built rows are about a screenful, each shows its own item in its own
    /// place, and every item whose cell reaches into the view is among them.
    /// </summary>
    private static void AssertWindow<T>(GameObject content, IReadOnlyList<object> list, string prefix, Func<T, object> item, int bound) where T : Component
    {
        // The content's own rectangle is the view: scrolling moves the cells through grid.scroll
        // and leaves this rectangle where it is.
        var grid = content.GetComponent<UIScrollGrid>()!;
        var view = content.GetComponent<UIRect>()!.CanvasRect;
        var rows = Rows<T>(content);
        // The lower bound makes an empty window fail, and the upper one a grid that builds its
        // whole list.
        Assert.InRange(rows.Count, 1, bound);
        var built = new HashSet<int>();
        // The distance from one row's top to the next: cell height plus gap.
        float pitch = grid.cellSize.Y + grid.spacing.Y;
        foreach (var row in rows)
        {
            int index = IndexOf(row, prefix);
            // Add returns false for an index seen before, so two rows standing for one entry fail
            // here.
            Assert.True(built.Add(index));
            // Same object, not just equal: the lists repeat kinds and grades, so a row with the
            // wrong entry could look right.
            Assert.Same(list[index], item(row));
            // Canvas y grows upward, so later rows lie lower and scrolling raises them. The
            // integer division gives the row: index 7 in five columns is in row 1.
            float top = view.Max.Y - grid.padding - (index / grid.columns) * pitch + grid.scroll;
            Assert.Equal(top - grid.cellSize.Y / 2, row.gameObject.GetComponent<UIRect>()!.CanvasRect.Center.Y, 2);
        }
        for (int i = 0; i < list.Count; i++)
        {
            // Measured downward from the top of the content, this time without the scroll, which
            // is put in the comparison instead.
            float top = grid.padding + (i / grid.columns) * pitch;
            // True when any part of the cell overlaps the view; a cell that only touches an edge
            // does not count. Such a cell may be built but need not be.
            bool inView = top < grid.scroll + view.Height && top + grid.cellSize.Y > grid.scroll;
            if (inView) Assert.Contains(i, built);
        }
    }

    [Theory]
    [InlineData(100)]
    [InlineData(5000)]
    public void A_long_grid_builds_only_the_cells_near_the_view_as_it_scrolls_to_its_end_and_back(int n)
    {
        var game = EquipOpen(ManyItems(n));
        var content = Equip(game).eq_content;
        var grid = content.GetComponent<UIScrollGrid>()!;
        // The helper takes objects so that it can serve both lists; the copy still holds the same
        // entries, as its identity check needs.
        var list = game.App.equipManager.equip_list.Cast<object>().ToList();
        // Three rows and a bit are in view; ten rows of five is well within a screenful's cost.
        const int Bound = 50;
        AssertWindow<ImgEquip>(content, list, "ImgEquip", r => r.eq_data, Bound);

        // The cap limits the walk to 28 jumps of 900 and 172 steps of 40, 32,080 in all. A longer
        // list is taken to its end by the big scroll after the loop.
        for (int step = 0; step < 200 && grid.scroll < grid.ContentHeight - 384 - 1; step++)
        {
            // Small steps keep most of the built rows, and each seventh step jumps further than a
            // view, so that none of them can be reused in place.
            grid.ScrollBy(step % 7 == 6 ? 900 : 40);
            game.Frames(1);
            AssertWindow<ImgEquip>(content, list, "ImgEquip", r => r.eq_data, Bound);
        }
        grid.ScrollBy(1_000_000);
        game.Frames(1);
        AssertWindow<ImgEquip>(content, list, "ImgEquip", r => r.eq_data, Bound);
        // The last entry must be built at the end of the scroll, or it could not be reached at
        // all.
        Assert.Contains(Rows<ImgEquip>(content), r => IndexOf(r, "ImgEquip") == n - 1);

        grid.ScrollBy(-1_000_000);
        game.Frames(1);
        AssertWindow<ImgEquip>(content, list, "ImgEquip", r => r.eq_data, Bound);
        // Scrolling far past the top stops at exactly 0, not at a negative offset.
        Assert.Equal(0, grid.scroll);
    }

    [Fact]
    public void The_frame_and_the_focus_ring_stay_on_their_item_as_a_long_grid_scrolls()
    {
        var game = EquipOpen(ManyItems(5000));
        var equip = Equip(game);
        var grid = equip.eq_content.GetComponent<UIScrollGrid>()!;
        var list = game.App.equipManager.equip_list;
        // Looks the row up anew each time, because scrolling replaces the objects. Single throws
        // when the entry is not built, so it is only for cells near the view.
        ImgEquip Cell(int index) => Rows<ImgEquip>(equip.eq_content).Single(r => IndexOf(r, "ImgEquip") == index);

        Click(Cell(7));
        // Far enough to destroy the selected row. The panel must keep showing item 7, and none of
        // the rows built here may take over its frame.
        grid.ScrollBy(100_000);
        game.Frames(1);
        Assert.All(Rows<ImgEquip>(equip.eq_content), r => Assert.False(r.img_select.activeSelf));
        Assert.True(equip.img_select_k.activeSelf);
        Assert.Equal(list[7].equip_name, equip.txt_name.text);
        grid.ScrollBy(-100_000);
        game.Frames(1);
        Assert.Equal(new[] { 7 }, Rows<ImgEquip>(equip.eq_content).Where(r => r.img_select.activeSelf).Select(r => IndexOf(r, "ImgEquip")));
        // press_equip must point at the row rebuilt for item 7, not at the destroyed one.
        Assert.Same(Cell(7), equip.press_equip);

        // Down the second column by keys to the fortieth row and back up, one row a step.
        var focus = game.Scene.Input.Focus;
        // Turns the key focus on; the next line then moves it to item 1, at the top of the second
        // column.
        focus.Navigate(game.Scene, NavCommand.Down);
        typeof(MenuFocus).GetField("focused", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(focus, Cell(1).gameObject.GetComponent<UIButton>());
        var view = equip.eq_content.GetComponent<UIRect>()!.CanvasRect;
        // Forty rows each way, far more than the view holds, so the focused row is repeatedly one
        // that was built just before.
        var ways = Enumerable.Repeat(NavCommand.Down, 40).Concat(Enumerable.Repeat(NavCommand.Up, 40));
        int expected = 1;
        foreach (var way in ways)
        {
            focus.Navigate(game.Scene, way);
            game.Frames(1);
            // One row is five entries, so the focus goes from 1 to 201 and back to 1.
            expected += way == NavCommand.Down ? 5 : -5;
            var row = focus.Current(game.Scene)!.gameObject.GetComponent<ImgEquip>()!;
            Assert.Equal(expected, IndexOf(row, "ImgEquip"));
            Assert.Same(list[expected], row.eq_data);
            var at = row.gameObject.GetComponent<UIRect>()!.CanvasRect;
            // After each step the grid must have scrolled the whole focused cell into view, with
            // one unit allowed for rounding.
            Assert.True(at.Min.Y >= view.Min.Y - 1 && at.Max.Y <= view.Max.Y + 1);
        }
        // A key press on the rebuilt cell must select it and take the frame from item 7.
        focus.Navigate(game.Scene, NavCommand.Press);
        Assert.Equal(new[] { 1 }, Rows<ImgEquip>(equip.eq_content).Where(r => r.img_select.activeSelf).Select(r => IndexOf(r, "ImgEquip")));
        Assert.Equal(list[1].equip_name, equip.txt_name.text);
    }

    [Fact]
    public void A_weapon_selected_and_then_scrolled_far_away_is_the_one_equipped_and_its_mark_is_there_on_return()
    {
        var game = WeaponsOpen(ManyWeapons(3000));
        var weapon = Weapon(game);
        var grid = weapon.wp_content.GetComponent<UIScrollGrid>()!;
        var list = game.App.weaponManager.weapon_list;
        // Gives null for an entry that is not built, which this test uses to show that row 2 is
        // gone.
        ImgWeapon? Row(int index) => Rows<ImgWeapon>(weapon.wp_content).SingleOrDefault(r => IndexOf(r, "ImgWeapon") == index);
        // Five rows and a bit are in view.
        AssertWindow<ImgWeapon>(weapon.wp_content, list.Cast<object>().ToList(), "ImgWeapon", r => r.wp_data, 14);

        Click(Row(2)!);
        grid.ScrollBy(1_000_000);
        game.Frames(1);
        Assert.Null(Row(2));
        // The row object is gone but the choice is not: the button stays up and will equip the
        // entry that was selected.
        Assert.Null(weapon.press_weapon);
        Assert.True(weapon.btn_equip.activeSelf);
        game.Press("UI_Weapon.btnEquip");

        // Just one entry in the whole list may be equipped, and it must be the one clicked before
        // the scroll.
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, list.Count).Where(i => list[i].is_equip));
        // The rows now built are near the end of the list; marking one of them would mean that the
        // mark went to a row instead of the entry.
        Assert.All(Rows<ImgWeapon>(weapon.wp_content), r => Assert.False(r.img_equip.activeSelf));
        // Entry 2 is kind 2 at grade 2 in ManyWeapons. Others share that look, so this shows the
        // flag was stored, and the index check above which entry has it.
        Assert.Contains("{\"weapon_index\":2,\"weapon_level\":2,\"is_equip\":true}", game.Stored("WeaponManager"), StringComparison.Ordinal);
        grid.ScrollBy(-1_000_000);
        game.Frames(1);
        Assert.Equal(new[] { 2 }, Rows<ImgWeapon>(weapon.wp_content).Where(r => r.img_equip.activeSelf).Select(r => IndexOf(r, "ImgWeapon")));
        // Equipping ended the selection, so row 2 comes back with its equip mark but without the
        // frame.
        Assert.All(Rows<ImgWeapon>(weapon.wp_content), r => Assert.False(r.img_select.activeSelf));
    }
}
