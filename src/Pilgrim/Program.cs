/*
 * Turns the command line into one run of the game and its exit code. Run parses the options, reads
 * the script and prepares the data folder, then makes the session and hands it to Play, which
 * steps it headless or in a window, by scenario or by free play. Input the program cannot use
 * comes out as one line on the error writer and code 2, while an unexpected exception during play
 * is logged through the session and gives 1. Play closes its window before Run disposes the
 * session.
 */
using System.Runtime.InteropServices;
using Pilgrim.Cli;
using Pilgrim.Desktop;
using Pilgrim.Engine;
using Pilgrim.Scenario;

namespace Pilgrim;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program: exit 0 when done (or every scenario check held), 1 when a check failed, 2 on bad input.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        ProgramOptions options;
        List<ScenarioCommand>? script = null;
        string dataDir;
        try
        {
            options = ProgramOptions.Parse(args);
            if (options.Help)
            {
                output.Write(ProgramOptions.HelpText);
                return 0;
            }
            // Read before the data folder is prepared, so a bad script ends the run with 2 before
            // any folder or lock is touched.
            if (options.Script != null) script = ReadScript(options.Script);
            dataDir = DataFolder.Prepare(options.DataDir ?? DataFolder.Default());
        }
        catch (UsageException e)
        {
            errors.WriteLine($"pilgrim: {e.Message}");
            return 2;
        }

        GameSession started;
        try
        {
            // A headless or scripted session opens its profile inside this constructor, so a
            // failure lands in the catch below. A played window opens it on a worker, and that
            // failure surfaces at WaitForProfile in Play.
            started = new GameSession(options, dataDir);
        }
        catch (Exception e) when (Refusal(e, dataDir) is { } refusal)
        {
            errors.WriteLine(refusal);
            return 2;
        }
        // Using declarations close in reverse order, so both signal registrations go before the
        // session that Stop reaches into.
        using var session = started;
        // Ctrl+C or a polite kill ends the loop, so the window and the profile close properly.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        bool interrupted = false;
        void Stop(PosixSignalContext context)
        {
            // Without this the signal's default action would end the process at once and the using
            // declarations would not run.
            context.Cancel = true;
            interrupted = true;
            // This only asks for the end: HeadlessLoop, for one, sees QuitRequested after its
            // current frame. Reading Scene may first wait for the worker that makes it.
            session.Scene.Quit();
        }
        try
        {
            int code = Play(options, script, session, errors);
            if (!interrupted || script == null) return code;
            // A scenario cut short proved nothing.
            errors.WriteLine("pilgrim: interrupted");
            // 130 is 128 plus 2, the shell convention for a run ended by SIGINT; a scripted run
            // gives it for SIGTERM too, in place of the code Play returned.
            return 130;
        }
        catch (Exception e) when (e is not UsageException)
        {
            // The player gets one line and the log's place; the log keeps the whole story.
            var log = session.Log;
            log.Write($"stopped on an error: {e}");
            string details = log.FileFailure ?? $"details in {Path.Combine(dataDir, "pilgrim.log")}";
            errors.WriteLine($"pilgrim: the game stopped on an error ({e.GetType().Name}: {e.Message}); {details}");
            return 1;
        }
    }

    private static int Play(ProgramOptions options, List<ScenarioCommand>? script, GameSession session, TextWriter errors)
    {
        if (options.Headless)
        {
            var loop = new HeadlessLoop(session);
            if (script != null) return new ScenarioRunner(loop, errors).Run(script);
            loop.Run();
            // The loop ends on a quit request or a start-up error, so a null error here means a
            // normal quit.
            if (session.StartupError == null) return 0;
            errors.WriteLine(session.StartupErrorLine);
            return 1;
        }
        WindowLoop window;
        try
        {
            window = new WindowLoop(session, options);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"pilgrim: {e.Message}");
            return 2;
        }
        using (window)
        {
            // The window was made while the profile opened; a profile that cannot be used ends the run before the first frame.
            try
            {
                session.WaitForProfile();
            }
            catch (Exception e) when (Refusal(e, session.DataDir) is { } refusal)
            {
                errors.WriteLine(refusal);
                return 2;
            }
            if (script == null) return window.Run();
            int code = new ScenarioRunner(window, errors).Run(script);
            // Taken once the script has ended, and before the using closes the window.
            if (options.Screenshot != null) window.Screenshot(options.Screenshot);
            return code;
        }
    }

    /// <summary>The one line for a data folder or profile the game cannot use; null for any other error.</summary>
    private static string? Refusal(Exception e, string dataDir) => e switch
    {
        ProfileFileException => $"pilgrim: {e.Message}",
        InstanceLockedException => $"pilgrim: another Pilgrim is already running on the data folder '{dataDir}'; close it first or pass another --data-dir",
        IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException => $"pilgrim: cannot open the profile in '{dataDir}': {e.Message}",
        _ => null,
    };

    /// <summary>
    /// An unreadable file and a malformed script both leave as UsageException, which Run prints
    /// after its prefix and answers with 2.
    /// </summary>
    private static List<ScenarioCommand> ReadScript(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"cannot read script '{path}': {e.Message}");
        }
        try
        {
            return ScenarioParser.Parse(text);
        }
        catch (ScenarioFormatException e)
        {
            throw new UsageException($"{path}: {e.Message}");
        }
    }
}
