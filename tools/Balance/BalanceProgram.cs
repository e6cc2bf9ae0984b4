/*
 * Turns the command line into an exit code. Run parses the arguments, answers help itself, then
 * hands over to Worker for a single campaign or to Coordinator for the rest. Refused arguments end
 * in 2, a crashed worker in 1; otherwise the code comes from the campaign or coordinator.
 */
namespace Pilgrim.Balance;

/// <summary>The command line: the coordinator by default, one player's campaign with --worker.</summary>
public static class BalanceProgram
{
    public const string Usage = """
        usage: Balance [--players N] [--battles N] [--strategy NAME[,NAME…]|all] [--out DIR] [--seed N] [--jobs N] [--skills I,I,…] [--check]

          --players N   players per strategy (default 40)
          --battles N   battles in each player's campaign (default 60)
          --strategy    upgrades-first, partners-first, boxes-first, never-videos, or all (default all)
          --out DIR     where report.md and the plots go (default balance/)
          --seed N      the first player's seed; player k plays seed N + k (default 1)
          --jobs N      processes at once (default: one per core)
          --skills      a fixed skill priority for every player (skill numbers, best first); by default each player draws his own
          --check       exit 1 on a failed game, on more than 20 % heap growth to the last battle (from the fifth, or from the first whose pools had grown), or on pooled copies kept out of their pools
        """;

    public static int Run(string[] args)
    {
        try
        {
            var o = RunOptions.Parse(args);
            if (o.Help)
            {
                Console.Write(Usage);
                return 0;
            }
            if (o.Worker) return Worker(o);
            return Coordinator.Run(o);
        }
        catch (ArgumentException e)
        {
            // An ArgumentException out of Coordinator.Run lands here too and also ends in 2; one
            // thrown during a campaign is caught by Worker first and ends in 1.
            Console.Error.WriteLine($"balance: {e.Message}");
            return 2;
        }
    }

    /// <summary>A crash is told to the coordinator on standard error, with where it happened.</summary>
    private static int Worker(RunOptions o)
    {
        try
        {
            // Only the first strategy is played. The campaign writes to standard output, so crash
            // text goes to standard error to stay out of its records.
            return Campaign.Run(o.Strategies[0], o.Player, o.Seed, o.Battles, o.Skills, Console.Out);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e.StackTrace);
            return 1;
        }
    }
}
