using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Lines up the active children side by side (or stacked), centred in this rectangle. With
/// <see cref="shrinkToFit"/> a row longer than the rectangle is scaled down to fit it.
/// </summary>
public sealed class UIRowLayout : Component, IFrameLate
{
    public float spacing = 10f;
    public bool vertical;
    public bool shrinkToFit;

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt) => Arrange();

    public void Arrange()
    {
        float total = 0;
        int count = 0;
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var r = c.gameObject.GetComponent<UIRect>();
            if (!c.gameObject.activeSelf || c.gameObject.IsDestroyed || r == null) continue;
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
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var r = c.gameObject.GetComponent<UIRect>();
            if (!c.gameObject.activeSelf || c.gameObject.IsDestroyed || r == null) continue;
            r.anchor = new Vector2(0.5f, 0.5f);
            r.pivot = new Vector2(0.5f, 0.5f);
            float extent = (vertical ? r.size.Y : r.size.X) * k;
            if (shrinkToFit) c.localScale = new Vector2(k, k);
            c.localPosition = vertical ? new Vector2(0, -(cursor + extent / 2)) : new Vector2(cursor + extent / 2, 0);
            cursor += extent + spacing * k;
        }
    }
}
