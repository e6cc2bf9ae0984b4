using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Rings the button that holds the keyboard focus, breathing gently so the eye finds it.</summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands out round the button, in canvas pixels.</summary>
    public float margin = 10f;

    public UIRect ring = null!;
    public UIImage image = null!;
    /// <summary>The button ringed this frame, or null.</summary>
    public UIButton? focused;

    protected override void OnFrame()
    {
        focused = scene.Input.Focus.Current(scene);
        var target = focused?.gameObject.GetComponent<UIRect>();
        image.enabled = target != null;
        if (target == null) return;
        var r = WithCaptions(target);
        // Kept on the screen: the tab bar's captions run down to its bottom edge.
        var screen = Canvas.ReferenceRect;
        var min = Vector2.Max(r.Min - new Vector2(margin, margin), screen.Min);
        var max = Vector2.Min(r.Max + new Vector2(margin, margin), screen.Max);
        ring.size = max - min;
        ring.transform.localPosition = min;
        image.Alpha = 0.8f + 0.2f * MathF.Sin(scene.Time.unscaledTime * 5f);
    }

    /// <summary>
    /// The button's rectangle grown over its own captions, so the ring frames a caption hung
    /// under a round button (the corner buttons, the team heads) instead of cutting through it.
    /// </summary>
    private static RectF WithCaptions(UIRect target)
    {
        var r = target.CanvasRect;
        var t = target.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.GetComponent<UIText>() == null) continue;
            var c = child.GetComponent<UIRect>()!.CanvasRect;
            float minX = MathF.Min(r.X, c.X), minY = MathF.Min(r.Y, c.Y);
            r = new RectF(minX, minY, MathF.Max(r.Max.X, c.Max.X) - minX, MathF.Max(r.Max.Y, c.Max.Y) - minY);
        }
        return r;
    }
}
