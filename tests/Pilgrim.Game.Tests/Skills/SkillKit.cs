using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>
/// A fight on an empty wave (nothing spawns by itself) with chosen disciples and team skills open,
/// so a test places its own demons and owns exactly the skills it needs.
/// </summary>
internal sealed class SkillKit
{
    /// <param name="wave">A stage and sub-stage with an edit of its row, to fight a real wave instead.</param>
    public SkillKit(int[]? partners = null, (int team, int slot)[]? skills = null, Action<SkillManager>? own = null,
        (int stage, int subStage, Action<CsvTable> edit)? wave = null)
    {
        Kit = wave is var (stage, sub, edit) ? new BattleKit(stage, sub, edit) : new BattleKit(editStage: BattleKit.Row(0, "0", "1"));
        var teams = App.team_list;
        teams[0].team_skill0_open = 0;
        foreach (int t in partners ?? Array.Empty<int>()) teams[t].team_is_open = 1;
        foreach (var (team, slot) in skills ?? Array.Empty<(int, int)>())
        {
            if (slot == 0) teams[team].team_skill0_open = 1;
            else teams[team].team_skill1_open = 1;
        }
        Battle.initStart();
        Skills.initGame();
        own?.Invoke(Skills);
        Battle.initGame();
    }

    public BattleKit Kit { get; }
    public Scene Scene => Kit.Scene;
    public App App => Kit.App;
    public GameBattle Battle => Kit.Battle;
    public SpRole Hero => Kit.Hero;
    public SkillManager Skills => App.skills;
    public UI_LevelUp Panel => App.ui_levelup;

    public void Steps(int n) => Kit.Steps(n);

    /// <summary>A demon that will not die of the test's hits.</summary>
    public EnemyGame Demon(Vector2 pos)
    {
        var enemy = Kit.Spawn(EnemyGame.EnemyType.Enemy0, pos);
        enemy.enemy_hp = enemy.enemy_max_hp = 1_000_000;
        return enemy;
    }

    /// <summary>A record of skill <paramref name="index"/> with chosen values instead of the table's.</summary>
    public static SkillAll Record(SkillManager skills, int index, params float[] values)
    {
        var data = skills.getSkillAtkData(index, 0);
        for (int k = 0; k < values.Length; k++) data.skill_value[k] = values[k];
        return data;
    }

    public List<BtnSkillSelect> ShownCards()
    {
        var list = new List<BtnSkillSelect>();
        foreach (var card in Panel.btn_skill_select)
        {
            if (card.gameObject.activeInHierarchy) list.Add(card);
        }
        return list;
    }

    /// <summary>Opens the panel and presses the card offering skill <paramref name="index"/>.</summary>
    public BtnSkillSelect Take(int index)
    {
        Panel.show();
        var card = ShownCards().Find(c => c.SkillData!.sk_index == index)
            ?? throw new InvalidOperationException($"skill {index} is not offered");
        card.gameObject.GetComponent<UIButton>()!.Press();
        return card;
    }
}
