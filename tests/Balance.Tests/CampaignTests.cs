/*
 * Runs whole campaigns of two battles and checks the first battle's figures against each other,
 * then that the same strategy and seed give the same records. Play does the running and returns
 * each record as JSON text, so two runs compare as lists of strings.
 */
using System.Text.Json;
using Pilgrim.Balance;

namespace Balance.Tests;

public class CampaignTests
{
    /// <summary>The records of a short campaign, without the figures that depend on the machine.</summary>
    private static List<string> Play(string strategy, int seed, int battles)
    {
        var output = new StringWriter();
        Assert.Equal(0, Campaign.Run(Strategy.Named(strategy), 0, seed, battles, null, output));
        // The output holds one JSON record a line; dropping empty entries removes the piece after
        // the final newline, which would not deserialize.
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line =>
        {
            var r = JsonSerializer.Deserialize<BattleRecord>(line, Campaign.Json)!;
            r.wall_seconds = 0;
            r.memory_mb = 0;
            r.peak_mb = 0;
            r.managed_mb = 0;
            return JsonSerializer.Serialize(r, Campaign.Json);
        }).ToList();
    }

    [Theory]
    [InlineData("upgrades-first", 5)]
    [InlineData("never-videos", 11)]
    public void A_fresh_player_plays_battles_through_the_menu_and_the_same_seed_plays_them_again(string strategy, int seed)
    {
        var first = Play(strategy, seed, 2);
        Assert.Equal(2, first.Count);
        var battle = JsonSerializer.Deserialize<BattleRecord>(first[0], Campaign.Json)!;
        Assert.True(battle.reached >= 2, $"the first battle ended in wave {battle.reached}");
        Assert.Equal(battle.reached, battle.waves.Count);
        Assert.True(battle.money_earned > 0);
        Assert.Equal(1, battle.keys_earned);
        // A lost battle's last wave yields no choice: lost in wave 5, it has four skills and heals
        // together.
        Assert.Equal(battle.reached - (battle.won ? 0 : 1), battle.taken.Count + battle.heals);
        Assert.Equal(first, Play(strategy, seed, 2));
    }
}
