/*
 * Turns the battle records into a Markdown report with charts, a short console summary and a list
 * of problems for the check. Write calls the section methods in reading order; each appends to one
 * shared text buffer and saves its charts beside the report. The sections share static helpers
 * that derive progress curves, first wins and skill statistics from the records. Summary and
 * CheckProblems read the records and failures directly, so they do not depend on Write having run.
 * The records are only read, and a missing battle or an empty group is handled where it arises.
 */
using System.Globalization;
using System.Text;

namespace Pilgrim.Balance;

/// <summary>
/// The balance report: the progression curve per strategy, how far battles get, the economy, the
/// waves, the skills, speed and memory, each target checked; report.md beside its PNG plots.
/// </summary>
public sealed class Report
{
    /// <summary>
    /// Compared with the strategy names as they stand, so a renamed strategy must be renamed here
    /// too or the targets are skipped.
    /// </summary>
    public const string MainStrategy = "upgrades-first";
    /// <summary>
    /// The waves in one stage: a win scores this much, and the wave charts and tables run from 1 to
    /// it.
    /// </summary>
    private const int Waves = 30;
    /// <summary>
    /// Battle numbers, not counts of battles played: 6 is labelled "after 5 battles". Those beyond
    /// the length of the run are left out.
    /// </summary>
    private static readonly int[] WaveCurveBattles = { 1, 6, 11, 21, 41 };

    private readonly RunOptions options;
    private readonly List<BattleRecord> records;
    private readonly List<Failure> failures;
    private readonly TimeSpan wall;
    /// <summary>
    /// Shared by all the sections and not emptied anywhere, so Write is for one call per report.
    /// </summary>
    private readonly StringBuilder md = new();

    public Report(RunOptions options, List<BattleRecord> records, List<Failure> failures, TimeSpan wall)
    {
        this.options = options;
        this.records = records;
        this.failures = failures;
        this.wall = wall;
    }

    /// <summary>
    /// NaN stands for "no data" throughout the report and prints as a dash. The invariant culture
    /// keeps the decimal point the same on any machine.
    /// </summary>
    private static string F(double v, string format = "0.#") => double.IsNaN(v) ? "–" : v.ToString(format, CultureInfo.InvariantCulture);

    private IEnumerable<string> StrategyNames => options.Strategies.Select(s => s.Name);

    /// <summary>
    /// Filtering keeps the order of the records, which the coordinator sorted by strategy, player
    /// and battle.
    /// </summary>
    private List<BattleRecord> Of(string strategy) => records.Where(r => r.strategy == strategy).ToList();

    /// <summary>The menu's best result after each battle: stage 1's best plus stage 2's (0 to 60), per player.</summary>
    public static Dictionary<int, double[]> ProgressByPlayer(IEnumerable<BattleRecord> campaign, int battles)
    {
        // Keyed by player number alone, so the records passed in must come from a single strategy;
        // two strategies would put two different players under one key.
        var result = new Dictionary<int, double[]>();
        foreach (var player in campaign.GroupBy(r => r.player))
        {
            var best = new int[2];
            var curve = new double[battles];
            // Throws if a player has two records for the same battle, which also happens when
            // strategies are mixed.
            var byBattle = player.ToDictionary(r => r.battle);
            for (int n = 1; n <= battles; n++)
            {
                // A battle without a record leaves the best untouched, so the curve of a campaign
                // that stopped short runs flat to the end.
                if (byBattle.TryGetValue(n, out var r))
                {
                    int stage = Math.Clamp(r.stage, 0, 1);
                    // A lost battle counts the waves beaten before the one it ended in: falling in
                    // wave 7 scores 6, while a win scores 30. Max keeps a bad battle from lowering
                    // the curve.
                    best[stage] = Math.Max(best[stage], r.won ? Waves : r.reached - 1);
                }
                // With 30 in stage 1 and a best of 6 in stage 2 the point is 36. Battle n sits at
                // index n - 1.
                curve[n - 1] = best[0] + best[1];
            }
            result[player.Key] = curve;
        }
        return result;
    }

    /// <summary>The battle in which each player first won <paramref name="stage"/>; null for one who never did.</summary>
    public static List<int?> FirstWins(IEnumerable<BattleRecord> campaign, int stage) =>
        campaign.GroupBy(r => r.player)
            .Select(p => p.Where(r => r.stage == stage && r.won).Select(r => (int?)r.battle).Min())
            .ToList();

    /// <summary>
    /// An iterator: the figures are worked out as the caller enumerates the lines.
    /// </summary>
    public IEnumerable<string> Summary()
    {
        double game = records.Sum(r => r.game_seconds);
        yield return $"{records.Count} battles in {wall.TotalSeconds:0} s; {game / 3600:0.0} h of game time; {failures.Count} failed campaigns";
        foreach (var s in StrategyNames)
        {
            var wins = FirstWins(Of(s), 0);
            // A player without a win enters the median as one past the last battle, so 41 after 40
            // battles means that at least half the players had not won.
            yield return $"{s}: stage 1 first won in battle {F(MedianOf(wins, options.Battles + 1))} (median), {wins.Count(w => w != null)}/{wins.Count} players won it";
        }
    }

    /// <summary>
    /// Whether the first wins of stage 1 come no sooner than battle 8 (10th percentile) and by battle
    /// 60 (90th); null when a run shorter than 60 battles cannot tell, because the 90th percentile
    /// falls on a player who has not won yet.
    /// </summary>
    public static bool? WinsStageOneInTime(List<int?> wins, int battles)
    {
        // Leaving out the players without a win would make a hard stage look quick, so they count
        // as battles + 1.
        double early = Stats.Percentile(wins.Select(w => (double)(w ?? battles + 1)), 10);
        double late = Stats.Percentile(wins.Select(w => (double)(w ?? battles + 1)), 90);
        // Decided first, because a longer run cannot undo wins that came too early.
        if (early < 8) return false;
        // A 90th percentile within the run is a real result and is held against 60.
        if (late <= battles) return late <= 60;
        // Past the end of the run it depends on the length: 41 after 40 battles proves nothing,
        // since the win could still come by 60, but 81 after 80 battles is a miss.
        return battles < 60 ? null : false;
    }

    private static double MedianOf(List<int?> wins, int never) => Stats.Median(wins.Select(w => (double)(w ?? never)));

    /// <summary>
    /// What fails a CI run: a failed campaign, or a player whose memory grew with the battles
    /// (<see cref="MemoryTrend"/>): his managed heap, compared like with like, grown by more than a
    /// fifth from the fifth battle to the last, or his pools' copies left out of them.
    /// </summary>
    public List<string> CheckProblems()
    {
        // Failed campaigns come first, then memory. An empty list is what lets the check exit with
        // 0.
        var problems = failures.Select(f => $"{f.Strategy} player {f.Player} (seed {f.Seed}) failed after {f.BattlesPlayed} battles: {FirstLine(f.Message)}").ToList();
        // Players with fewer than six battles have no trend, so a short run is checked for
        // failures alone.
        foreach (var t in MemoryTrend.Of(records))
        {
            // With the limit at 0.20, a heap going from 10 MB at the reference battle to 12.5 MB
            // at the last is reported, and one ending at 11.5 MB is not.
            if (t.HeapLeaks)
                problems.Add($"{t.Strategy} player {t.Player} (seed {t.Seed}): the managed heap grew from {t.HeapReference:0.00} MB after battle {t.Reference}, once the pools had grown, to {t.HeapLast:0.00} MB after the last");
            // Independent of the heap test, so one player can give two problems. With 1000 copies
            // built by battle 5, more than 200 additional copies left out is the threshold.
            if (t.PoolsLeak)
                problems.Add($"{t.Strategy} player {t.Player} (seed {t.Seed}): {t.OutLast} pooled copies were out of their pools after the last battle, {t.OutFifth} after battle 5, of {t.CopiesFifth} built by then");
        }
        return problems;
    }

    private static string FirstLine(string text)
    {
        // Empty lines are dropped and up to two lines are joined by a space, since the text goes
        // into a single list item or console line.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "no message" : string.Join(" ", lines.Take(2));
    }

    /// <summary>Writes report.md and the plots into the output folder; returns the report's path.</summary>
    public string Write()
    {
        // Must come before the sections, which save their charts into this folder. An existing
        // folder is kept and its files of the same names are overwritten.
        Directory.CreateDirectory(options.Out);
        md.AppendLine("# Balance report");
        md.AppendLine();
        md.AppendLine($"{options.Players} players per strategy, {options.Battles} battles each, from a fresh profile; seeds {options.Seed} to {options.Seed + options.Players - 1}. " +
                      "The bot plays through the stick and the buttons, one decision per 0.1 s; each player ranks the skills in an order drawn from his seed " +
                      "and takes the heal when below 45 % HP. Command: `dotnet run --project tools/Balance -c Release -- " +
                      $"--players {options.Players} --battles {options.Battles} --strategy {string.Join(",", StrategyNames)} --seed {options.Seed} --out {options.Out}`.");
        md.AppendLine();
        // The order of these calls is the order of the report.
        Targets();
        Progress();
        WavesReached();
        Economy();
        WaveTable();
        Skills();
        SpeedAndMemory();
        Failures();
        string path = Path.Combine(options.Out, "report.md");
        // The text reaches the disk here, after all the sections; an exception in one of them
        // leaves no new report.md.
        File.WriteAllText(path, md.ToString());
        return path;
    }

    /// <summary>
    /// Used for saving. The links in the Markdown give the bare file name, which works because the
    /// report lies in the same folder.
    /// </summary>
    private string Png(string name) => Path.Combine(options.Out, name);

    private void Targets()
    {
        var main = Of(MainStrategy);
        md.AppendLine("## Targets");
        md.AppendLine();
        // Without this return the medians and shares below would be taken over no battles at all.
        if (main.Count == 0)
        {
            md.AppendLine($"The targets are for \"{MainStrategy}\", which this run did not play.");
            md.AppendLine();
            return;
        }
        md.AppendLine("| target | measured | met |");
        md.AppendLine("|---|---|---|");
        // The wave the battle ended in, not the waves beaten, because the target speaks of
        // reaching a wave.
        var first = main.Where(r => r.battle == 1).Select(r => (double)r.reached).ToList();
        double firstMedian = Stats.Median(first);
        Row("a fresh player's first battle reaches wave 4 to 8 (median)",
            $"median {F(firstMedian)}, 10th–90th percentile {F(Stats.Percentile(first, 10))}–{F(Stats.Percentile(first, 90))}",
            firstMedian >= 4 && firstMedian <= 8);

        var progress = ProgressByPlayer(main, options.Battles);
        // A run shorter than ten battles is judged on the battles it has.
        int upTo = Math.Min(10, options.Battles);
        // One median per battle, across the players' best-so-far curves.
        var medians = Enumerable.Range(0, upTo).Select(n => Stats.Median(progress.Values.Select(c => c[n]))).ToArray();
        // The rise must be strict: 5, 7, 7 fails although no curve ever falls. A run of one battle
        // has no pair to compare, and All then gives true.
        bool rising = Enumerable.Range(1, upTo - 1).All(n => medians[n] > medians[n - 1]);
        Row("every battle of the first ten raises the median best sub-stage", string.Join(", ", medians.Select(m => F(m))), rising);

        var wins0 = FirstWins(main, 0);
        double win0 = MedianOf(wins0, options.Battles + 1);
        Row("stage 1 first won between battles 15 and 30 (median)", WinText(wins0), win0 >= 15 && win0 <= 30);
        var wins1 = FirstWins(main, 1);
        double win1 = MedianOf(wins1, options.Battles + 1);
        // A median inside the run is judged on the range 40 to 80. Beyond it, 61 after 60 battles
        // is undecided, because the win may still come in time, while 101 after 100 battles is a
        // miss.
        bool? stage1 = win1 <= options.Battles ? win1 >= 40 && win1 <= 80 : options.Battles < 80 ? null : false;
        Row("stage 2 first won between battles 40 and 80 (median)", WinText(wins1), stage1);

        // Restricted to the main strategy, unlike the Skills section, which covers all the
        // records.
        var skills = SkillTable(records.Where(r => r.strategy == MainStrategy));
        // A skill with no offers in won battles may have NaN here; comparing NaN gives false, so
        // it is not listed.
        var dominant = skills.Where(s => s.WonTakenShare > 0.5).Select(s => s.Name).ToList();
        // Worthless asks for at least five battles that took the skill, so a rarely taken one is
        // not condemned on a few losses.
        var useless = skills.Where(s => s.RunsTaking > 0 && s.Worthless).Select(s => s.Name).ToList();
        // DefaultIfEmpty keeps Max from throwing when no skill was offered, and the NaN it
        // supplies prints as a dash.
        Row("no skill taken at more than half of its offers in won battles",
            dominant.Count == 0 ? $"highest {F(skills.Select(s => s.WonTakenShare).DefaultIfEmpty(double.NaN).Max() * 100, "0")} %" : string.Join(", ", dominant), dominant.Count == 0);
        Row("no skill never worth taking (runs that took it win at least half as often as runs that passed it over)",
            useless.Count == 0 ? "every skill" : string.Join(", ", useless), useless.Count == 0);

        // This target covers each strategy of the run, so it adds a row per strategy to the table.
        foreach (var s in StrategyNames)
        {
            var wins = FirstWins(Of(s), 0);
            // The same percentiles that WinsStageOneInTime works out, repeated here because that
            // method returns the verdict without the numbers.
            double early = Stats.Percentile(wins.Select(w => (double)(w ?? options.Battles + 1)), 10);
            double late = Stats.Percentile(wins.Select(w => (double)(w ?? options.Battles + 1)), 90);
            Row($"\"{s}\" wins stage 1 no sooner than battle 8 (10th percentile) and by battle 60 (90th percentile)",
                $"{F(early)} and {(late > options.Battles ? "not by " + options.Battles : F(late))}", WinsStageOneInTime(wins, options.Battles));
        }

        // One value per wave played, so a battle that got through all ten of these waves weighs
        // ten times as much as one that ended in wave 20.
        var horde = main.SelectMany(r => r.waves.Where(w => w.wave >= 20 && w.wave <= 29)).Select(w => (double)w.peak_alive).ToList();
        double hordeMedian = Stats.Median(horde);
        // The count is tested before Max, which throws on an empty list. No data counts as not
        // met.
        Row("at least 40 demons alive at the peak of waves 20 to 29 (median over those waves)",
            horde.Count == 0 ? "no battle reached them" : $"median {F(hordeMedian)}, highest {F(horde.Max())}", horde.Count > 0 && hordeMedian >= 40);
        md.AppendLine();
    }

    private string WinText(List<int?> wins)
    {
        int won = wins.Count(w => w != null);
        // Min and Max below need at least one win.
        if (won == 0) return $"no player won it in {options.Battles} battles";
        var battles = wins.Where(w => w != null).Select(w => (double)w!.Value).ToList();
        // The median takes in players without a win, while earliest and latest describe the
        // winners: wins of 20, none and none in 60 battles give a median of 61 with earliest and
        // latest both 20.
        return $"median {F(MedianOf(wins, options.Battles + 1))} ({won}/{wins.Count} players won it; earliest {F(battles.Min())}, latest {F(battles.Max())})";
    }

    /// <summary>
    /// Null is a third answer, for a run too short to decide, and is kept apart from a miss.
    /// </summary>
    private void Row(string target, string measured, bool? met) =>
        md.AppendLine($"| {target} | {measured} | {(met == null ? "not measurable in this many battles" : met.Value ? "yes" : "**no**")} |");

    private void Progress()
    {
        var bands = new List<Plots.Band>();
        var xs = Enumerable.Range(1, options.Battles).Select(n => (double)n).ToArray();
        foreach (var s in StrategyNames)
        {
            var curves = ProgressByPlayer(Of(s), options.Battles).Values.ToList();
            // A strategy whose campaigns all failed before their first battle has no curve to
            // draw.
            if (curves.Count == 0) continue;
            // For each battle it takes the percentile across players, so the band's edges need not
            // follow any one player.
            double[] At(double p) => Enumerable.Range(0, options.Battles).Select(n => Stats.Percentile(curves.Select(c => c[n]), p)).ToArray();
            bands.Add(new Plots.Band(s, xs, At(50), At(10), At(90)));
        }
        // The upper limit of 60 is both stages' 30 waves together, and keeps charts of different
        // runs comparable.
        Plots.Bands(Png("progress.png"), "Best sub-stage after each battle (stage 1 + stage 2, median and 10th-90th percentile)", "battle", "best sub-stage (0-60)", bands, 60);
        md.AppendLine("## Progress");
        md.AppendLine();
        md.AppendLine("![best sub-stage per battle](progress.png)");
        md.AppendLine();
        md.AppendLine("| strategy | battle 1 | 5 | 10 | 20 | 40 | 60 | stage 1 first won (median) | players who won it |");
        md.AppendLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var s in StrategyNames)
        {
            var curves = ProgressByPlayer(Of(s), options.Battles).Values.ToList();
            // A column beyond the length of the run shows a dash: a run of 20 battles fills 1, 5,
            // 10 and 20. The curve's index is one less than the battle number.
            string At(int n) => n <= options.Battles && curves.Count > 0 ? F(Stats.Median(curves.Select(c => c[n - 1]))) : "–";
            var wins = FirstWins(Of(s), 0);
            md.AppendLine($"| {s} | {At(1)} | {At(5)} | {At(10)} | {At(20)} | {At(40)} | {At(60)} | {F(MedianOf(wins, options.Battles + 1))} | {wins.Count(w => w != null)}/{wins.Count} |");
        }
        md.AppendLine();
    }

    private void WavesReached()
    {
        // Takes the first strategy of the run, whichever it is, rather than MainStrategy.
        var main = Of(options.Strategies[0].Name);
        var xs = Enumerable.Range(1, Waves).Select(k => (double)k).ToArray();
        var bands = new List<Plots.Band>();
        foreach (int b in WaveCurveBattles.Where(b => b <= options.Battles))
        {
            var players = main.GroupBy(r => r.player).ToList();
            var shares = new double[Waves];
            for (int k = 1; k <= Waves; k++)
            {
                // Counts the players whose battle b got to wave k. As k grows the count can only
                // stay or fall, so the curve slopes downwards.
                int reach = 0;
                foreach (var p in players)
                {
                    var r = p.FirstOrDefault(x => x.battle == b);
                    // A player with no record of this battle adds nothing here but stays in
                    // players.Count below, so stopped campaigns lower the curve.
                    if (r == null) continue;
                    // A player already on stage 2 has beaten every wave of stage 1.
                    if (r.stage > 0 || r.reached >= k) reach++;
                }
                // Wave k is kept at index k - 1, in line with xs.
                shares[k - 1] = 100.0 * Stats.Share(reach, players.Count);
            }
            bands.Add(new Plots.Band(b == 1 ? "fresh profile" : $"after {b - 1} battles", xs, shares));
        }
        // The limit of 105 leaves a little room above a curve that lies at 100 %.
        Plots.Bands(Png("waves_reached.png"), $"Share of battles that reach wave k of stage 1 ({options.Strategies[0].Name})", "wave", "% of battles", bands, 105);
        md.AppendLine("## How far a battle gets");
        md.AppendLine();
        md.AppendLine($"![share of battles reaching wave k](waves_reached.png)");
        md.AppendLine();
    }

    private void Economy()
    {
        var xs = Enumerable.Range(1, options.Battles).Select(n => (double)n).ToArray();
        var money = new List<Plots.Band>();
        var attributes = new List<Plots.Band>();
        foreach (var s in StrategyNames)
        {
            var list = Of(s);
            // The median over the players who have this battle on record; xs holds doubles for the
            // plot, hence the cast back to a battle number.
            double[] Median(Func<BattleRecord, double> f) => xs.Select(x => Stats.Median(list.Where(r => r.battle == (int)x).Select(f))).ToArray();
            money.Add(new Plots.Band($"{s}: money earned", xs, Median(r => r.money_earned)));
            // The attributes are charted for the first strategy alone, while money gets a line for
            // each.
            if (s == options.Strategies[0].Name)
            {
                // The length tests here and below give 0 for a record that carries fewer
                // attributes.
                attributes.Add(new Plots.Band("佛法 attack", xs, Median(r => r.attributes.Length > 0 ? r.attributes[0] : 0)));
                // Scaled by ten to share an axis with the other two; the table further down gives
                // the value unscaled.
                attributes.Add(new Plots.Band("肉身 HP x10", xs, Median(r => r.attributes.Length > 1 ? 10 * r.attributes[1] : 0)));
                attributes.Add(new Plots.Band("定力 defence", xs, Median(r => r.attributes.Length > 2 ? r.attributes[2] : 0)));
            }
        }
        Plots.Bands(Png("money.png"), "Money earned per battle (median)", "battle", "money", money);
        Plots.Bands(Png("attributes.png"), $"Attribute totals going into each battle ({options.Strategies[0].Name}, median)", "battle", "value", attributes);
        md.AppendLine("## Economy");
        md.AppendLine();
        md.AppendLine("![money per battle](money.png)");
        md.AppendLine();
        md.AppendLine("![attributes over the campaign](attributes.png)");
        md.AppendLine();
        md.AppendLine("Per player over the whole campaign (median):");
        md.AppendLine();
        md.AppendLine("| strategy | money earned | keys earned | on attributes | on disciples | key boxes opened | videos watched | disciples at the end | gear at the end | attack / HP / defence at the end |");
        md.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var s in StrategyNames)
        {
            var players = Of(s).GroupBy(r => r.player).ToList();
            // Leaves out the row of a strategy without any records.
            if (players.Count == 0) continue;
            // Adds up each player's campaign first and then takes the median of the totals:
            // players with 900, 1200 and 3000 give 1200, which one rich player does not move.
            string Sum(Func<BattleRecord, double> f) => F(Stats.Median(players.Select(p => p.Sum(f))), "0");
            // Uses each player's highest recorded battle, which for a stopped campaign comes
            // before the planned end.
            string Last(Func<BattleRecord, double> f) => F(Stats.Median(players.Select(p => f(p.OrderBy(r => r.battle).Last()))), "0");
            md.AppendLine($"| {s} | {Sum(r => r.money_earned)} | {Sum(r => r.keys_earned)} | {Sum(r => r.spent_attributes)} | {Sum(r => r.spent_partners)} | {Sum(r => r.keys_on_boxes)} | {Sum(r => r.videos)} | " +
                          $"{Last(r => r.partners)} | {Last(r => r.equipment)} | {Last(r => r.attributes[0])} / {Last(r => r.attributes[1])} / {Last(r => r.attributes[2])} |");
        }
        md.AppendLine();
    }

    private void WaveTable()
    {
        md.AppendLine("## Waves");
        md.AppendLine();
        // A wave record is paired here with the stage of its battle, so the waves of both stages
        // can be told apart after flattening.
        var all = records.SelectMany(r => r.waves.Select(w => (r.stage, w))).ToList();
        for (int stage = 0; stage < 2; stage++)
        {
            var waves = all.Where(x => x.stage == stage).Select(x => x.w).ToList();
            // No battle played this stage, so it gets neither chart nor table.
            if (waves.Count == 0) continue;
            var xs = Enumerable.Range(1, Waves).Select(k => (double)k).ToArray();
            // Gives one value per wave number, with NaN where no battle got to it. The arrays
            // therefore stay 30 long, and index k - 1 below is wave k.
            double[] Per(Func<List<WaveRecord>, double> f) => xs.Select(k => { var l = waves.Where(w => w.wave == (int)k).ToList(); return l.Count == 0 ? double.NaN : f(l); }).ToArray();
            // Waves that were not cleared are left out, since their time ends with the fight
            // rather than with the wave.
            var time = Per(l => Stats.Median(l.Where(w => w.cleared).Select(w => (double)w.seconds)));
            // Damage, deaths and the peak take in uncleared waves as well, so a wave that ends
            // many battles shows its full cost.
            var damage = Per(l => l.Average(w => w.damage));
            var deaths = Per(l => l.Average(w => w.deaths));
            var peak = Per(l => Stats.Median(l.Select(w => (double)w.peak_alive)));
            // Four measures share one axis without a unit. Deaths are multiplied by ten to be
            // visible: a mean of 0.3 is drawn at 3, and the table prints 0.30.
            Plots.Bands(Png($"waves_stage{stage + 1}.png"), $"Stage {stage + 1} per wave, every strategy", "wave", "",
                new List<Plots.Band>
                {
                    new("seconds to clear (median)", xs, time),
                    new("damage taken (mean)", xs, damage),
                    new("demons alive at the peak (median)", xs, peak),
                    new("deaths x10 (mean)", xs, deaths.Select(d => d * 10).ToArray()),
                });
            md.AppendLine($"![stage {stage + 1} per wave](waves_stage{stage + 1}.png)");
            md.AppendLine();
            md.AppendLine($"Stage {stage + 1}:");
            md.AppendLine();
            md.AppendLine("| wave | battles in it | cleared | seconds to clear (median) | damage taken (mean) | deaths (mean) | demons alive at the peak (median / highest) |");
            md.AppendLine("|---|---|---|---|---|---|---|");
            for (int k = 1; k <= Waves; k++)
            {
                var l = waves.Where(w => w.wave == k).ToList();
                // Skipped waves leave no row, so the table can end before wave 30.
                if (l.Count == 0) continue;
                md.AppendLine($"| {k} | {l.Count} | {F(100.0 * Stats.Share(l.Count(w => w.cleared), l.Count), "0")} % | {F(time[k - 1], "0")} | {F(damage[k - 1])} | {F(deaths[k - 1], "0.00")} | {F(peak[k - 1], "0")} / {l.Max(w => w.peak_alive)} |");
            }
            md.AppendLine();
        }
    }

    /// <param name="WonTakenShare">Of the times it was offered in won battles, the share it was taken: a skill that winning needs stands out.</param>
    public sealed record SkillLine(string Name, int Offered, int Taken, int RunsOffering, int RunsTaking, double WinTaking, double WinPassing, double WonTakenShare)
    {
        /// <summary>Runs that took it win less than half as often as runs that were offered it and passed it over.</summary>
        public bool Worthless => RunsTaking >= 5 && !double.IsNaN(WinPassing) && WinPassing > 0 && WinTaking < WinPassing / 2;
    }

    /// <summary>
    /// Counts offers and battles separately, because a skill can be offered several times in one
    /// battle. Targets calls it for the main strategy and Skills for all the records.
    /// </summary>
    public static List<SkillLine> SkillTable(IEnumerable<BattleRecord> battles)
    {
        var list = battles.ToList();
        // Ordinal sorting gives the same numbering on any machine, whatever its language settings.
        var names = list.SelectMany(r => r.offered).Distinct().OrderBy(n => n, StringComparer.Ordinal).ToList();
        var lines = new List<SkillLine>();
        foreach (var name in names)
        {
            // A battle enters once however often it offered the skill: three offers in one battle
            // add 3 to Offered and 1 to RunsOffering.
            var offering = list.Where(r => r.offered.Contains(name)).ToList();
            var taking = offering.Where(r => r.taken.Contains(name)).ToList();
            // Together with the battles that took it this makes up all that offered it, so the two
            // win shares compare battles with the same choice open to them.
            var passing = offering.Where(r => !r.taken.Contains(name)).ToList();
            var won = list.Where(r => r.won).ToList();
            // Offers, not battles, in the battles that were won; it is the base for WonTakenShare.
            int wonOffers = won.Sum(r => r.offered.Count(o => o == name));
            // If 10 battles offered a skill, 4 took it and 3 of those won, while 3 of the other 6
            // won, the win shares are 0.75 and 0.5.
            lines.Add(new SkillLine(name,
                list.Sum(r => r.offered.Count(o => o == name)),
                list.Sum(r => r.taken.Count(t => t == name)),
                offering.Count, taking.Count,
                Stats.Share(taking.Count(r => r.won), taking.Count),
                Stats.Share(passing.Count(r => r.won), passing.Count),
                Stats.Share(won.Sum(r => r.taken.Count(t => t == name)), wonOffers)));
        }
        return lines;
    }

    private void Skills()
    {
        var lines = SkillTable(records);
        md.AppendLine("## Skills");
        md.AppendLine();
        // No skill was offered in any record, so the section ends at its heading and no chart is
        // saved.
        if (lines.Count == 0) return;
        // The bars carry numbers in place of names; they match the # column of the table below,
        // which runs over the same list.
        var labels = lines.Select((l, i) => (i + 1).ToString(CultureInfo.InvariantCulture)).ToArray();
        Plots.Bars(Png("skills.png"), "Skills: % of offers taken, % of battles taking it that won, % of offers in won battles taken", "%", labels,
            new List<(string, double[])>
            {
                ("taken when offered", lines.Select(l => 100.0 * Stats.Share(l.Taken, l.Offered)).ToArray()),
                ("runs taking it won", lines.Select(l => 100.0 * l.WinTaking).ToArray()),
                ("offers taken in won battles", lines.Select(l => 100.0 * l.WonTakenShare).ToArray()),
            });
        md.AppendLine("![skills](skills.png)");
        md.AppendLine();
        md.AppendLine("| # | skill | offered | taken | battles offering it | battles taking it | won when taken | won when passed over | offers taken in won battles |");
        md.AppendLine("|---|---|---|---|---|---|---|---|---|");
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            md.AppendLine($"| {i + 1} | {l.Name} | {l.Offered} | {l.Taken} | {l.RunsOffering} | {l.RunsTaking} | {F(100 * l.WinTaking, "0")} % | {F(100 * l.WinPassing, "0")} % | {F(100 * l.WonTakenShare, "0")} % |");
        }
        md.AppendLine();
    }

    private void SpeedAndMemory()
    {
        double game = records.Sum(r => r.game_seconds);
        // Summed over all battles, so with processes running side by side it can be far more than
        // the elapsed time of the run.
        double processWall = records.Sum(r => r.wall_seconds);
        // Won battles alone, because a lost one stops partway and would make a stage look quicker
        // than it is.
        var stages = records.Where(r => r.won).Select(r => (double)r.wall_seconds).ToList();
        md.AppendLine("## Speed and memory");
        md.AppendLine();
        // There cannot be more processes than campaigns, so 16 allowed jobs with 2 strategies of 5
        // players are reported as 10.
        md.AppendLine($"- Wall time of the whole run: {wall.TotalSeconds:0} s on {Math.Min(options.Jobs, options.Players * options.Strategies.Length)} processes at once; game time simulated: {game / 3600:0.0} h ({game:0} s).");
        // The two rates differ in their divisor: 36000 game seconds over 600 s of summed battle
        // time is 60 for one process, and over 100 s of elapsed time it is 360 for the machine.
        md.AppendLine($"- Game seconds per wall second: {F(game / processWall, "0")} for one process, {F(game / wall.TotalSeconds, "0")} for the whole machine.");
        md.AppendLine($"- A won battle (a whole stage) takes {F(Stats.Median(stages), "0.0")} s of wall time on one core (median; highest {F(stages.DefaultIfEmpty(double.NaN).Max(), "0.0")} s).");
        var trends = MemoryTrend.Of(records);
        // Trends need six battles from a player. Without any, Max would throw, so the charts and
        // the table are left out with the text.
        if (trends.Count > 0)
        {
            md.AppendLine($"- Resident memory of each player's process after each battle and a full collection: {F(Stats.Median(records.Select(r => r.memory_mb)), "0")} MB median; " +
                          $"the peak of each process over its whole campaign is {F(Stats.Median(trends.Select(t => t.PeakMb)), "0")} MB median, {F(trends.Max(t => t.PeakMb), "0")} MB at most (the table below). " +
                          $"From the fifth battle to the last it changed by {F(100 * Stats.Median(trends.Select(t => t.ResidentGrowth)), "0.0")} % (median), {F(100 * trends.Max(t => t.ResidentGrowth), "0.0")} % at most: it rises the first time a player meets a bigger crowd (the horde, the boss, the second stage).");
            // This change is measured from battle 5 as it stands, so it includes growth of the
            // pools; the next item takes that out.
            md.AppendLine($"- Managed heap after a full collection: {F(Stats.Median(records.Select(r => r.managed_mb)), "0.00")} MB median; from the fifth battle to the last it changed by " +
                          $"{F(100 * Stats.Median(trends.Select(t => t.RawGrowth)), "0.0")} % (median), {F(100 * trends.Max(t => t.RawGrowth), "0.0")} % at most, as the pools grew from " +
                          $"{F(Stats.Median(trends.Select(t => (double)t.CopiesFifth)), "0")} to {F(Stats.Median(trends.Select(t => (double)t.CopiesLast)), "0")} copies (median). " +
                          "The pools keep their copies, so that the next battle builds none and drops no garbage; they hold what the biggest crowd met needed, no more.");
            // Uses the reference battle of each trend in place of battle 5, the same basis on
            // which CheckProblems decides.
            md.AppendLine($"- Like with like, from the first battle (the fifth or later) after which the pools were within {MemoryTrend.SameGround * 100:0} % of their last size to the last battle, the heap changed by {F(100 * Stats.Median(trends.Select(t => t.Growth)), "0.0")} % (median), " +
                          $"{F(100 * trends.Max(t => t.Growth), "0.0")} % at most, and the resident memory by {F(100 * Stats.Median(trends.Select(t => t.ResidentLikeGrowth)), "0.0")} % (median), {F(100 * trends.Max(t => t.ResidentLikeGrowth), "0.0")} % at most; at most {trends.Max(t => t.OutLast)} copies were out of their pools after a player's last battle " +
                          $"(`--check` fails above {MemoryTrend.Limit * 100:0} % on either).");
            var xs = Enumerable.Range(1, options.Battles).Select(n => (double)n).ToArray();
            // Each battle number is taken across all players and strategies together, unlike the
            // trends, which follow single players.
            double[] At(double p) => xs.Select(x => Stats.Percentile(records.Where(r => r.battle == (int)x).Select(r => r.memory_mb), p)).ToArray();
            Plots.Bands(Png("memory.png"), "Resident memory of a player's process after each battle (median, 10th-90th percentile)", "battle", "MB",
                new List<Plots.Band> { new("memory after the battle", xs, At(50), At(10), At(90)) });
            // Both arrays come from the same filtered list, so the copies and the heap at one
            // index belong to the same battle.
            Plots.Dots(Png("heap.png"), "Managed heap after each battle against the copies its pools hold (a dot a battle)", "pooled copies", "MB",
                StrategyNames.Select(s => (s, Of(s).Select(r => (double)r.pooled_copies).ToArray(), Of(s).Select(r => r.managed_mb).ToArray())).ToList());
            md.AppendLine();
            md.AppendLine("![memory per battle](memory.png)");
            md.AppendLine();
            md.AppendLine("The heap follows the pools: a leak would lift the dots of later battles above those of earlier ones at the same number of copies.");
            md.AppendLine();
            md.AppendLine("![heap against pooled copies](heap.png)");
            md.AppendLine();
            md.AppendLine("| strategy | player | seed | peak resident MB | heap after battle 5 → last, MB | heap change like with like | pooled copies after battle 5 → last | out of their pools after the last |");
            md.AppendLine("|---|---|---|---|---|---|---|---|");
            // The change is written with its sign through a three-part format: 4.2 becomes +4.2,
            // and zero has no sign.
            foreach (var t in trends)
                md.AppendLine($"| {t.Strategy} | {t.Player} | {t.Seed} | {t.PeakMb:0} | {t.HeapFifth:0.00} → {t.HeapLast:0.00} | {100 * t.Growth:+0.0;-0.0;0.0} % from battle {t.Reference} | {t.CopiesFifth} → {t.CopiesLast} | {t.OutLast} |");
        }
        md.AppendLine();
    }

    private void Failures()
    {
        md.AppendLine("## Failed games");
        md.AppendLine();
        // A stuck battle still yields a record and its campaign can go on to the end, so it is not
        // necessarily among the failures.
        var stuck = records.Where(r => r.stuck).ToList();
        // Both lists have to be empty before the report says that nothing went wrong.
        if (failures.Count == 0 && stuck.Count == 0)
        {
            md.AppendLine("None: every campaign played all its battles, and no wave outlasted the bot's limit.");
            md.AppendLine();
            return;
        }
        // The seed is printed with each entry so that the campaign can be played again.
        foreach (var f in failures)
            md.AppendLine($"- {f.Strategy}, player {f.Player}, seed {f.Seed}: stopped after {f.BattlesPlayed} battles, exit code {f.ExitCode}: {FirstLine(f.Message)}");
        // Stages are counted from 0 in the records and from 1 in the report, hence the + 1.
        foreach (var r in stuck)
            md.AppendLine($"- {r.strategy}, player {r.player}, seed {r.seed}, battle {r.battle}: wave {r.reached} of stage {r.stage + 1} outlasted the bot's limit; it left through the pause menu.");
        md.AppendLine();
    }
}
