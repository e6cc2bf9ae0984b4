using Pilgrim.Engine;

namespace Pilgrim.Game.Tests;

/// <summary>Pressing the game's buttons the way a click does (kept out of the test kit, which the bench shares without xunit).</summary>
internal static class Buttons
{
    /// <summary>Presses the first button wired to <paramref name="handler"/> (with <paramref name="arg"/>) and runs a frame.</summary>
    public static void Press(this TestGame game, string handler, int? arg = null)
    {
        var buttons = UiQuery.ButtonsFor(game.Scene, handler, arg);
        Assert.True(buttons.Count > 0 && buttons[0].CanPress, $"{handler} {arg} cannot be pressed");
        buttons[0].Press();
        game.Frames(1);
    }
}
