namespace Pilgrim.Engine;

/// <summary>
/// A handle to a running tween. Every call is ignored once the tween has ended or was killed,
/// so a stale handle is harmless.
/// </summary>
public readonly struct Tween
{
    private readonly TweenRunner? runner;
    private readonly TweenState? state;
    private readonly int version;

    internal Tween(TweenRunner runner, TweenState state, int version)
    {
        this.runner = runner;
        this.state = state;
        this.version = version;
    }

    private TweenState? Live => runner?.Resolve(state, version);

    /// <summary>True while the tween exists, is not paused and has not finished.</summary>
    public bool IsPlaying => Live is { Killed: false, Paused: false };

    /// <summary>True while the tween exists (playing or paused).</summary>
    public bool IsActive => Live is { Killed: false };

    public Tween SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } s) s.Unscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        if (Live is { } s) s.OnComplete = action;
        return this;
    }

    public void Pause()
    {
        if (Live is { } s) s.Paused = true;
    }

    public void Play()
    {
        if (Live is { } s) s.Paused = false;
    }

    /// <summary>Stops the tween where it is; its completion call-back does not run.</summary>
    public void Kill()
    {
        if (Live is { } s) s.Killed = true;
    }
}
