/*
 * Checks that the sign-in and notice buttons in the menu's top layer, with their labels, stay
 * clear of the images on the selected tab. The theory opens a tab, gathers the canvas rectangles
 * of both sides and compares them pair by pair through Overlap. Tab 4 runs twice because its
 * weapon view is a second layout.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The sign-in and notice buttons hang over every tab; no tab's pieces crowd them or their captions.</summary>
public sealed class MenuCornerLayoutTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void No_piece_of_a_tab_overlaps_the_corner_buttons_or_their_captions(int tab, bool weapons)
    {
        var game = TestGame.InMenu();
        var main = game.App.ui_main;
        main.btnDown(tab);
        if (weapons) main.gameObject.GetComponentInChildren<UI_Equip>(includeInactive: true)!.btnShowWeapon();
        // The rectangles are read after these frames, so anything btnDown sets moving has time to
        // settle.
        game.Frames(40);

        var corners = new List<RectF>();
        foreach (var name in new[] { "btn_sign", "btn_warn" })
        {
            var button = main.top_layer.transform.Find(name)!.gameObject;
            corners.Add(button.GetComponent<UIRect>()!.CanvasRect);
            corners.Add(button.transform.Find("label")!.gameObject.GetComponent<UIRect>()!.CanvasRect);
        }
        var images = new List<UIImage>();
        main.tab_screens[tab].gameObject.GetComponentsInChildren(images);
        var crowding = new List<string>();
        foreach (var image in images)
        {
            var rect = image.gameObject.GetComponent<UIRect>()!;
            // A backdrop as wide as the screen lies under everything.
            if (rect.stretch || rect.CanvasRect.Width >= Canvas.ReferenceWidth) continue;
            foreach (var corner in corners)
            {
                if (Overlap(rect.CanvasRect, corner)) crowding.Add(image.gameObject.Path);
            }
        }
        // An image that hits two corners was added twice, so Distinct names it once in the failure
        // message.
        Assert.Empty(crowding.Distinct());
    }

    /// <summary>
    /// Strict comparisons make touching edges count as apart: a box from 0 to 10 does not overlap
    /// one from 10 to 20.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
