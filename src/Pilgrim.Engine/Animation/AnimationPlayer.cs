namespace Pilgrim.Engine;

/// <summary>
/// Plays named clips of a <see cref="ClipSet"/>, once or repeating, and raises <see cref="Complete"/>
/// with the clip name each time a play-through ends. It is also the renderer of its pose.
/// </summary>
public sealed class AnimationPlayer : Component, IFrameLate, IHasAlpha
{
    public ClipSet? clips;
    public bool flipX;
    public int sortingOrder;
    /// <summary>Among equal sorting orders, objects lower on screen are drawn in front.</summary>
    public bool ySort = true;
    /// <summary>Tint multiplied into the pose (hit flashes).</summary>
    public Rgba color = Rgba.White;
    /// <summary>Plays on real time (menu art that should move while the game is paused).</summary>
    public bool unscaled;
    /// <summary>Speed factor.</summary>
    public float timeScale = 1f;
    /// <summary>Clip played when the object is first created, with its own repeat setting.</summary>
    public string? startClip;

    /// <summary>Raised with the clip name when a play-through ends (each lap of a repeating clip).</summary>
    public event Action<string>? Complete;

    public AnimationClip? Current { get; private set; }
    public string? CurrentName => Current?.Name;
    public bool Looping { get; private set; }
    public float ClipTime { get; private set; }
    public bool IsComplete { get; private set; }

    public float Alpha
    {
        get => color.Alpha;
        set => color = color.WithAlpha(value);
    }

    protected internal override void OnCreate()
    {
        if (startClip != null && Current == null) Play(startClip);
    }

    protected internal override void OnReused()
    {
        Current = null;
        IsComplete = false;
        if (startClip != null) Play(startClip);
    }

    /// <summary>Plays <paramref name="name"/> with the clip's own repeat setting.</summary>
    public void Play(string name) => Play(name, null);

    /// <summary>Plays <paramref name="name"/> from its start; <paramref name="loop"/> null uses the clip's setting.</summary>
    public void Play(string name, bool? loop)
    {
        var clip = clips?.Get(name);
        if (clip == null)
        {
            scene.Log.Write($"animation '{name}' missing on {gameObject.Path}");
            return;
        }
        Current = clip;
        Looping = loop ?? clip.Loop;
        ClipTime = 0;
        IsComplete = false;
    }

    /// <summary>The pose to draw now.</summary>
    public Pose CurrentPose => Current?.Sample(ClipTime) ?? default;

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt)
    {
        if (Current == null || IsComplete) return;
        ClipTime += (unscaled ? unscaledDt : scaledDt) * timeScale;
        var clip = Current;
        if (ClipTime < clip.Duration) return;
        if (Looping)
        {
            ClipTime = clip.Duration > 0 ? ClipTime % clip.Duration : 0;
        }
        else
        {
            ClipTime = clip.Duration;
            IsComplete = true;
        }
        Complete?.Invoke(clip.Name);
    }
}
