using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The round buttons that hang under the menu's top bar (sign-in, notice), so they slide with it.</summary>
public static class MenuCorner
{
    public static UIButton Button(GameObject topBar, string name, Picture picture, string caption, float x)
    {
        var button = Ui.Button(topBar, name, picture, new Vector2(x, -140), size: new Vector2(88, 88));
        var label = Ui.Label(button.gameObject, "label", caption, 24, Palette.Paper, new Vector2(0, -54), new Vector2(100, 30));
        label.outline = Palette.Ink;
        label.outlineWidth = 3;
        return button;
    }
}
