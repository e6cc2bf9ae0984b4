namespace Pilgrim;

/// <summary>The fixed frame of scripted and headless runs.</summary>
public static class ScenarioTime
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Whole frames that cover <paramref name="seconds"/> of frame time.</summary>
    public static int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds * 60f - 1e-3f));
}
