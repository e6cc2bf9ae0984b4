using System.Collections;

namespace Pilgrim.Engine;

/// <summary>A running timed sequence owned by a component.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Wait;
    internal float WaitLeft;
    internal int ResumeFrame;
    internal int LastEndOfFrame = -1;

    public bool IsDone { get; internal set; }
}

/// <summary>Wait this many seconds of scaled time (stops while the time scale is 0).</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait this many seconds of real (unscaled) time.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resume at the end of the current frame, after tweens and animations ran.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}
