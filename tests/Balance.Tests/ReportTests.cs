using Pilgrim.Balance;

namespace Balance.Tests;

public class ReportTests
{
    private static BattleRecord Battle(int player, int battle, int stage, int reached, bool won = false, double heap = 2) =>
        new() { strategy = "upgrades-first", player = player, seed = 1 + player, battle = battle, stage = stage, reached = won ? 30 : reached, won = won, managed_mb = heap, memory_mb = 50 * battle };

    [Theory]
    [InlineData(new double[] { 5 }, 50, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 50, 2.5)]
    [InlineData(new double[] { 4, 1, 3, 2, 5 }, 10, 1.4)]
    [InlineData(new double[] { 4, 1, 3, 2, 5 }, 90, 4.6)]
    [InlineData(new double[] { 3, 9 }, 100, 9)]
    public void Percentiles_interpolate_between_sorted_values(double[] values, double p, double expected)
    {
        Assert.Equal(expected, Stats.Percentile(values, p), 6);
    }

    [Fact]
    public void Progress_is_the_menus_best_result_over_both_stages_and_never_falls()
    {
        // Dies in 5, then in 3, wins stage 1, dies in 4 of stage 2; a missing battle keeps the last value.
        var battles = new[] { Battle(0, 1, 0, 5), Battle(0, 2, 0, 3), Battle(0, 3, 0, 0, won: true), Battle(0, 4, 1, 4) };
        var curve = Report.ProgressByPlayer(battles, 5)[0];
        Assert.Equal(new double[] { 4, 4, 30, 33, 33 }, curve);
    }

    [Fact]
    public void First_wins_name_the_battle_and_leave_a_player_who_never_won_without_one()
    {
        var battles = new[]
        {
            Battle(0, 1, 0, 9), Battle(0, 2, 0, 0, won: true), Battle(0, 3, 1, 2),
            Battle(1, 1, 0, 4), Battle(1, 2, 0, 6),
        };
        Assert.Equal(new int?[] { 2, null }, Report.FirstWins(battles, 0));
        Assert.Equal(new int?[] { null, null }, Report.FirstWins(battles, 1));
    }

    [Theory]
    [InlineData(100, 119, false)]
    [InlineData(100, 125, true)]
    [InlineData(100, 60, false)]
    public void Check_fails_on_a_heap_grown_by_more_than_a_fifth_after_the_fifth_battle(double fifth, double last, bool fails)
    {
        // The resident memory of these battles grows eightfold: new ground reached, not a leak.
        var battles = Enumerable.Range(1, 8).Select(n => Battle(0, n, 0, 3, heap: n == 5 ? fifth : n == 8 ? last : 150)).ToList();
        var report = new Report(new RunOptions { Players = 1, Battles = 8 }, battles, new List<Failure>(), TimeSpan.FromSeconds(1));
        Assert.Equal(fails, report.CheckProblems().Count == 1);
    }

    private static List<string> CheckOf(double[] heap, long[] copies, long[] parked)
    {
        var battles = heap.Select((h, i) =>
        {
            var r = Battle(0, i + 1, 0, 3, heap: h);
            r.pooled_copies = copies[i];
            r.parked_copies = parked[i];
            return r;
        }).ToList();
        return new Report(new RunOptions { Players = 1, Battles = heap.Length }, battles, new List<Failure>(), TimeSpan.FromSeconds(1)).CheckProblems();
    }

    [Theory]
    // The heap grows with the pools, which keep the copies the bigger crowd needed for the next battle.
    [InlineData(new double[] { 2, 2, 2, 2, 2, 3, 4, 4.1 }, new long[] { 80, 80, 80, 80, 80, 200, 400, 400 }, false)]
    // The same growth while the pools stayed as they were: something else keeps growing.
    [InlineData(new double[] { 2, 2, 2, 2, 2, 3, 4, 4.1 }, new long[] { 80, 80, 80, 80, 80, 80, 80, 80 }, true)]
    // Once the pools have grown, a slow growth over the battles after it counts.
    [InlineData(new double[] { 2, 2, 2, 2, 2, 3, 3.2, 3.4, 3.7 }, new long[] { 80, 80, 80, 80, 80, 200, 200, 200, 202 }, true)]
    public void Check_compares_the_heap_from_the_battle_whose_pools_had_grown_to_the_last(double[] heap, long[] copies, bool fails)
    {
        var problems = CheckOf(heap, copies, copies);
        Assert.Equal(fails, problems.Count == 1);
        if (fails) Assert.Contains("the managed heap grew", problems[0]);
    }

    [Theory]
    // A few copies still fading out when the battle ends come and go.
    [InlineData(new long[] { 80, 84, 90, 90, 90, 90, 90, 90 }, new long[] { 78, 81, 89, 86, 88, 89, 87, 80 }, false)]
    // Copies in use from one battle to the next, as many after the last as after the fifth.
    [InlineData(new long[] { 200, 200, 200, 200, 200, 200, 200, 200 }, new long[] { 100, 100, 100, 100, 100, 100, 100, 100 }, false)]
    // A fight that keeps its demons: the pools build new copies every battle and never get them back.
    [InlineData(new long[] { 80, 110, 140, 170, 200, 230, 260, 290 }, new long[] { 78, 79, 79, 78, 79, 79, 78, 79 }, true)]
    public void Check_fails_when_copies_stay_out_of_their_pools_battle_after_battle(long[] copies, long[] parked, bool fails)
    {
        // The heap grows only with the pools, so only the copies out of them can tell.
        var heap = copies.Select(c => c / 40.0).ToArray();
        var problems = CheckOf(heap, copies, parked);
        Assert.Equal(fails, problems.Count == 1);
        if (fails) Assert.Contains("out of their pools", problems[0]);
    }

    [Theory]
    // A short run is too few battles to tell a leak from new ground, and is no error either.
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void Check_speaks_of_a_players_memory_from_six_battles_on(int battles, bool fails)
    {
        // The heap doubles in the last battle while the pools stay as they were.
        var heap = Enumerable.Range(1, battles).Select(n => n == battles ? 4.0 : 2.0).ToArray();
        var copies = Enumerable.Repeat(80L, battles).ToArray();
        Assert.Equal(fails, CheckOf(heap, copies, copies).Count == 1);
    }

    [Fact]
    public void Check_lists_a_failed_campaign_with_its_seed()
    {
        var failure = new Failure("never-videos", 3, 4, 2, 1, "InvalidOperationException: the battle button was not there\n   at Somewhere");
        var report = new Report(new RunOptions { Players = 4, Battles = 8 }, new List<BattleRecord>(), new List<Failure> { failure }, TimeSpan.FromSeconds(1));
        var problem = Assert.Single(report.CheckProblems());
        Assert.Contains("seed 4", problem);
        Assert.Contains("the battle button was not there", problem);
    }

    [Fact]
    public void A_skill_is_judged_by_its_offers_in_won_battles_and_by_the_wins_of_battles_that_took_it()
    {
        BattleRecord Run(bool won, string[] offered, string[] taken)
        {
            var r = Battle(0, 1, 0, 10, won);
            r.offered.AddRange(offered);
            r.taken.AddRange(taken);
            return r;
        }
        var lines = Report.SkillTable(new[]
        {
            Run(true, new[] { "a", "b" }, new[] { "a" }),
            Run(true, new[] { "a", "b", "a" }, new[] { "b", "a" }),
            Run(true, new[] { "a" }, new[] { "a" }),
            Run(false, new[] { "b" }, new[] { "b" }),
        });
        var a = lines.Single(l => l.Name == "a");
        var b = lines.Single(l => l.Name == "b");
        Assert.Equal(3 / 4.0, a.WonTakenShare, 6);
        Assert.Equal(1 / 2.0, b.WonTakenShare, 6);
        Assert.Equal(4, a.Offered);
        Assert.Equal(1.0, a.WinTaking, 6);
        Assert.Equal(1 / 2.0, b.WinTaking, 6);
    }

    [Theory]
    [InlineData("--players", "0")]
    [InlineData("--battles", "x")]
    [InlineData("--strategy", "skills-first")]
    [InlineData("--jobs")]
    [InlineData("--fast")]
    public void Bad_flags_are_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => RunOptions.Parse(args));
    }

    [Fact]
    public void Flags_choose_the_strategies_and_the_size_of_the_run()
    {
        var o = RunOptions.Parse(new[] { "--players", "3", "--battles", "7", "--strategy", "never-videos,boxes-first", "--skills", "2,0,6" });
        Assert.Equal(3, o.Players);
        Assert.Equal(7, o.Battles);
        Assert.Equal(new[] { "never-videos", "boxes-first" }, o.Strategies.Select(s => s.Name));
        Assert.Equal(new[] { 2, 0, 6 }, o.Skills);
    }

    [Theory]
    // Everyone won between battles 10 and 20.
    [InlineData(new[] { 10, 12, 14, 16, 18, 20, 11, 13, 15, 17 }, 30, true)]
    // Two of ten have not won in a 30-battle run: the 90th percentile is beyond what it played.
    [InlineData(new[] { 10, 12, 14, 16, 18, 20, 11, 13, 0, 0 }, 30, null)]
    // The same players over 60 battles: not won by battle 60.
    [InlineData(new[] { 10, 12, 14, 16, 18, 20, 11, 13, 0, 0 }, 60, false)]
    // Winning too soon fails however short the run.
    [InlineData(new[] { 2, 3, 4, 16, 18, 20, 11, 13, 0, 0 }, 30, false)]
    public void Stage_one_in_time_is_not_measured_when_a_short_run_leaves_players_without_a_win(int[] firstWins, int battles, bool? met)
    {
        var wins = firstWins.Select(w => w == 0 ? null : (int?)w).ToList();
        Assert.Equal(met, Report.WinsStageOneInTime(wins, battles));
    }
}
