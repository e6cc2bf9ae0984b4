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
        Assert.False(ring.image.enabled);

        game.Scene.Input.Focus.Navigate(game.Scene, NavCommand.Down);
        game.Frames(1);

        var start = game.App.ui_cover.gameObject.Find("btn_start")!.GetComponent<UIRect>()!.CanvasRect;
        var around = ring.ring.CanvasRect;
        Assert.True(ring.image.enabled);
        Assert.True(around.Min.X < start.Min.X && around.Min.Y < start.Min.Y && around.Max.X > start.Max.X && around.Max.Y > start.Max.Y);

        game.App.ui_cover.btnSetting();
        game.Frames(1);
        Assert.Equal("UI_Setting.btnSound", ring.focused!.Handler);

        game.Scene.Input.Focus.Hide();
        game.Frames(1);
        Assert.False(ring.image.enabled);
        Assert.Null(ring.focused);
    }
}
