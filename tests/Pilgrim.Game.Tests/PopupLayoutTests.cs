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
                if (button.gameObject.name == "btn_close") continue;
                var r = button.gameObject.GetComponent<UIRect>()!.CanvasRect;
                bool inside = r.X >= panel.X + Margin && r.Y >= panel.Y + Margin
                    && r.X + r.Width <= panel.X + panel.Width - Margin && r.Y + r.Height <= panel.Y + panel.Height - Margin;
                if (!inside) crowded.Add(button.gameObject.Path);
            }
        }
        Assert.NotEmpty(pops);
        Assert.Empty(crowded);
    }
}
