/*
 * Plays a whole campaign with one bot and streams a JSON record of each battle. Run sets up a data
 * folder and the bot, then repeats the same steps: the spender acts, the totals are sampled, the
 * fight runs, and differences and memory figures complete the record. The same bot serves all the
 * battles, so each starts where the last one left it.
 */
using System.Diagnostics;
using System.Text.Json;
using Pilgrim.Game;

namespace Pilgrim.Balance;

/// <summary>One player's campaign from a fresh profile, run in its own process; each battle is one JSON line on standard output.</summary>
public static class Campaign
{
    /// <summary>
    /// The coordinator parses the workers' lines with these same options, so a change here affects
    /// both ends.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A player ranks the skills in his own order, drawn from his seed, unless one is given.</summary>
    public static int[] SkillPriority(int seed, int[]? given)
    {
        if (given != null) return given;
        // HEAL_INDEX serves as the length, so the order holds 0 to HEAL_INDEX - 1 and leaves the
        // heal itself out.
        var order = new int[SkillManager.HEAL_INDEX];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        new Random(seed).Shuffle(order);
        return order;
    }

    public static int Run(Strategy strategy, int player, int seed, int battles, int[]? skills, TextWriter output)
    {
        // The process id keeps two runs of the same strategy and player out of each other's
        // folder.
        string dataDir = Path.Combine(Path.GetTempPath(), "pilgrim-balance", $"{strategy.Name}-{player}-{Environment.ProcessId}");
        Directory.CreateDirectory(dataDir);
        try
        {
            using var bot = new BotPlayer(seed, dataDir, SkillPriority(seed, skills));
            bot.StartUp();
            var spender = new Spender(bot, strategy);
            for (int n = 1; n <= battles; n++)
            {
                var record = new BattleRecord { strategy = strategy.Name, player = player, seed = seed, battle = n };
                var wall = Stopwatch.StartNew();
                double gameBefore = bot.GameSeconds;
                spender.Spend(record);
                var app = bot.App;
                record.attributes = new int[6];
                for (int i = 0; i < 6; i++) record.attributes[i] = app.getTotalValue(i);
                record.partners = CountPartners(app);
                record.equipment = app.equipManager.equip_list.Count;
                // Sampled after the spending, so earnings cover the fight alone: 200 left after
                // shopping and 260 at the end gives 60.
                int money = app.total_money;
                int keys = app.total_key;
                bot.Fight(record, strategy);
                record.money_earned = app.total_money - money;
                record.keys_earned = app.total_key - keys;
                record.game_seconds = (float)(bot.GameSeconds - gameBefore);
                record.wall_seconds = (float)wall.Elapsed.TotalSeconds;
                record.memory_mb = BotPlayer.MemoryMegabytes();
                record.peak_mb = BotPlayer.PeakMegabytes();
                record.managed_mb = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
                record.pooled_copies = bot.Scene.PooledCopiesBuilt;
                record.parked_copies = bot.Scene.ParkedCopies;
                output.WriteLine(JsonSerializer.Serialize(record, Json));
                // Flushed per battle, so the parent's progress moves at once and a crash loses no
                // finished battle.
                output.Flush();
            }
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    private static int CountPartners(App app)
    {
        int n = 0;
        // Counting starts at index 1, so the first entry of the team is left out.
        for (int i = 1; i < app.team_list.Count; i++) n += app.team_list[i].team_is_open == 1 ? 1 : 0;
        return n;
    }
}
