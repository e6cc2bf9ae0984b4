using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Pieces the road's screens share: lacquer buttons whose captions stay light on any colour.</summary>
internal static class ScreenParts
{
    /// <summary>A captioned button; a thin rim keeps the brush strokes of the font light.</summary>
    public static UIButton Button(GameObject parent, string name, Picture picture, Vector2 pos, string caption, float fontSize, Vector2 size)
    {
        var button = Ui.Button(parent, name, picture, pos, caption, fontSize, Palette.Paper, size);
        var label = button.gameObject.Find("label")!.GetComponent<UIText>()!;
        label.outline = Palette.Ink.WithAlpha(0.45f);
        label.outlineWidth = 1;
        return button;
    }
}
