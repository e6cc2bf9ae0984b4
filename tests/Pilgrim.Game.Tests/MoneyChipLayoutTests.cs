using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>A money figure grows to ten digits; its box stays clear of the ingot beside it, so the digits never touch it.</summary>
public sealed class MoneyChipLayoutTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_money_figure_keeps_clear_of_its_ingot(bool unlockScreen)
    {
        var game = TestGame.InMenu();
        var app = game.App;
        UIText money = app.ui_main.txt_money;
        if (unlockScreen)
        {
            app.ui_main.btnDown(1);
            app.ui_team.btnHead(1);
            money = app.ui_open.txt_money;
        }
        game.Frames(40);

        var figure = money.gameObject.GetComponent<UIRect>()!.CanvasRect;
        var ingot = money.transform.parent!.Find("icon")!.gameObject.GetComponent<UIRect>()!.CanvasRect;
        Assert.True(figure.X >= ingot.X + ingot.Width + 8, $"figure from {figure.X}, ingot to {ingot.X + ingot.Width}");
    }
}
