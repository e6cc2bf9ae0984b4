using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Pieces the screens share: lacquer buttons whose captions stay light on any colour, tab titles, team figures.</summary>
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

    /// <summary>A jade button with the video mark, for an offer paid by watching a video.</summary>
    public static UIButton SmallVideoButton(GameObject parent, string name, Vector2 pos, string caption)
    {
        var button = Button(parent, name, ScreenArt.ButtonJade, pos, "   " + caption, 36, new Vector2(250, 90));
        Ui.Image(button.gameObject, "icon", ScreenArt.Video, new Vector2(-84, 4), new Vector2(46, 46));
        return button;
    }

    /// <summary>A member standing and breathing; its rectangle keeps the picture's shape.</summary>
    public static GameObject Figure(GameObject parent, string name, int team_index, Vector2 pos, float height, bool facingRight = true)
    {
        var obj = Ui.Rect(parent, name, pos, new Vector2(height * TeamArt.Aspect(team_index), height));
        var pose = obj.AddComponent<AnimationPlayer>();
        pose.clips = TeamArt.Figure(team_index);
        pose.startClip = "dj";
        pose.unscaled = true;
        pose.flipX = TeamArt.FacesLeft(team_index) == facingRight;
        return obj;
    }

    /// <summary>A screen's name on the lacquer plaque under the top bar.</summary>
    public static void TabTitle(GameObject root, string text)
    {
        var plaque = Ui.Image(root, "title", MenuArt.Plaque, new Vector2(0, 428), new Vector2(260, 80));
        var label = Ui.Label(plaque.gameObject, "txt_title", text, 40, Palette.GoldLight, new Vector2(0, 2), new Vector2(220, 64));
        label.outline = Palette.Ink;
        label.outlineWidth = 3;
    }
}
