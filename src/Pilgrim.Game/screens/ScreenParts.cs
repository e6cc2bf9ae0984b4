using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Pieces the screens share: lacquer buttons whose captions stay light on any colour.</summary>
public static class ScreenParts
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

    /// <summary>The red button that offers a reward for a video, with the video icon before its caption.</summary>
    public static UIButton VideoButton(GameObject parent, Vector2 pos, string caption)
    {
        var video = Button(parent, "btn_video", ScreenArt.ButtonRed, pos, caption, 40, new Vector2(340, 100));
        Ui.Image(video.gameObject, "icon", ScreenArt.Video, new Vector2(-118, 4), new Vector2(48, 48));
        return video;
    }
}
