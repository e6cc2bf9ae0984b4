using System.Diagnostics;
using System.Numerics;
using Pilgrim.Cli;
using Pilgrim.Engine;
using Pilgrim.Game;
using Pilgrim.Scenario;

namespace Pilgrim.Balance;

/// <summary>
/// A player of the real game, headless: it sees the screen's state and acts only through the stick
/// and button presses, one decision per tenth of a second at most.
/// </summary>
public sealed class BotPlayer : IDisposable
{
    /// <summary>Frames between two decisions: a tenth of a second.</summary>
    private const int DecisionFrames = 6;
    /// <summary>How long the bot looks at a panel before it presses.</summary>
    private const float ReadSeconds = 0.5f;
    /// <summary>A wave that lasts longer than this is one the bot cannot finish.</summary>
    private const float WaveLimit = 180f;
    private const int StillLimitFrames = 60 * 30;
    /// <summary>Seconds without a demon falling before the bot goes right up to one.</summary>
    private const float Patience = 12f;
    private const float HealBelow = 0.45f;
    /// <summary>Every campaign starts on the same morning, so the day resets fall alike on every run.</summary>
    public static readonly DateTime CampaignStart = new(2026, 3, 2, 9, 0, 0);

    private readonly GameSession session;
    private readonly HeadlessLoop loop;
    private readonly Hands hands;
    private readonly Field field = new();
    private readonly Kiting kiting;
    private readonly int[] skillRank;
    /// <summary>The hero, kept between decisions: a search of the whole scene ten times a second cost more than the decision.</summary>
    private SpRole? heroRole;
    private int aliveBefore;
    private double lastKill;

    public BotPlayer(int seed, string dataDir, int[] skillPriority)
    {
        var options = new ProgramOptions { Headless = true, Script = "bot", Seed = seed, DataDir = dataDir };
        session = new GameSession(options, dataDir);
        session.Clock!.Now = CampaignStart;
        loop = new HeadlessLoop(session);
        hands = new Hands(session.Scene);
        kiting = new Kiting(field);
        skillRank = new int[SkillManager.HEAL_INDEX + 1];
        Array.Fill(skillRank, skillPriority.Length);
        for (int i = 0; i < skillPriority.Length; i++)
        {
            if (skillPriority[i] >= 0 && skillPriority[i] < skillRank.Length) skillRank[skillPriority[i]] = i;
        }
    }

    public Scene Scene => session.Scene;
    public Hands Hands => hands;
    public ManualClock Clock => session.Clock!;
    public App App { get; private set; } = null!;
    /// <summary>Game seconds simulated so far, menus included.</summary>
    public double GameSeconds { get; private set; }

    public void Frames(int n)
    {
        for (int i = 0; i < n && !Scene.QuitRequested; i++)
        {
            loop.Step(ScenarioTime.FrameSeconds);
            GameSeconds += ScenarioTime.FrameSeconds;
        }
    }

    public void Wait(float seconds) => Frames(ScenarioTime.FramesFor(seconds));

    /// <summary>Starts the game: the agreement accepted, the title left, the menu reached.</summary>
    public void StartUp()
    {
        Frames(2);
        if (session.StartupError != null) throw new InvalidOperationException(session.StartupErrorLine);
        App = Scene.FindFirst<App>(activeOnly: false) ?? throw new InvalidOperationException("no App in the scene");
        if (hands.Press("Logo.btnPress", 1)) Frames(2);
        if (!hands.Press("UI_Cover.btnStart")) throw new InvalidOperationException("the title's start button was not there");
        WaitFor(() => App.ui_main.gameObject.activeInHierarchy, 5f, "the menu after the title");
        CloseStrayPanels();
    }

    /// <summary>Closes the toasts, rewards, notices and help pages that lie over the menu.</summary>
    public void CloseStrayPanels()
    {
        for (int i = 0; i < 6; i++)
        {
            bool any = hands.Press("UI_TS.btnClose") | hands.Press("UI_Get.btnOK") | hands.Press("UI_Teach.btnClose") | hands.Press("UI_Main.btnWarn", 0);
            if (!any) return;
            Frames(2);
        }
    }

    public void WaitFor(Func<bool> condition, float seconds, string what)
    {
        int frames = ScenarioTime.FramesFor(seconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Frames(1);
        }
        if (!condition()) throw new InvalidOperationException($"waited {seconds} s for {what}");
    }

    /// <summary>Plays one battle from the menu's battle button to the menu again.</summary>
    public void Fight(BattleRecord record, Strategy strategy)
    {
        var battle = App.gameBattle;
        if (!hands.Press("UI_Gk.btnBattle")) throw new InvalidOperationException("the battle button was not there");
        record.stage = App.big_map_index;
        WaitFor(() => App.ui_game.gameObject.activeInHierarchy, 5f, "the battle to start");

        int wave = -1;
        WaveRecord? current = null;
        int lastDamage = 0;
        int frame = 0;
        bool downCounted = false;
        int stillFrames = 0;
        int revives = 0;
        while (true)
        {
            if (App.ui_end.gameObject.activeInHierarchy)
            {
                if (current != null && App.game_result == App.Result_type.Win) current.cleared = true;
                record.won = App.game_result == App.Result_type.Win;
                record.reached = App.gk_small_index + 1;
                hands.LetGo();
                Wait(ReadSeconds);
                if (record.won && strategy.WatchesVideos && hands.Press("UI_End.btnVideo"))
                {
                    record.videos++;
                    hands.WatchVideo();
                    Frames(2);
                }
                hands.Press("UI_End.btnOK");
                WaitFor(() => App.ui_main.gameObject.activeInHierarchy, 5f, "the menu after the result");
                break;
            }
            if (App.gk_small_index != wave)
            {
                wave = App.gk_small_index;
                current = new WaveRecord { wave = wave + 1 };
                record.waves.Add(current);
                lastDamage = App.game_del_hp;
                downCounted = false;
            }
            var w = current!;
            if (App.game_del_hp > lastDamage) w.damage += App.game_del_hp - lastDamage;
            lastDamage = App.game_del_hp;
            if (battle.game_state == GameBattle.StateType.Lose && !downCounted)
            {
                w.deaths++;
                downCounted = true;
            }
            if (battle.game_state == GameBattle.StateType.None) downCounted = false;

            if (App.ui_relive.gameObject.activeInHierarchy)
            {
                hands.LetGo();
                Wait(ReadSeconds);
                if (revives < strategy.RevivesPerBattle && hands.Press("UI_Relive.btnVideo"))
                {
                    revives++;
                    record.videos++;
                    hands.WatchVideo();
                }
                else hands.Press("UI_Relive.btnNo");
                Frames(2);
                continue;
            }
            if (App.ui_teach.gameObject.activeInHierarchy)
            {
                hands.LetGo();
                Wait(ReadSeconds);
                // The help pages are turned to the last, which has the close button.
                if (!hands.Press("UI_Teach.btnClose") && !hands.Press("TeachPager.TurnPage", 1))
                    throw new InvalidOperationException("the first battle's help had no button to go on");
                Frames(2);
                continue;
            }
            if (App.ui_levelup.gameObject.activeInHierarchy)
            {
                hands.LetGo();
                w.cleared = true;
                Wait(ReadSeconds);
                TakeSkill(record);
                Frames(2);
                continue;
            }
            stillFrames = Scene.Time.timeScale > 0 ? 0 : stillFrames + 1;
            if (stillFrames > StillLimitFrames) throw new InvalidOperationException($"time stood still for {StillLimitFrames / 60} s in wave {wave + 1} with no panel the bot knows");
            if (Scene.Time.timeScale > 0 && battle.game_state == GameBattle.StateType.None && !App.ui_change.gameObject.activeInHierarchy)
            {
                w.seconds += ScenarioTime.FrameSeconds;
                if (w.seconds > WaveLimit)
                {
                    GiveUp(record);
                    break;
                }
            }
            if (frame++ % DecisionFrames == 0) Decide(battle, w);
            Frames(1);
        }
        hands.LetGo();
    }

    private void Decide(GameBattle battle, WaveRecord wave)
    {
        var hero = Steering.Hero(Scene, ref heroRole);
        if (hero == null || App.ui_change.gameObject.activeInHierarchy)
        {
            hands.LetGo();
            return;
        }
        field.Look(battle);
        int alive = field.Demons.Count;
        if (alive > wave.peak_alive) wave.peak_alive = alive;
        var (low, high) = Arena(battle);
        if (alive < aliveBefore || alive == 0) lastKill = GameSeconds;
        aliveBefore = alive;
        Vector2? door = battle.sp_door.activeInHierarchy ? battle.sp_door.transform.position : null;
        var dir = kiting.Choose(hero.transform.position, door, low, high, GameSeconds - lastKill > Patience);
        if (dir is { } d) hands.Steer(d.X, d.Y);
        else hands.LetGo();
    }

    /// <summary>The ground the hero may walk: the spawn area, widened toward the strips where the shooters stand.</summary>
    private static (Vector2 Low, Vector2 High) Arena(GameBattle battle)
    {
        if (battle.add_point.Length < 3) return (new Vector2(-11f, -7f), new Vector2(11f, 7f));
        var top = battle.add_point[0].position;
        var bottom = battle.add_point[2].position;
        return (new Vector2(top.X, bottom.Y - 3.5f), new Vector2(bottom.X, top.Y + 3.5f));
    }

    /// <summary>The heal when hurt, else the best-ranked card; the first card when none is ranked.</summary>
    private void TakeSkill(BattleRecord record)
    {
        var cards = App.ui_levelup.btn_skill_select;
        BtnSkillSelect? pick = null;
        int pickRank = int.MaxValue;
        bool hurt = App.base_hp_add > 0 && (App.base_hp_add - App.game_del_hp) < HealBelow * App.base_hp_add;
        foreach (var card in cards)
        {
            if (!card.gameObject.activeInHierarchy || card.SkillData == null) continue;
            var data = card.SkillData;
            bool heal = data.sk_index == SkillManager.HEAL_INDEX;
            // The heal is taken by a rule, not for its worth, so it stays out of the skills' figures.
            if (!heal) record.offered.Add(data.skill_name);
            int rank = heal ? (hurt ? -1 : skillRank.Length + 1) : skillRank[Math.Clamp(data.sk_index, 0, skillRank.Length - 1)];
            if (rank < pickRank)
            {
                pickRank = rank;
                pick = card;
            }
        }
        if (pick == null) throw new InvalidOperationException("the level-up panel offered no card");
        if (pick.SkillData!.sk_index == SkillManager.HEAL_INDEX) record.heals++;
        else record.taken.Add(pick.SkillData.skill_name);
        if (!hands.Press(pick.gameObject.GetComponent<UIButton>()))
            throw new InvalidOperationException("the chosen card could not be pressed");
    }

    /// <summary>Leaves a battle the bot cannot finish through the pause menu, as a player would.</summary>
    private void GiveUp(BattleRecord record)
    {
        record.stuck = true;
        record.reached = App.gk_small_index + 1;
        hands.LetGo();
        hands.Press("UI_Game.btnPause");
        Frames(2);
        hands.Press("UI_Pause.btnExit");
        WaitFor(() => App.ui_main.gameObject.activeInHierarchy, 5f, "the menu after leaving a stuck battle");
    }

    public static double MemoryMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var p = Process.GetCurrentProcess();
        return p.WorkingSet64 / (1024.0 * 1024.0);
    }

    public static double PeakMegabytes()
    {
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    public void Dispose() => session.Dispose();
}
