using Pilgrim.Cli;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Tests;

public class GameSessionTests
{
    // A played window: no script, not headless, so the profile opens on a worker beside the window.
    private static GameSession Played(string dir, Action<Scene, GameOptions> build) => new(new ProgramOptions(), dir, build);

    [Fact]
    public void A_played_session_builds_its_scene_once_on_the_profile_it_opened()
    {
        var dir = PilgrimProcess.NewDataDir();
        using (var earlier = Played(dir, (scene, _) => scene.Prefs.SetInt("runs", 1)))
        {
            earlier.Build();
        }
        int builds = 0, runs = 0;
        using var session = Played(dir, (scene, _) =>
        {
            builds++;
            runs = scene.Prefs.GetInt("runs");
        });

        session.Build();
        session.Advance(1 / 60f);
        session.Advance(1 / 60f);

        Assert.True(session.IsBuilt);
        Assert.Equal((1, 1), (builds, runs));
        Assert.Null(session.StartupError);
    }

    [Fact]
    public void A_played_session_whose_profile_cannot_be_opened_reports_it_and_builds_nothing()
    {
        var dir = PilgrimProcess.NewDataDir();
        // A folder where the profile's file belongs cannot be opened as one.
        Directory.CreateDirectory(Path.Combine(dir, "profile.db"));
        bool built = false;
        var session = Played(dir, (_, _) => built = true);

        Assert.Throws<ProfileFileException>(session.WaitForProfile);
        Assert.Throws<ProfileFileException>(session.Build);
        session.Dispose();

        Assert.False(built);
        Assert.False(session.IsBuilt);
    }
}
