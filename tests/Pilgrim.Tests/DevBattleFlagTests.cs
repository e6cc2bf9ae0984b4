/*
 * Starts the game as a headless process with --battle and a script that checks its state after a
 * wait, so a failed expectation shows up as a non-zero exit code with its message.
 */
namespace Pilgrim.Tests;

/// <summary>The developer start: --battle S enters stage S's first sub-stage without the menu or its stamina.</summary>
public class DevBattleFlagTests
{
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("7", 1)]
    public void The_flag_starts_the_first_fight_of_the_stage_without_paying_stamina(string flag, int stage)
    {
        // The expected stage is spliced in: flag 7 must land on index 1, as flag 1 does.
        var script = PilgrimProcess.Script($"""
            pref first_game 1
            wait 3
            expect GameBattle.game_battle_state 1
            expect App.big_map_index {stage}
            expect App.gk_small_index 0
            expect GameBattle.game_state None
            expect-hidden App.ui_main
            expect-visible App.ui_game
            expect App.total_power 50
            """);
        var r = PilgrimProcess.Run(["--headless", "--seed", "1", "--battle", flag, "--data-dir", PilgrimProcess.NewDataDir(), "--script", script], TimeSpan.FromMinutes(1));
        Assert.True(r.Code == 0, $"exited {r.Code}: {r.Errors}");
    }
}
