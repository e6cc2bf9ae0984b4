/*
 * Checks the ring drawn round the button in keyboard focus, and that the arrow keys can get to
 * every button of a screen. MenuFocus holds the focused button and moves it on Navigate; FocusRing
 * follows on the next frame, so a frame is run before the ring is read. Two tests reach into
 * MenuFocus's private fields by reflection to place the focus on a chosen button, and so depend on
 * the field names "focused" and "buttons". The last test walks the screen as a graph, with buttons
 * as nodes and arrow presses as edges.
 */
using System.Numerics;
using System.Reflection;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public sealed class FocusRingTests
{
    [Fact]
    public void The_ring_stands_round_the_focused_button_moves_to_a_pop_up_and_hides_with_the_mouse()
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("has_agree", 1));
        var ring = game.Scene.FindFirst<FocusRing>()!;
        game.Frames(1);
        // Until a navigation command arrives, the ring exists but is not drawn.
        Assert.False(ring.image.enabled);

        game.Scene.Input.Focus.Navigate(game.Scene, NavCommand.Down);
        game.Frames(1);

        var start = game.App.ui_cover.gameObject.Find("btn_start")!.GetComponent<UIRect>()!.CanvasRect;
        var around = ring.ring.CanvasRect;
        Assert.True(ring.image.enabled);
        // Strict on all four sides: a ring that only matched the button's edges would lie over the
        // button, not round it.
        Assert.True(around.Min.X < start.Min.X && around.Min.Y < start.Min.Y && around.Max.X > start.Max.X && around.Max.Y > start.Max.Y);

        game.App.ui_cover.btnSetting();
        game.Frames(1);
        // No key was pressed since the settings opened, so the focus must have moved off the
        // covered title by itself.
        Assert.Equal("UI_Setting.btnSound", ring.focused!.Handler);

        // Called directly here in place of a mouse movement. The ring must let go of its button as
        // well as stop drawing.
        game.Scene.Input.Focus.Hide();
        game.Frames(1);
        Assert.False(ring.image.enabled);
        Assert.Null(ring.focused);
    }

    [Theory]
    [InlineData("top_layer/btn_sign")]
    [InlineData("top_layer/btn_warn")]
    [InlineData("down_layer/btn_down0/icon")]
    [InlineData("down_layer/btn_down4/icon")]
    public void The_ring_takes_in_the_caption_under_a_round_button_and_stays_on_the_screen(string path)
    {
        var game = TestGame.InMenu();
        var ring = game.Scene.FindFirst<FocusRing>()!;
        var focus = game.Scene.Input.Focus;
        // Navigating first makes the focus visible; the reflection below then only swaps which
        // button has it. A renamed field would make GetField return null and fail the test there.
        focus.Navigate(game.Scene, NavCommand.Down);
        var button = game.Scene.Find("/Canvas/menus/UI_Main/" + path)!;
        typeof(MenuFocus).GetField("focused", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(focus, button.GetComponent<UIButton>());
        game.Frames(1);

        var screen = Canvas.ReferenceRect;
        // The caption's box may overhang the screen's edge by a little; its part on the screen counts.
        var box = button.transform.Find("label")!.gameObject.GetComponent<UIRect>()!.CanvasRect;
        // The larger of the two minimums and the smaller of the two maximums give the overlap. A
        // caption from -10 to 90 on a screen starting at 0 counts as 0 to 90.
        var captionMin = Vector2.Max(box.Min, screen.Min);
        var captionMax = Vector2.Min(box.Max, screen.Max);
        var around = ring.ring.CanvasRect;
        Assert.Same(button.GetComponent<UIButton>(), ring.focused);
        Assert.True(around.Min.X <= captionMin.X && around.Min.Y <= captionMin.Y && around.Max.X >= captionMax.X && around.Max.Y >= captionMax.Y);
        // Taking in the caption must not push the ring over the edge, so its rectangle is held
        // inside the reference screen too.
        Assert.True(around.Min.X >= screen.Min.X && around.Min.Y >= screen.Min.Y && around.Max.X <= screen.Max.X && around.Max.Y <= screen.Max.Y);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("team")]
    [InlineData("stages")]
    [InlineData("attributes")]
    [InlineData("equipment")]
    [InlineData("weapons")]
    [InlineData("sign-in")]
    [InlineData("settings")]
    public void Every_button_of_a_screen_can_be_reached_by_the_arrows(string screen)
    {
        var game = TestGame.InMenu(prefs: p =>
        {
            // Two weapons and three items are owned, so the gear lists have rows whose buttons
            // must be reachable too.
            p.SetString("WeaponManager", "{\"weapon_list\":[{\"weapon_index\":0,\"weapon_level\":0,\"is_equip\":true},{\"weapon_index\":1,\"weapon_level\":2,\"is_equip\":false}]}");
            p.SetString("EquipManager", "{\"equip_list\":[{\"equip_index\":0,\"equip_level\":1},{\"equip_index\":3,\"equip_level\":2},{\"equip_index\":5,\"equip_level\":0}]}");
        });
        var main = game.App.ui_main;
        // "stages" has no case: it tests the view that the menu shows on opening.
        switch (screen)
        {
            case "shop": main.btnDown(0); break;
            case "team": main.btnDown(1); break;
            case "attributes": main.btnDown(3); break;
            case "equipment": main.btnDown(4); break;
            case "weapons":
                main.btnDown(4);
                main.gameObject.GetComponentInChildren<UI_Equip>()!.btnShowWeapon();
                break;
            case "sign-in": main.ui_sign.show(); break;
            case "settings": game.App.ui_setting.show(); break;
        }
        game.Frames(40);

        var focus = game.Scene.Input.Focus;
        focus.Navigate(game.Scene, NavCommand.Down);
        var start = focus.Current(game.Scene)!;
        var focusedField = typeof(MenuFocus).GetField("focused", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // This is a reference to the list itself, not a copy, so later changes to it show in the
        // final check.
        var all = (List<UIButton>)typeof(MenuFocus).GetField("buttons", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(focus)!;
        // Breadth-first search from the button that gets the focus first. Add is true only the
        // first time a button is seen, so each one is queued once and the loop ends.
        var reached = new HashSet<UIButton> { start };
        var queue = new Queue<UIButton>(reached);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var way in new[] { NavCommand.Up, NavCommand.Down, NavCommand.Left, NavCommand.Right })
            {
                // Navigate has moved the focus, so it is put back on the same button before each
                // of the four directions.
                focusedField.SetValue(focus, from);
                focus.Navigate(game.Scene, way);
                var to = focus.Current(game.Scene)!;
                if (reached.Add(to)) queue.Enqueue(to);
            }
        }

        // With one button or none, the check below would pass without proving anything.
        Assert.True(all.Count > 1);
        // Selecting the paths makes a failure name the unreachable buttons.
        Assert.Empty(all.Where(b => !reached.Contains(b)).Select(b => b.gameObject.Path));
    }
}
