/*
 * Checks which button the menu keys focus and press. The constructor starts a scene with one empty
 * canvas; tests add buttons, layers and veils to it, send commands through Focus.Navigate and read
 * the result from Focus.Current. Each button is bound to its own name, so Handler tells which one
 * has the focus and the pressed list tells which ones ran. The first command on a hidden focus
 * merely shows it, so many tests send one command to reveal the focus before the one they are
 * about.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class MenuFocusTests
{
    private readonly Scene scene = new();
    private readonly GameObject canvas;
    private readonly List<string> pressed = new();

    public MenuFocusTests()
    {
        canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();
        scene.Begin();
    }

    private MenuFocus Focus => scene.Input.Focus;

    /// <summary>
    /// The layer stretches with its parent and adds no size of its own, which lets a veil built
    /// from it cover the whole canvas.
    /// </summary>
    private GameObject Layer(GameObject parent, string name)
    {
        var obj = new GameObject(scene, name, parent);
        var r = obj.AddComponent<UIRect>();
        r.stretch = true;
        r.size = Vector2.Zero;
        return obj;
    }

    /// <summary>A 100 × 60 button centred at (x, y) from the canvas centre.</summary>
    private UIButton Button(GameObject parent, string name, float x, float y)
    {
        // Buttons made later under the same parent come later among its children, so the order of
        // calls in a test also sets what lies above what.
        var obj = new GameObject(scene, name, parent);
        var r = obj.AddComponent<UIRect>();
        r.size = new Vector2(100, 60);
        obj.transform.localPosition = new Vector2(x, y);
        var b = obj.AddComponent<UIButton>();
        b.Bind(name, () => pressed.Add(name));
        return b;
    }

    /// <summary>
    /// Covers what was added before it, while later siblings stay on top. Call it before adding the
    /// buttons of the screen it belongs to, or they would be covered too.
    /// </summary>
    private void Veil(GameObject parent) => Layer(parent, "veil").AddComponent<UIImage>();

    /// <summary>A plus of buttons round a centre one, with a far one up and to the right.</summary>
    private void Plus()
    {
        Button(canvas, "centre", 0, 0).focusFirst = true;
        Button(canvas, "up", 0, 200);
        Button(canvas, "down", 0, -200);
        Button(canvas, "left", -200, 0);
        Button(canvas, "right", 200, 0);
        Button(canvas, "far", 260, 420);
    }

    [Theory]
    [InlineData(NavCommand.Up, "up")]
    [InlineData(NavCommand.Down, "down")]
    [InlineData(NavCommand.Left, "left")]
    [InlineData(NavCommand.Right, "right")]
    public void A_direction_moves_to_the_nearest_button_that_way_in_line_before_one_off_to_the_side(NavCommand way, string expected)
    {
        Plus();
        // Shows the focus at the button marked focusFirst; the Down isn't carried out as a move.
        Focus.Navigate(scene, NavCommand.Down);
        Assert.Equal("centre", Focus.Current(scene)!.Handler);

        // For Up, "up" at (0, 200) must win over "far" at (260, 420); for Right, "right" at (200,
        // 0) must win over it as well.
        Focus.Navigate(scene, way);

        Assert.Equal(expected, Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void With_nothing_that_way_the_focus_stays_and_press_runs_the_focused_button()
    {
        Plus();
        // The focus is still hidden, so this press reveals "centre" without running it. The first
        // Down then moves to "down", and the second finds nothing lower.
        Focus.Navigate(scene, NavCommand.Press);
        Focus.Navigate(scene, NavCommand.Down);
        Focus.Navigate(scene, NavCommand.Down);
        Assert.Equal("down", Focus.Current(scene)!.Handler);
        Assert.Empty(pressed);

        Focus.Navigate(scene, NavCommand.Press);

        Assert.Equal(new[] { "down" }, pressed);
        Assert.Equal("down", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void A_button_far_off_to_the_side_does_not_lie_that_way()
    {
        Button(canvas, "tab", -300, -560).focusFirst = true;
        Button(canvas, "corner", -320, 560);
        Focus.Navigate(scene, NavCommand.Down);

        // "corner" is 20 further left but 1120 higher, so it doesn't count as lying to the left.
        // Going up, the same 20 sideways is small beside 1120, and it is reached.
        Focus.Navigate(scene, NavCommand.Left);
        Assert.Equal("tab", Focus.Current(scene)!.Handler);

        Focus.Navigate(scene, NavCommand.Up);
        Assert.Equal("corner", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void Without_a_marked_first_choice_the_focus_starts_nearest_the_centre()
    {
        // The distances from the centre are about 671 for "corner", 72 for "near" and 300 for
        // "edge". The direction of the revealing key plays no part.
        Button(canvas, "corner", -300, 600);
        Button(canvas, "near", 40, -60);
        Button(canvas, "edge", 300, 0);

        Focus.Navigate(scene, NavCommand.Left);

        Assert.Equal("near", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void A_panel_that_takes_presses_but_covers_only_part_of_the_canvas_hides_nothing_below_it()
    {
        Button(canvas, "tab", 0, -500);
        var card = new GameObject(scene, "card", canvas);
        // The card reaches 400 below the centre and "tab" sits at -500, outside it. Its image
        // takes presses but must not act as a veil over the canvas.
        card.AddComponent<UIRect>().size = new Vector2(600, 800);
        card.AddComponent<UIImage>();
        Button(card, "battle", 0, 0).focusFirst = true;

        Focus.Navigate(scene, NavCommand.Down);
        Focus.Navigate(scene, NavCommand.Down);

        Assert.Equal("tab", Focus.Current(scene)!.Handler);
    }

    /// <summary>
    /// On a canvas of 720 × 1280 these panels touch two or three edges but leave part uncovered:
    /// the top bar spans y from 440 to 640, the top left quarter x from -360 to 0. "tab" is the
    /// marked first choice and must keep the focus even though the panel comes later.
    /// </summary>
    [Theory]
    [InlineData(0, 540, 720, 200)]     // a bar along the top
    [InlineData(0, -540, 720, 200)]    // a bar along the bottom
    [InlineData(-260, 0, 200, 1280)]   // a column down the left
    [InlineData(260, 0, 200, 1280)]    // a column down the right
    [InlineData(-180, 320, 360, 640)]  // the top left quarter
    [InlineData(180, -320, 360, 640)]  // the bottom right quarter
    public void A_panel_along_the_canvas_edges_hides_nothing_below_it_unless_it_covers_all(float x, float y, float width, float height)
    {
        Button(canvas, "tab", 0, 0).focusFirst = true;
        var panel = new GameObject(scene, "panel", canvas);
        panel.AddComponent<UIRect>().size = new Vector2(width, height);
        panel.transform.localPosition = new Vector2(x, y);
        panel.AddComponent<UIImage>();
        Button(panel, "battle", 0, 0);

        Focus.Navigate(scene, NavCommand.Down);

        Assert.Equal("tab", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void The_focus_shows_only_after_a_menu_key_and_the_mouse_hides_it_until_the_next()
    {
        Plus();
        Assert.Null(Focus.Current(scene));

        Focus.Navigate(scene, NavCommand.Right);
        Assert.Equal("centre", Focus.Current(scene)!.Handler);
        Focus.Navigate(scene, NavCommand.Right);
        Focus.Hide();
        Assert.Null(Focus.Current(scene));

        // After Hide, the press brings the focus back where it was, on "right", and runs nothing;
        // it would take a second press to run the button.
        Focus.Navigate(scene, NavCommand.Press);
        Assert.Empty(pressed);
        Assert.Equal("right", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void Only_the_screen_over_the_last_veil_takes_focus_and_closing_it_gives_the_focus_back_below()
    {
        var menu = Layer(canvas, "menu");
        Button(menu, "menu_a", 0, 0);
        Button(menu, "menu_b", 0, -200);
        var popup = Layer(canvas, "popup");
        Veil(popup);
        Button(popup, "ok", 0, 100);
        Button(popup, "cancel", 0, -100).focusFirst = true;

        Focus.Navigate(scene, NavCommand.Down);
        Assert.Equal("cancel", Focus.Current(scene)!.Handler);
        // "menu_b" lies lower than "cancel" but under the veil, so the focus has nowhere to go.
        Focus.Navigate(scene, NavCommand.Down);
        Assert.Equal("cancel", Focus.Current(scene)!.Handler);
        Focus.Navigate(scene, NavCommand.Up);
        Assert.Equal("ok", Focus.Current(scene)!.Handler);

        popup.SetActive(false);
        // The menu never had the focus and marks no first choice, so its button nearest the centre
        // gets it.
        Assert.Equal("menu_a", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void Closing_a_screen_gives_the_focus_back_to_the_button_it_left_below_at_every_depth()
    {
        var menu = Layer(canvas, "menu");
        Button(menu, "menu_a", 0, 0).focusFirst = true;
        Button(menu, "menu_b", 0, -200);
        var popup = Layer(canvas, "popup");
        Veil(popup);
        Button(popup, "ok", 0, 100).focusFirst = true;
        Button(popup, "cancel", 0, -100);
        var toast = Layer(canvas, "toast");
        Veil(toast);
        Button(toast, "close", 0, 0);
        // Both upper screens start closed, so that opening them one by one stacks them over a menu
        // which already has the focus.
        popup.SetActive(false);
        toast.SetActive(false);

        Focus.Navigate(scene, NavCommand.Down);
        Focus.Navigate(scene, NavCommand.Down);
        Assert.Equal("menu_b", Focus.Current(scene)!.Handler);
        popup.SetActive(true);
        // No key is needed here: a focus that is already shown passes to the new top screen by
        // itself.
        Assert.Equal("ok", Focus.Current(scene)!.Handler);
        // Moves to "cancel", off the pop-up's first choice, so that coming back from the toast
        // proves the place was remembered and not chosen anew.
        Focus.Navigate(scene, NavCommand.Down);
        toast.SetActive(true);
        Assert.Equal("close", Focus.Current(scene)!.Handler);

        toast.SetActive(false);
        Assert.Equal("cancel", Focus.Current(scene)!.Handler);
        popup.SetActive(false);
        Assert.Equal("menu_b", Focus.Current(scene)!.Handler);

        // Opened again, the pop-up starts afresh at its first choice.
        popup.SetActive(true);
        Assert.Equal("ok", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void A_canvas_sorted_higher_is_on_top_whatever_order_it_was_made_in()
    {
        // Made first but sorted higher, so its veil must cover the button of the canvas made after
        // it, although that button sits at the centre.
        var front = new GameObject(scene, "Front");
        front.AddComponent<Canvas>().sortingOrder = 5;
        Veil(front);
        Button(front, "front_ok", 0, 300);
        var back = new GameObject(scene, "Back");
        back.AddComponent<Canvas>().sortingOrder = 1;
        Button(back, "back_ok", 0, 0);

        Focus.Navigate(scene, NavCommand.Press);

        Assert.Equal("front_ok", Focus.Current(scene)!.Handler);
    }

    /// <summary>
    /// The skipped button stands between the other two, so it would be the next one up if it still
    /// counted. The last three cases act through a CanvasGroup on the button's own object, not
    /// through the button.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("locked group")]
    [InlineData("faded group")]
    [InlineData("group presses pass through")]
    public void Buttons_that_cannot_be_pressed_are_passed_over(string how)
    {
        Button(canvas, "top", 0, 300);
        var middle = Button(canvas, "middle", 0, 0);
        Button(canvas, "bottom", 0, -300).focusFirst = true;
        switch (how)
        {
            case "hidden": middle.gameObject.SetActive(false); break;
            case "disabled": middle.interactable = false; break;
            case "locked group": middle.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "faded group": middle.gameObject.AddComponent<CanvasGroup>().alpha = 0; break;
            default: middle.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }

        // The first Up reveals "bottom" and the second must go past "middle" to "top".
        Focus.Navigate(scene, NavCommand.Up);
        Focus.Navigate(scene, NavCommand.Up);

        Assert.Equal("top", Focus.Current(scene)!.Handler);
    }

    [Fact]
    public void A_screen_where_the_keys_steer_takes_no_focus_until_a_veil_covers_it()
    {
        var hud = Layer(canvas, "hud");
        // This component marks a screen whose keys steer the game, so neither a direction nor a
        // press may show a focus on it.
        hud.AddComponent<StickScreen>();
        Button(hud, "pause", 300, 600);
        var popup = Layer(canvas, "popup");
        popup.SetActive(false);
        Veil(popup);
        Button(popup, "continue", 0, 0);

        Focus.Navigate(scene, NavCommand.Up);
        Focus.Navigate(scene, NavCommand.Press);
        Assert.Null(Focus.Current(scene));
        Assert.Empty(pressed);

        // With the veil over the steering screen the keys work the menu again: Up reveals
        // "continue" and Press runs it.
        popup.SetActive(true);
        Focus.Navigate(scene, NavCommand.Up);
        Focus.Navigate(scene, NavCommand.Press);
        Assert.Equal(new[] { "continue" }, pressed);
    }

    [Fact]
    public void Back_is_escape_and_neither_shows_nor_moves_the_focus()
    {
        int escapes = 0;
        scene.Input.Escape += () => escapes++;
        // Works even on an empty canvas, where there is no button to focus.
        Focus.Navigate(scene, NavCommand.Back);
        Assert.Equal(1, escapes);

        Plus();
        Focus.Navigate(scene, NavCommand.Back);
        Assert.Null(Focus.Current(scene));
        Focus.Navigate(scene, NavCommand.Down);
        Focus.Navigate(scene, NavCommand.Back);

        // One escape per Back: on the empty canvas, with the focus hidden, and with it shown. The
        // last one leaves the focus on "centre".
        Assert.Equal(3, escapes);
        Assert.Equal("centre", Focus.Current(scene)!.Handler);
        Assert.Empty(pressed);
    }

    /// <summary>
    /// Ten rows of 60 make a list 600 high in a window of 300, so five rows show at a time and the
    /// scroll runs from 0 to 300.
    /// </summary>
    [Fact]
    public void A_button_moved_to_in_a_scrolling_list_is_scrolled_into_its_window()
    {
        var list = new GameObject(scene, "list", canvas);
        var r = list.AddComponent<UIRect>();
        r.size = new Vector2(600, 300);
        var grid = list.AddComponent<UIScrollGrid>();
        grid.columns = 1;
        grid.cellSize = new Vector2(100, 60);
        grid.padding = 0;
        grid.spacing = Vector2.Zero;
        // The positions given here don't matter, as Arrange lays the rows out in a column.
        for (int i = 0; i < 10; i++) Button(list, "row" + i, 0, 0);
        grid.Arrange();

        var view = r.CanvasRect;
        // The row must lie wholly inside the window, with half a unit allowed at either edge for
        // rounding.
        void FocusedRowInView()
        {
            var cell = Focus.Current(scene)!.gameObject.GetComponent<UIRect>()!.CanvasRect;
            Assert.InRange(cell.Min.Y, view.Min.Y - 0.5f, view.Max.Y);
            Assert.InRange(cell.Max.Y, view.Min.Y, view.Max.Y + 0.5f);
        }

        Focus.Navigate(scene, NavCommand.Down);
        // The focus starts on the row nearest the centre; the window holds rows 0 to 4.
        Assert.Equal("row2", Focus.Current(scene)!.Handler);
        // Seven of the nine steps lead from row 2 to row 9; the last two find nothing below and
        // must change neither focus nor scroll.
        for (int i = 0; i < 9; i++)
        {
            Focus.Navigate(scene, NavCommand.Down);
            FocusedRowInView();
            // Rows 3 and 4 are in the window already: no scrolling for them.
            if (i < 2) Assert.Equal(0f, grid.scroll, 3);
            // Row 5 scrolls the list by one row, no more.
            if (i == 2) Assert.Equal(60f, grid.scroll, 3);
        }
        Assert.Equal("row9", Focus.Current(scene)!.Handler);
        // The furthest scroll: 600 of rows less the 300 of the window.
        Assert.Equal(300f, grid.scroll, 3);

        // Every row on the way back up comes into the window too, not only the first.
        for (int i = 0; i < 9; i++)
        {
            Focus.Navigate(scene, NavCommand.Up);
            FocusedRowInView();
            // Rows 8 to 5 are in the window already.
            if (i < 4) Assert.Equal(300f, grid.scroll, 3);
            // At scroll 300 the window holds rows 5 to 9, so the fifth step, to row 4, is the
            // first to scroll, by one row of 60.
            if (i == 4) Assert.Equal(240f, grid.scroll, 3);
        }
        Assert.Equal("row0", Focus.Current(scene)!.Handler);
        Assert.Equal(0f, grid.scroll, 3);
    }
}
