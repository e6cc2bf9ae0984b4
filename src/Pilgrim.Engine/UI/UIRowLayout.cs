using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Lines up the active children side by side (or stacked), centred in this rectangle. With
/// <see cref="shrinkToFit"/> a row longer than the rectangle is scaled down to fit it.
/// </summary>
public sealed class UIRowLayout : Component, IFrameLate
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public float spacing = 10f;
    public bool vertical;
    public bool shrinkToFit;

    // Each child's rect as last looked up, by its place in the row: a frame that changes nothing
    // looks up no component.
    private readonly List<Transform> seen = new();
    private readonly List<UIRect?> rects = new();

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt) => Arrange();

    /// <summary>
    /// Places the children. One already where it belongs is not written again, so a row that did
    /// not change moves nothing and leaves its children's transforms as they were.
    /// </summary>
    public void Arrange()
    {
        var t = transform;
        int n = t.childCount;
        LookUpRects(t, n);
        float total = 0;
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var r = Placed(i);
            if (r == null) continue;
            total += vertical ? r.size.Y : r.size.X;
            count++;
        }
        if (count == 0) return;
        total += spacing * (count - 1);
        float k = 1f;
        var own = shrinkToFit ? gameObject.GetComponent<UIRect>() : null;
        float room = own == null ? 0 : vertical ? own.size.Y : own.size.X;
        if (own != null && total > room && room > 0) k = room / total;
        float cursor = -total * k / 2;
        for (int i = 0; i < n; i++)
        {
            var r = Placed(i);
            if (r == null) continue;
            var c = seen[i];
            r.anchor = Centre;
            r.pivot = Centre;
            float extent = (vertical ? r.size.Y : r.size.X) * k;
            var scale = new Vector2(k, k);
            if (shrinkToFit && c.localScale != scale) c.localScale = scale;
            var at = vertical ? new Vector2(0, -(cursor + extent / 2)) : new Vector2(cursor + extent / 2, 0);
            if (c.localPosition != at) c.localPosition = at;
            cursor += extent + spacing * k;
        }
    }

    private void LookUpRects(Transform t, int n)
    {
        for (int i = 0; i < n; i++)
        {
            var c = t.GetChild(i);
            if (i == seen.Count)
            {
                seen.Add(c);
                rects.Add(c.gameObject.GetComponent<UIRect>());
            }
            else if (seen[i] != c || rects[i] == null)
            {
                seen[i] = c;
                rects[i] = c.gameObject.GetComponent<UIRect>();
            }
        }
        if (seen.Count > n)
        {
            seen.RemoveRange(n, seen.Count - n);
            rects.RemoveRange(n, rects.Count - n);
        }
    }

    /// <summary>The rect of child <paramref name="i"/> when it takes a place in the row.</summary>
    private UIRect? Placed(int i)
    {
        var obj = seen[i].gameObject;
        return obj.activeSelf && !obj.IsDestroyed ? rects[i] : null;
    }
}
