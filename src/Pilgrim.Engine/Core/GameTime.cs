namespace Pilgrim.Engine;

/// <summary>The scene's clocks: scaled and unscaled frame time, the fixed step and the time scale.</summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed step, seconds.</summary>
    public float fixedDeltaTime = 0.02f;

    /// <summary>Longest frame time accepted; a longer frame (a window restored after a minute) is cut to this.</summary>
    public float maximumDeltaTime = 0.1f;

    /// <summary>At most this many fixed steps run in one frame; what is left past it is dropped.</summary>
    public int maxStepsPerFrame = 5;

    /// <summary>0 stops fixed steps, scaled sequences, scaled tweens and animations.</summary>
    public float timeScale = 1f;

    /// <summary>Scaled frame time, or the fixed step length while a fixed step runs.</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta * timeScale;
    public float unscaledDeltaTime => FrameDelta;
    public float time { get; internal set; }
    public float unscaledTime { get; internal set; }
    public float fixedTime { get; internal set; }
    public int frameCount { get; internal set; }
    public long fixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    internal float FrameDelta;
    internal float Accumulator;
}
