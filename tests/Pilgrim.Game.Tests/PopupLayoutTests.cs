/*
 * Measures the layout of the pop-ups, found in the scene as PopIn components. One test keeps
 * buttons a margin away from the panel's edges, the other keeps animated effects within the panel
 * at each key of their clips. Both collect the paths of offenders and assert once at the end, so a
 * failure lists them together.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The pop-ups' buttons sit well inside their panels, clear of the ink rim and its gold line.</summary>
public sealed class PopupLayoutTests
{
    /// <summary>The common panel's rim and gold line take about this much of each edge.</summary>
    private const float Margin = 24;

    [Fact]
    public void Every_button_of_a_popup_but_its_close_cross_keeps_clear_of_the_panel_rim()
    {
        var game = TestGame.Launch();
        var pops = new List<PopIn>();
        game.Scene.FindAll(pops);
        var crowded = new List<string>();
        foreach (var pop in pops)
        {
            var panel = pop.gameObject.GetComponent<UIRect>()!.CanvasRect;
            var buttons = new List<UIButton>();
            pop.gameObject.GetComponentsInChildren(buttons, includeInactive: true);
            foreach (var button in buttons)
            {
                // The close cross is exempt from the margin.
                if (button.gameObject.name == "btn_close") continue;
                var r = button.gameObject.GetComponent<UIRect>()!.CanvasRect;
                // With Margin 24, a panel from 100 to 500 leaves its buttons the span from 124 to
                // 476, on both axes alike.
                bool inside = r.X >= panel.X + Margin && r.Y >= panel.Y + Margin
                    && r.X + r.Width <= panel.X + panel.Width - Margin && r.Y + r.Height <= panel.Y + panel.Height - Margin;
                if (!inside) crowded.Add(button.gameObject.Path);
            }
        }
        // Without this check an empty search would let the test pass with nothing measured.
        Assert.NotEmpty(pops);
        Assert.Empty(crowded);
    }

    [Fact]
    public void Every_effect_played_on_a_popup_stays_on_its_panel_at_its_largest()
    {
        var game = TestGame.Launch();
        var pops = new List<PopIn>();
        game.Scene.FindAll(pops);
        var spilling = new List<string>();
        int effects = 0;
        foreach (var pop in pops)
        {
            var panel = pop.gameObject.GetComponent<UIRect>()!.CanvasRect;
            var players = new List<AnimationPlayer>();
            pop.gameObject.GetComponentsInChildren(players, includeInactive: true);
            foreach (var player in players)
            {
                var rect = player.gameObject.GetComponent<UIRect>();
                // A player without a rectangle or clips has nothing to measure and is not counted
                // in effects.
                if (rect == null || player.clips == null) continue;
                effects++;
                var r = rect.CanvasRect;
                foreach (var name in player.clips.Names)
                {
                    foreach (var key in player.clips.Get(name)!.Keys)
                    {
                        // Abs keeps a mirrored key's size positive: a width of 100 at ScaleX -1.5
                        // reaches 75 to each side of the centre.
                        float halfW = r.Width * MathF.Abs(key.ScaleX) / 2, halfH = r.Height * MathF.Abs(key.ScaleY) / 2;
                        // The key's offset moves the centre, so a small effect can still spill
                        // when it is shifted far enough.
                        var c = r.Center + key.Offset;
                        bool inside = c.X - halfW >= panel.X && c.X + halfW <= panel.X + panel.Width
                            && c.Y - halfH >= panel.Y && c.Y + halfH <= panel.Y + panel.Height;
                        if (!inside) spilling.Add(player.gameObject.Path + " " + name + " at " + key.At);
                    }
                }
            }
        }
        // Guards against passing because no effect was found.
        Assert.NotEqual(0, effects);
        Assert.Empty(spilling);
    }
}
