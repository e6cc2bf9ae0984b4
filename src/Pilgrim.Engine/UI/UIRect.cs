using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Places a UI object inside its parent's rectangle: <see cref="anchor"/> picks a point of the parent
/// (0..1 each way), the transform's local position offsets from it in canvas pixels, and
/// <see cref="pivot"/> says which point of this rectangle sits there. With <see cref="stretch"/> the
/// rectangle fills the parent, grown by <see cref="size"/> (negative insets it).
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchor = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 size = new(100, 100);
    public bool stretch;

    /// <summary>This rectangle in canvas coordinates, local scale included.</summary>
    public RectF CanvasRect
    {
        get
        {
            var parentRect = ParentRect(out var parentScale);
            var scale = parentScale * transform.localScale;
            Vector2 sz = stretch ? new Vector2(parentRect.Width, parentRect.Height) + size * parentScale : size * scale;
            if (stretch) sz *= transform.localScale;
            var anchorPoint = parentRect.Min + anchor * new Vector2(parentRect.Width, parentRect.Height);
            if (stretch) anchorPoint = parentRect.Center;
            var p = anchorPoint + transform.localPosition * parentScale;
            var pv = stretch ? new Vector2(0.5f, 0.5f) : pivot;
            return new RectF(p.X - pv.X * sz.X, p.Y - pv.Y * sz.Y, sz.X, sz.Y);
        }
    }

    /// <summary>Accumulated scale of this object and its UI ancestors.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            ParentRect(out var parentScale);
            return parentScale * transform.localScale;
        }
    }

    private RectF ParentRect(out Vector2 scale)
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var r = t.gameObject.GetComponent<UIRect>();
            if (r != null)
            {
                scale = r.CanvasScale;
                return r.CanvasRect;
            }
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        scale = Vector2.One;
        return Canvas.ReferenceRect;
    }
}
