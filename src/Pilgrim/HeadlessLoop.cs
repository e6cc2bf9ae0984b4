namespace Pilgrim;

/// <summary>The game with no window and no sound: frames run as fast as the CPU allows.</summary>
public sealed class HeadlessLoop : IFrameLoop
{
    public HeadlessLoop(GameSession session) => Session = session;

    public GameSession Session { get; }
    public bool Closed => false;

    public void Step(float dt) => Session.Advance(dt);

    public bool Screenshot(string path) => false;

    /// <summary>Plays until the game quits, or start-up fails: with no one to read the error panel, it would wait for ever.</summary>
    public void Run()
    {
        while (!Session.Scene.QuitRequested && Session.StartupError == null) Step(ScenarioTime.FrameSeconds);
    }
}
