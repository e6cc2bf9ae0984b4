using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Small helpers that build UI objects; positions are canvas pixels from the anchor, y up.</summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>An object whose rectangle fills its parent.</summary>
    public static GameObject Stretch(GameObject parent, string name)
    {
        var obj = new GameObject(parent.Scene, name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.stretch = true;
        rect.size = Vector2.Zero;
        return obj;
    }

    /// <summary>An object with a rectangle of <paramref name="size"/> at <paramref name="pos"/> from the parent's centre.</summary>
    public static GameObject Rect(GameObject parent, string name, Vector2 pos, Vector2 size) => Rect(parent, name, Centre, pos, size);

    public static GameObject Rect(GameObject parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var obj = new GameObject(parent.Scene, name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.anchor = anchor;
        rect.pivot = anchor;
        rect.size = size;
        obj.transform.localPosition = pos;
        return obj;
    }

    /// <summary>A picture at its own size (or <paramref name="size"/>); it does not take presses.</summary>
    public static UIImage Image(GameObject parent, string name, Picture picture, Vector2 pos, Vector2? size = null)
    {
        var obj = Rect(parent, name, pos, size ?? new Vector2(picture.Width, picture.Height));
        var img = obj.AddComponent<UIImage>();
        img.picture = picture;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A full-parent image: a backdrop, or with <paramref name="blocks"/> a veil that stops presses below it.</summary>
    public static UIImage Fill(GameObject parent, string name, Picture? picture, Rgba color, bool blocks)
    {
        var obj = Stretch(parent, name);
        var img = obj.AddComponent<UIImage>();
        img.picture = picture;
        img.color = color;
        img.raycastTarget = blocks;
        return img;
    }

    public static UIText Label(GameObject parent, string name, string text, float fontSize, Rgba color, Vector2 pos, Vector2 size,
        TextAlign align = TextAlign.Center)
    {
        var obj = Rect(parent, name, pos, size);
        var label = obj.AddComponent<UIText>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = align;
        return label;
    }

    /// <summary>A pressable picture with an optional caption; the caller binds its handler.</summary>
    public static UIButton Button(GameObject parent, string name, Picture picture, Vector2 pos, string caption = "",
        float fontSize = 34f, Rgba? captionColor = null, Vector2? size = null)
    {
        var img = Image(parent, name, picture, pos, size);
        img.raycastTarget = true;
        var button = img.gameObject.AddComponent<UIButton>();
        if (caption.Length > 0)
        {
            var rect = img.gameObject.GetComponent<UIRect>()!;
            var label = Label(img.gameObject, "label", caption, fontSize, captionColor ?? Palette.Paper, Vector2.Zero, rect.size);
            label.outline = Palette.Ink.WithAlpha(0.6f);
            label.outlineWidth = 2;
        }
        return button;
    }
}
