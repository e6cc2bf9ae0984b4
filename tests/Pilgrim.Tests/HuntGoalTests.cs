/*
 * Checks that HuntGoal picks the same object whether it is given the battle or left to search the
 * whole scene. A script brings the game into a fight, then HuntComparing plays it with the
 * joystick, comparing both answers each frame and collecting the goals' tags in picked.
 */
using Pilgrim.Cli;
using Pilgrim.Engine;
using Pilgrim.Game;
using Pilgrim.Scenario;

namespace Pilgrim.Tests;

public class HuntGoalTests
{
    [Fact]
    public void In_a_fight_the_battle_layers_give_what_a_walk_over_the_whole_scene_gives()
    {
        using var session = new GameSession(new ProgramOptions { Headless = true, Script = "test" }, PilgrimProcess.NewDataDir());
        var runner = new ScenarioRunner(new HeadlessLoop(session), TextWriter.Null);
        const string ToTheFight = "pref has_agree 1\npref first_game 1\npref value_game0 100000\npref value_game1 100000\nframes 2\nclick UI_Cover.btnStart\nwait 1.5\nclick UI_Gk.btnBattle\nwait 0.5";
        Assert.Equal(0, runner.Run(ScenarioParser.Parse(ToTheFight)));
        var scene = session.Scene;
        var battle = scene.FindFirst<GameBattle>()!;
        var picked = new HashSet<string>();

        // The first wave fought to its clear, the skill taken, then the walk to the door.
        HuntComparing(session, battle, picked);
        Assert.Equal(0, runner.Run(ScenarioParser.Parse("click BtnSkillSelect.btnPress")));
        HuntComparing(session, battle, picked);

        // All three kinds of goal must have come up, or the comparison would have missed a case. A
        // set has no fixed order, so the tags are sorted first.
        Assert.Equal([Steering.DoorTag, Steering.EnemyTag, Steering.PickupTag], picked.Order());
    }

    /// <summary>Hunts as the driver does for up to a minute, checking each frame's goal against the walk.</summary>
    private static void HuntComparing(GameSession session, GameBattle battle, HashSet<string> picked)
    {
        var scene = session.Scene;
        int frames = ScenarioTime.FramesFor(60);
        // Stopped time ends the hunt early, and the frame bound ends one that gets stuck.
        for (int i = 0; i < frames && scene.Time.timeScale > 0; i++)
        {
            var from = Steering.Hero(scene)!.transform.position;
            var goal = Steering.HuntGoal(scene, battle, from);
            // Same compares references, so it also passes when both searches find nothing.
            Assert.Same(Steering.HuntGoal(scene, null, from), goal);
            // Without the release the hero would keep walking in the last direction.
            if (goal == null) scene.Input.Joystick.Release();
            else
            {
                picked.Add(goal.tag);
                Steering.Toward(scene.Input.Joystick, from, goal.transform.position);
            }
            session.Advance(ScenarioTime.FrameSeconds);
        }
    }
}
