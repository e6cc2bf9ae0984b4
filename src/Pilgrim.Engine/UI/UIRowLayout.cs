using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>Lines up the active children side by side (or stacked), centred in this rectangle.</summary>
public sealed class UIRowLayout : Component, IFrameLate
{
    public float spacing = 10f;
    public bool vertical;

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt)
    {
        if (IsLive) Arrange();
    }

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
        float cursor = -total / 2;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var r = c.gameObject.GetComponent<UIRect>();
            if (!c.gameObject.activeSelf || c.gameObject.IsDestroyed || r == null) continue;
            r.anchor = new Vector2(0.5f, 0.5f);
            r.pivot = new Vector2(0.5f, 0.5f);
            float extent = vertical ? r.size.Y : r.size.X;
            c.localPosition = vertical ? new Vector2(0, -(cursor + extent / 2)) : new Vector2(cursor + extent / 2, 0);
            cursor += extent + spacing;
        }
    }
}
