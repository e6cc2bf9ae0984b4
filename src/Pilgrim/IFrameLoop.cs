namespace Pilgrim;

/// <summary>Runs the game one frame at a time, with or without a window; the scenario driver steps it.</summary>
public interface IFrameLoop
{
    GameSession Session { get; }

    /// <summary>One frame of <paramref name="dt"/> seconds: the game's frame, then the picture when there is a window.</summary>
    void Step(float dt);

    /// <summary>True once the player closed the window.</summary>
    bool Closed { get; }

    /// <summary>Writes a PNG of the current frame; false when there is no window to take it from.</summary>
    bool Screenshot(string path);
}
