using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// An orthographic camera that follows a target and stays inside a confining rectangle.
/// <see cref="orthographicSize"/> is half the visible height in world units.
/// </summary>
public sealed class FollowCamera : Component, IFrameLate
{
    public Transform? follow;
    public float orthographicSize = 5f;
    /// <summary>Visible width ÷ height (the portrait canvas, 720 ÷ 1280).</summary>
    public float aspect = 720f / 1280f;
    /// <summary>World rectangle the view must stay inside, when set.</summary>
    public RectF? confine;
    /// <summary>Seconds to close most of the gap to the target; 0 snaps.</summary>
    public float damping;
    public Rgba background = Rgba.Hex("#1F2A44");

    /// <summary>World point at the centre of the view.</summary>
    public Vector2 Position { get; set; }

    public Vector2 HalfExtents => new(orthographicSize * aspect, orthographicSize);

    protected internal override void OnCreate() => Snap();

    /// <summary>Jumps to the target at once.</summary>
    public void Snap()
    {
        if (follow != null) Position = Clamp(follow.position);
    }

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt)
    {
        var goal = follow != null ? follow.position : Position;
        if (damping > 0 && scaledDt > 0) goal = Vector2.Lerp(Position, goal, Math.Min(1f, scaledDt / damping));
        Position = Clamp(goal);
    }

    /// <summary>The view centre nearest to <paramref name="p"/> that keeps the view inside the confiner.</summary>
    public Vector2 Clamp(Vector2 p)
    {
        if (confine is not { } r) return p;
        var h = HalfExtents;
        float x = r.Width <= 2 * h.X ? r.X + r.Width / 2 : Math.Clamp(p.X, r.X + h.X, r.X + r.Width - h.X);
        float y = r.Height <= 2 * h.Y ? r.Y + r.Height / 2 : Math.Clamp(p.Y, r.Y + h.Y, r.Y + r.Height - h.Y);
        return new Vector2(x, y);
    }
}
