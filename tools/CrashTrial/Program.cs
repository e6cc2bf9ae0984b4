using Pilgrim.CrashTrial;

// Kills the game with SIGKILL at random moments while it saves, N times, and checks after each
// kill that every write the game had finished is in the profile and the file passes SQLite's
// integrity check. Exit 0 when no write was lost, 1 otherwise, 2 on bad arguments.
int trials = 50;
int? seed = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--trials" && i + 1 < args.Length && int.TryParse(args[++i], out int n) && n > 0) trials = n;
    else if (args[i] == "--seed" && i + 1 < args.Length && int.TryParse(args[++i], out int s)) seed = s;
    else
    {
        Console.Error.WriteLine("usage: CrashTrial [--trials N] [--seed S]");
        return 2;
    }
}

string program = Path.Combine(AppContext.BaseDirectory, "Pilgrim.dll");
var model = new WriteScript(upgrades: 30_000);
string script = Path.Combine(Directory.CreateTempSubdirectory("pilgrim-crash-script-").FullName, "writes.scenario");
File.WriteAllText(script, model.Text);
int baseSeed = seed ?? Environment.TickCount;
Console.WriteLine($"crash trials: {trials}, seed {baseSeed}");

int lost = 0;
int broken = 0;
int done = 0;
int killedMidUpgrades = 0;
long upgradesDone = 0;
var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
// A few games at once: each spends most of its time starting up, not writing.
Parallel.For(0, trials, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 8) }, t =>
{
    var outcome = Trial.Run(program, script, model, new Random(baseSeed + t));
    Interlocked.Add(ref lost, outcome.LostWrites);
    if (outcome.Broken != null) Interlocked.Increment(ref broken);
    if (outcome.FinishedLine >= model.FirstUpgradeLine) Interlocked.Increment(ref killedMidUpgrades);
    Interlocked.Add(ref upgradesDone, Math.Max(0, outcome.FinishedLine - model.FirstUpgradeLine + 1));
    if (outcome.LostWrites > 0 || outcome.Broken != null)
        failures.Add($"trial {t}: killed after line {outcome.FinishedLine}: {outcome.Broken} {outcome.Problems}");
    int count = Interlocked.Increment(ref done);
    if (count % 100 == 0) Console.WriteLine($"  {count} trials, {lost} lost writes so far");
});
Directory.Delete(Path.GetDirectoryName(script)!, recursive: true);

foreach (var f in failures) Console.WriteLine(f);
Console.WriteLine($"crash trials: {trials} kills ({killedMidUpgrades} among the upgrades, after {upgradesDone} finished upgrades of four saves each), {lost} lost writes, {broken} damaged profiles");
return lost == 0 && broken == 0 ? 0 : 1;
