/*
 * Animates positions, opacities and plain floats over time. Each starter method takes a record
 * from the pool, fills in its target and end value, and puts it on the active list; the returned
 * handle adjusts or stops it through Resolve. Update does the movement in two passes: the first
 * advances the records, the second takes out those flagged as killed and returns them to the pool.
 * Killing a tween only sets that flag, so records leave the list nowhere but in the second pass.
 */
using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Starts and advances tweens. Tween records are pooled, so starting one in a fixed step does not
/// allocate; callers hold a <see cref="Tween"/> handle that goes stale when the tween ends.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenState> active = new();
    private readonly Stack<TweenState> pool = new();
    private readonly Scene scene;

    internal TweenRunner(Scene scene) => this.scene = scene;

    /// <summary>
    /// Paused tweens count, and killed ones do too until the next Update sweeps them out.
    /// </summary>
    public int ActiveCount => active.Count;

    /// <summary>Moves a transform's world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform target, Vector2 to, float duration)
    {
        var s = Rent(TweenKind.Move, target.gameObject, duration);
        s.Transform = target;
        s.To = to;
        return Start(s);
    }

    public Tween LocalMove(Transform target, Vector2 to, float duration)
    {
        var s = Rent(TweenKind.LocalMove, target.gameObject, duration);
        s.Transform = target;
        s.To = to;
        return Start(s);
    }

    /// <summary>
    /// Apply keeps the transform's current Y, so this can run alongside a LocalMoveY on the same
    /// transform.
    /// </summary>
    public Tween LocalMoveX(Transform target, float x, float duration)
    {
        var s = Rent(TweenKind.LocalMoveX, target.gameObject, duration);
        s.Transform = target;
        s.To = new Vector2(x, 0);
        return Start(s);
    }

    public Tween LocalMoveY(Transform target, float y, float duration)
    {
        var s = Rent(TweenKind.LocalMoveY, target.gameObject, duration);
        s.Transform = target;
        s.To = new Vector2(0, y);
        return Start(s);
    }

    /// <summary>Fades an opacity to <paramref name="to"/>.</summary>
    public Tween Fade(IHasAlpha target, float to, float duration)
    {
        // A target that is not a Component leaves the owner null, so the tween is not ended by the
        // destruction of an object.
        var s = Rent(TweenKind.Fade, (target as Component)?.gameObject, duration);
        s.AlphaTarget = target;
        s.To = new Vector2(to, 0);
        return Start(s);
    }

    /// <summary>Drives a float from <paramref name="from"/> to <paramref name="to"/> through a setter.</summary>
    public Tween Float(float from, float to, float duration, Action<float> setter, GameObject? owner = null)
    {
        var s = Rent(TweenKind.Float, owner, duration);
        // The start value is known here, so Begin has no case for this kind.
        s.From = new Vector2(from, 0);
        s.To = new Vector2(to, 0);
        s.Setter = setter;
        return Start(s);
    }

    /// <summary>Kills every tween whose target object is <paramref name="obj"/>.</summary>
    public void KillTargetsOf(GameObject obj)
    {
        foreach (var s in active)
        {
            // Only the flag changes, not the list, so a completion call-back may call this while
            // Update is walking the list.
            if (s.Owner == obj) s.Killed = true;
        }
    }

    /// <summary>
    /// The version rejects a handle whose record was rented again: a handle made at version 1 fails
    /// once Rent raises it to 2. Recycled covers the time in the pool, when the version still
    /// matches.
    /// </summary>
    internal TweenState? Resolve(TweenState? s, int version) => s != null && s.Version == version && !s.Recycled ? s : null;

    internal void Update(float unscaledDt, float scaledDt)
    {
        // The count is taken once, so a tween started by a setter or call-back in this pass first
        // moves on the next Update.
        for (int i = 0, n = active.Count; i < n; i++)
        {
            var s = active[i];
            if (s.Killed || s.Paused) continue;
            // A destroyed owner ends the tween before its target is touched, and OnComplete does
            // not run.
            if (s.Owner != null && s.Owner.IsDestroyed)
            {
                s.Killed = true;
                continue;
            }
            if (!s.Begun) Begin(s);
            s.Elapsed += s.Unscaled ? unscaledDt : scaledDt;
            // A zero or negative duration finishes on the first unpaused update without a
            // division. Otherwise t stops at 1: 0.6 s elapsed of 0.5 s gives 1, not 1.2.
            float t = s.Duration <= 0 ? 1f : Math.Min(1f, s.Elapsed / s.Duration);
            Apply(s, Easing.Apply(s.Ease, t));
            if (t >= 1f)
            {
                // Flagged before the call-back, so the handle already reads as inactive inside it;
                // the record is pooled only in the sweep below, so a tween started there cannot
                // reuse it.
                s.Killed = true;
                s.Completed = true;
                s.OnComplete?.Invoke();
            }
        }
        // Walking backwards keeps RemoveAt from shifting a record not yet visited.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (!s.Killed) continue;
            active.RemoveAt(i);
            Recycle(s);
        }
    }

    private TweenState Rent(TweenKind kind, GameObject? owner, float duration)
    {
        var s = pool.Count > 0 ? pool.Pop() : new TweenState();
        // Raising the version makes handles from the record's earlier use stale. From is not
        // reset, since Begin or Float sets it before Apply reads it.
        s.Version++;
        s.Recycled = false;
        s.Kind = kind;
        s.Owner = owner;
        s.Duration = duration;
        s.Elapsed = 0;
        s.Ease = Ease.OutQuad;
        s.Unscaled = false;
        s.Paused = false;
        s.Killed = false;
        s.Completed = false;
        s.Begun = false;
        s.OnComplete = null;
        s.Setter = null;
        s.Transform = null;
        s.AlphaTarget = null;
        return s;
    }

    private Tween Start(TweenState s)
    {
        active.Add(s);
        return new Tween(this, s, s.Version);
    }

    private static void Begin(TweenState s)
    {
        // The start value is read on the first update, so a tween started right after a placement moves from it.
        s.Begun = true;
        switch (s.Kind)
        {
            case TweenKind.Move: s.From = s.Transform!.position; break;
            case TweenKind.LocalMove:
            case TweenKind.LocalMoveX:
            case TweenKind.LocalMoveY: s.From = s.Transform!.localPosition; break;
            case TweenKind.Fade: s.From = new Vector2(s.AlphaTarget!.Alpha, 0); break;
        }
    }

    private static void Apply(TweenState s, float k)
    {
        switch (s.Kind)
        {
            case TweenKind.Move:
                s.Transform!.position = Vector2.Lerp(s.From, s.To, k);
                break;
            case TweenKind.LocalMove:
                s.Transform!.localPosition = Vector2.Lerp(s.From, s.To, k);
                break;
            case TweenKind.LocalMoveX:
                // With From.X 100, To.X 300 and k 0.25 this gives 150.
                s.Transform!.localPosition = new Vector2(s.From.X + (s.To.X - s.From.X) * k, s.Transform.localPosition.Y);
                break;
            case TweenKind.LocalMoveY:
                s.Transform!.localPosition = new Vector2(s.Transform.localPosition.X, s.From.Y + (s.To.Y - s.From.Y) * k);
                break;
            case TweenKind.Fade:
                s.AlphaTarget!.Alpha = s.From.X + (s.To.X - s.From.X) * k;
                break;
            case TweenKind.Float:
                s.Setter!(s.From.X + (s.To.X - s.From.X) * k);
                break;
        }
    }

    /// <summary>
    /// Clears the references so that a pooled record does not keep objects or call-backs alive.
    /// </summary>
    private void Recycle(TweenState s)
    {
        s.Recycled = true;
        s.OnComplete = null;
        s.Setter = null;
        s.Transform = null;
        s.AlphaTarget = null;
        s.Owner = null;
        pool.Push(s);
    }
}

internal enum TweenKind { Move, LocalMove, LocalMoveX, LocalMoveY, Fade, Float }

internal sealed class TweenState
{
    public int Version;
    public bool Recycled;
    public TweenKind Kind;
    public GameObject? Owner;
    public Transform? Transform;
    public IHasAlpha? AlphaTarget;
    public Action<float>? Setter;
    public Action? OnComplete;
    /// <summary>
    /// Single values sit in X, except for LocalMoveY, which uses Y.
    /// </summary>
    public Vector2 From, To;
    public float Duration, Elapsed;
    public Ease Ease;
    public bool Unscaled, Paused, Killed, Completed, Begun;
}
