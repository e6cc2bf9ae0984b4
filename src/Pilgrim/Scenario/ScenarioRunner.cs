/*
 * Runs commands one at a time against a frame loop and turns the first problem into an error line
 * and a result of 1. Run builds the session before every command but pref and clock, then Execute
 * hands the command to its method. Actions press buttons, hold the joystick or step frames, while
 * checks resolve a REF or a stored pref and compare it. Both report trouble by throwing
 * ScenarioFailure, which Run catches. Game time moves only when a command steps the loop, so
 * clicks and checks see the state the last frame left. The position in the host's call log is the
 * one thing the runner itself carries from command to command.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Scenario;

/// <summary>
/// Plays a parsed scenario against the game through a frame loop, the way a person would, and
/// checks what happened. <see cref="Run"/> returns 0 when every check holds, 1 at the first failure.
/// </summary>
public sealed class ScenarioRunner
{
    /// <summary>Profile keys that hold text; every other key a scenario sets holds an int.</summary>
    public static readonly HashSet<string> StringKeys = ["power_time", "WeaponManager", "EquipManager"];

    /// <summary>
    /// Matched as a prefix of the logged call, so whatever follows it in the entry does not matter.
    /// </summary>
    private const string VideoRequest = "showRewardVideoAD";
    private readonly IFrameLoop loop;
    private readonly TextWriter errors;
    /// <summary>
    /// Number of the first host call not yet examined, counted from the start of the run and not as
    /// an index into the log.
    /// </summary>
    private long videoCallsSeen;

    public ScenarioRunner(IFrameLoop loop, TextWriter errors)
    {
        this.loop = loop;
        this.errors = errors;
    }

    /// <summary>
    /// Read through the loop on each use and not stored, so the runner follows whatever session the
    /// loop currently holds.
    /// </summary>
    private GameSession Session => loop.Session;
    private Scene Scene => loop.Session.Scene;

    /// <summary>
    /// Stops at the first failure, so later commands never run on a state that is already wrong.
    /// </summary>
    public int Run(IReadOnlyList<ScenarioCommand> commands)
    {
        foreach (var c in commands)
        {
            try
            {
                // Pref and clock run without this call, which lets a scenario set the profile and
                // the time before the game is built and reads them.
                if (c.Kind is not (CommandKind.Pref or CommandKind.Clock)) Session.Build();
                Scene.Log.Write($"scenario: line {c.Line}: {c.Source}");
                Execute(c);
                // Tested after each command that returns normally, so a start-up error ends the
                // run even if the command itself had nothing to complain about.
                if (Session.StartupError != null)
                {
                    // Nothing can be checked past a failed start-up; a broken table must fail the run.
                    errors.WriteLine(Session.StartupErrorLine);
                    return 1;
                }
                // A closed window cuts the stepping loops short without an error, so the command
                // may be half done; this makes it a failure. A quit requested by the game is not
                // treated so.
                if (loop.Closed) throw new ScenarioFailure(c.Line, "the window was closed");
            }
            catch (ScenarioFailure f)
            {
                errors.WriteLine(f.Message);
                Scene.Log.Write("scenario: " + f.Message);
                return 1;
            }
            catch (Exception e)
            {
                // The error line gets only the top stack frame to stay short; the log gets the
                // whole exception.
                string where = e.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
                errors.WriteLine($"line {c.Line}: the game failed: {e.GetType().Name}: {e.Message} {where}");
                Scene.Log.Write($"scenario: line {c.Line}: {e}");
                return 1;
            }
        }
        // Leaves the stick at rest when the scenario ends well.
        Scene.Input.Joystick.Release();
        return 0;
    }

    private void Execute(ScenarioCommand c)
    {
        switch (c.Kind)
        {
            case CommandKind.Frames:
                RunFrames(c.Frames);
                break;
            case CommandKind.Wait:
                RunFrames(ScenarioTime.FramesFor(c.Seconds));
                break;
            case CommandKind.Click:
                Click(c);
                break;
            case CommandKind.ClickPath:
                ClickPath(c);
                break;
            case CommandKind.Stick:
                // The stick stays held for all the frames of the command, and is let go so that
                // the next command does not start with the hero moving.
                Scene.Input.Joystick.Hold(c.X, c.Y);
                RunFrames(ScenarioTime.FramesFor(c.Seconds));
                Scene.Input.Joystick.Release();
                break;
            case CommandKind.Seek:
                Seek(c);
                break;
            case CommandKind.Hunt:
                Hunt(c);
                break;
            case CommandKind.Clock:
                // Not every session has a movable clock, and a silent skip would let later time
                // checks run against the wrong time.
                if (Session.Clock == null) throw new ScenarioFailure(c.Line, "the clock of this run cannot be moved");
                Session.Clock.Advance(c.Seconds);
                break;
            case CommandKind.Video:
                AnswerVideo(c);
                break;
            case CommandKind.Pref:
                SetPref(c);
                break;
            case CommandKind.ExpectPref:
                ExpectPref(c);
                break;
            case CommandKind.Expect:
                // A path that ends in null resolves, so null reaches the comparison; only a broken
                // path fails before it.
                var value = Resolve(c);
                if (!ValueMatch.Matches(value, c.Value))
                    throw new ScenarioFailure(c.Line, $"expected {c.Target} {Show(c.Value)}, got {Show(ValueMatch.Format(value))}");
                break;
            case CommandKind.ExpectText:
                ExpectText(c);
                break;
            case CommandKind.ExpectVisible:
            case CommandKind.ExpectHidden:
                ExpectShown(c, c.Kind == CommandKind.ExpectVisible);
                break;
            case CommandKind.Key:
                Scene.Input.Focus.Navigate(Scene, c.Nav);
                break;
            case CommandKind.Screenshot:
                // A run without a window is no failure: the skip is logged and the scenario goes
                // on.
                if (!loop.Screenshot(c.Target)) Scene.Log.Write($"scenario: line {c.Line}: no window, screenshot skipped");
                break;
        }
    }

    /// <summary>Once the game has quit, time stands still; later checks still read its last state.</summary>
    private void RunFrames(int count)
    {
        // Both stop conditions are tested before each step, so a count of 0, or a game that has
        // already quit, steps no frame.
        for (int i = 0; i < count && !loop.Closed && !Scene.QuitRequested; i++) loop.Step(ScenarioTime.FrameSeconds);
    }

    /// <summary>
    /// Several buttons may be wired to the same handler, for instance on hidden panels, so the
    /// first that can be pressed is used. It fails only if none can.
    /// </summary>
    private void Click(ScenarioCommand c)
    {
        var buttons = UiQuery.ButtonsFor(Scene, c.Target, c.Arg);
        string name = c.Arg is { } a ? $"{c.Target} {a}" : c.Target;
        if (buttons.Count == 0) throw new ScenarioFailure(c.Line, $"expected a button wired to {name}, got none");
        foreach (var b in buttons)
        {
            if (b.CanPress)
            {
                b.Press();
                return;
            }
        }
        // With more than one candidate the message describes just the first.
        var first = buttons[0];
        throw new ScenarioFailure(c.Line, $"expected a visible, enabled button wired to {name}, got {Describe(first)}");
    }

    /// <summary>
    /// Three separate failures tell a wrong path, an object without a button, and a button that
    /// cannot be pressed apart.
    /// </summary>
    private void ClickPath(ScenarioCommand c)
    {
        var obj = Scene.Find(c.Target) ?? throw new ScenarioFailure(c.Line, $"expected a button at {c.Target}, got no object");
        var button = obj.GetComponent<UIButton>() ?? throw new ScenarioFailure(c.Line, $"expected a button at {c.Target}, got an object without one");
        if (!button.CanPress) throw new ScenarioFailure(c.Line, $"expected a visible, enabled button at {c.Target}, got {Describe(button)}");
        button.Press();
    }

    /// <summary>
    /// Meant for a button that cannot be pressed: if its object is active in the hierarchy, the
    /// cause is given as disabled.
    /// </summary>
    private static string Describe(UIButton b) =>
        !b.gameObject.activeInHierarchy ? $"{b.gameObject.Path} hidden" : $"{b.gameObject.Path} disabled";

    /// <summary>
    /// Steers the hero to the target until they touch or the time is up. Running out of time is no
    /// failure, so a scenario that needs the arrival must check for it afterwards.
    /// </summary>
    private void Seek(ScenarioCommand c)
    {
        // Resolved once, before the first frame: the hero follows this object even if the REF
        // would later lead to another one.
        var target = ObjectOf(c);
        int frames = ScenarioTime.FramesFor(c.Seconds);
        // Handed by reference to Steering.Hero each frame, so what it stores there lasts for the
        // whole command.
        SpRole? role = null;
        for (int i = 0; i < frames && !loop.Closed && !Scene.QuitRequested; i++)
        {
            // Looked up again every frame, since the hero or the target can go away while the
            // frames run.
            var hero = Steering.Hero(Scene, ref role);
            if (hero == null || !target.activeInHierarchy) break;
            var (from, reach) = Steering.Sensor(hero);
            var (to, size) = Steering.Body(target);
            // Tested before steering, so a hero already in touch takes no step. With a reach of
            // 1.5 and a size of 0.5 it stops at a distance of 2 or less.
            if (Vector2.Distance(from, to) <= reach + size) break;
            Steering.Toward(Scene.Input.Joystick, from, to);
            loop.Step(ScenarioTime.FrameSeconds);
        }
        // Every way out of the loop leads here, so the stick is never left held.
        Scene.Input.Joystick.Release();
    }

    /// <summary>
    /// Steers for at most S seconds; it ends once the fight's time stands still (a panel opened:
    /// the level-up, the pause, the revive, the result), since a player would answer it at once.
    /// </summary>
    private void Hunt(ScenarioCommand c)
    {
        int frames = ScenarioTime.FramesFor(c.Seconds);
        SpRole? role = null;
        var battle = Scene.FindFirst<GameBattle>();
        // The time scale is read before each step: a fight already standing still gets no frame at
        // all.
        for (int i = 0; i < frames && !loop.Closed && !Scene.QuitRequested && Scene.Time.timeScale > 0; i++)
        {
            var hero = Steering.Hero(Scene, ref role);
            if (hero != null)
            {
                var from = hero.transform.position;
                // Chosen anew each frame from the hero's present position, so the goal may change
                // on the way.
                var goal = Steering.HuntGoal(Scene, battle, from);
                // Without a goal the hero stands still, but the frame is still stepped so that a
                // new goal can appear.
                if (goal != null) Steering.Toward(Scene.Input.Joystick, from, goal.transform.position);
                else Scene.Input.Joystick.Release();
            }
            loop.Step(ScenarioTime.FrameSeconds);
        }
        Scene.Input.Joystick.Release();
    }

    /// <summary>
    /// Finds the oldest unanswered video request in the host's call log and answers it. Each
    /// command uses up one request, so two pending requests need two video commands.
    /// </summary>
    private void AnswerVideo(ScenarioCommand c)
    {
        // Call numbers keep growing while the log drops old entries, so a number must be shifted
        // to get an index. With 120 calls made and 100 kept, dropped is 20 and call 25 sits at
        // index 5.
        var log = Scene.Host.CallLog;
        // The log keeps only the newest calls: the first one kept is call number dropped.
        long dropped = Scene.Host.CallsMade - log.Count;
        long pending = -1;
        // Starts at the later of the two marks: calls already examined are not answered twice, and
        // calls no longer in the log cannot be read.
        for (long n = Math.Max(videoCallsSeen, dropped); n < Scene.Host.CallsMade; n++)
        {
            if (log[(int)(n - dropped)].StartsWith(VideoRequest, StringComparison.Ordinal))
            {
                pending = n;
                break;
            }
        }
        if (pending < 0) throw new ScenarioFailure(c.Line, "expected a pending rewarded-video request, got none");
        // Moves just past the request found, not to the end of the log, so later requests stay
        // pending.
        videoCallsSeen = pending + 1;
        // For a fail nothing is sent to the game; the request only counts as dealt with.
        if (c.Success) VideoReply.Watched(Scene);
    }

    /// <summary>
    /// "5" is stored as an int under an ordinary key but as text under a string key. A value that
    /// is not a whole number is stored as text under any key.
    /// </summary>
    private void SetPref(ScenarioCommand c)
    {
        if (!IsStringKey(c.Target) && int.TryParse(c.Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v))
            Scene.Prefs.SetInt(c.Target, v);
        else
            Scene.Prefs.SetString(c.Target, c.Value);
    }

    /// <summary>An absent key reads as the game reads it: 0, or "" for a string key.</summary>
    private void ExpectPref(ScenarioCommand c)
    {
        // Stored text is preferred to a stored int, and an entry with neither shows as
        // "(unreadable)". The message marks a default as not stored, to tell it from a real 0 or
        // empty text.
        bool stored = Scene.Prefs.TryGetValue(c.Target, out var raw);
        object value = stored
            ? raw.Text ?? (object?)raw.Int ?? "(unreadable)"
            : IsStringKey(c.Target) ? "" : 0;
        if (!ValueMatch.Matches(value, c.Value))
            throw new ScenarioFailure(c.Line, $"expected pref {c.Target} {Show(c.Value)}, got {Show(ValueMatch.Format(value))}{(stored ? "" : " (not stored)")}");
    }

    /// <summary>A known text key, or one the profile already holds as text.</summary>
    private bool IsStringKey(string key) =>
        StringKeys.Contains(key) || (Scene.Prefs.TryGetValue(key, out var raw) && raw.Text != null);

    /// <summary>
    /// Takes a string, a label, or any object or component whose object carries a label; a UIText
    /// is preferred to a WorldText.
    /// </summary>
    private void ExpectText(ScenarioCommand c)
    {
        var value = Resolve(c);
        string? text = value switch
        {
            string s => s,
            UIText t => t.text,
            WorldText w => w.text,
            _ => RefResolver.AsObject(value)?.GetComponent<UIText>()?.text ?? RefResolver.AsObject(value)?.GetComponent<WorldText>()?.text,
        };
        if (text == null) throw new ScenarioFailure(c.Line, $"expected {c.Target} to be a text label, got {Show(ValueMatch.Format(value))}");
        // Passes on either the raw text or the text after RichText.Strip, so a scenario may write
        // a label with or without its markup. Case and spaces must match exactly.
        if (text != c.Value && RichText.Strip(text) != c.Value)
            throw new ScenarioFailure(c.Line, $"expected text {Show(c.Value)}, got {Show(text)}");
    }

    /// <summary>
    /// Judges by the active state of the object and its parents, not by whether it lies on the
    /// screen. The object must exist even for expect-hidden.
    /// </summary>
    private void ExpectShown(ScenarioCommand c, bool visible)
    {
        var obj = ObjectOf(c);
        bool shown = obj.activeInHierarchy;
        if (shown != visible)
            throw new ScenarioFailure(c.Line, $"expected {c.Target} {(visible ? "visible" : "hidden")}, got {(shown ? "visible" : "hidden")}");
    }

    /// <summary>The scene object a REF stands for (a component stands for its object).</summary>
    private GameObject ObjectOf(ScenarioCommand c)
    {
        // A REF that ends in null, or in a plain value such as a number, is a failure here, since
        // neither has an object.
        var value = Resolve(c);
        return RefResolver.AsObject(value) ?? throw new ScenarioFailure(c.Line, $"expected {c.Target} to be an object, got {Show(ValueMatch.Format(value))}");
    }

    /// <summary>
    /// Turns the resolver's problem text into a failure with the line number. The value returned
    /// may still be null.
    /// </summary>
    private object? Resolve(ScenarioCommand c)
    {
        if (!RefResolver.TryResolve(Scene, c.Target, out var value, out var problem))
            throw new ScenarioFailure(c.Line, $"expected {c.Target} to exist, got nothing: {problem}");
        return value;
    }

    /// <summary>Quotes text so that spaces and line breaks show in a message.</summary>
    private static string Show(string s) => s.Length == 0 || s.Contains(' ') || s.Contains('\n') ? $"\"{s.Replace("\n", "\\n")}\"" : s;
}
