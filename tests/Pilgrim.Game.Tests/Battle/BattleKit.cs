using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>A launched game with a fight started on a chosen stage and sub-stage, driven step by step.</summary>
internal sealed class BattleKit
{
    public BattleKit(int stage = 0, int subStage = 0, Action<CsvTable>? editStage = null, Action<App>? beforeFight = null)
    {
        Game = TestGame.Launch();
        Battle = Game.App.gameBattle;
        Battle.gameObject.SetActive(true);
        Game.App.ui_cover.gameObject.SetActive(false);
        App.big_map_index = stage;
        // The first-battle tutorial would stop time.
        App.first_game = 1;
        editStage?.Invoke(App.csv!.gk_data[stage]);
        Battle.initMap();
        Battle.initStart();
        App.enterBattle(subStage);
        // The fight starts at once instead of after the banner, so a test counts its steps from the first.
        App.ui_game.gameObject.SetActive(false);
        beforeFight?.Invoke(App);
        Battle.initGame();
    }

    public TestGame Game { get; }
    public App App => Game.App;
    public Scene Scene => Game.Scene;
    public GameBattle Battle { get; }
    public SpRole Hero => Battle.sp_role;

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Scene.FixedStep();
    }

    /// <summary>Frames of one fixed step each, so sequences, tweens and animations advance with the steps.</summary>
    public void StepFrames(int n)
    {
        for (int i = 0; i < n; i++) Scene.Frame(Scene.Time.fixedDeltaTime);
    }

    /// <summary>A skill record with the given values, as the level table would give it.</summary>
    public static SkillAll Skill(int index, params float[] values)
    {
        var skill = new SkillAll { sk_index = index };
        for (int i = 0; i < values.Length; i++) skill.skill_value[i] = values[i];
        return skill;
    }

    public EnemyGame Spawn(EnemyGame.EnemyType kind, Vector2 pos) => Battle.addGameEnemy((int)kind, pos);

    public List<EnemyGame> Enemies()
    {
        var list = new List<EnemyGame>();
        foreach (var t in Battle.sp_layer.transform.Children)
        {
            if (t.gameObject.tag == "game_enemy" && !t.gameObject.IsDestroyed) list.Add(t.gameObject.GetComponent<EnemyGame>()!);
        }
        return list;
    }

    public int Count(GameObject layer, string tag)
    {
        int n = 0;
        foreach (var t in layer.transform.Children)
        {
            if (t.gameObject.tag == tag && !t.gameObject.IsDestroyed) n++;
        }
        return n;
    }

    /// <summary>Sets one cell of a stage table row (column c, sub-stage row r).</summary>
    public static Action<CsvTable> Row(int row, string count, string pool, string delay = "1.0", string atk = "1", string hp = "1") => table =>
    {
        table[1][row] = count;
        table[2][row] = atk;
        table[3][row] = hp;
        table[4][row] = delay;
        table[5][row] = pool;
    };
}
