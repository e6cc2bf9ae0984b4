using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The skills of the stage being played: the owned records, the current offer, and which skill
/// numbers may be offered at all.
/// </summary>
public sealed class SkillManager : SceneSingleton<SkillManager>
{
    public App app = null!;
    public CsvManager csv = null!;

    /// <summary>Skill number of the full heal, offered only when nothing else can be.</summary>
    public const int HEAL_INDEX = (int)SkillKind.Heal;
    public const int MAX_LEVEL = 3;

    public List<SkillAll> game_skill_list = new();
    public List<SkillGame> lvup_skill_list = new();
    /// <summary>One flag per skill number but the heal's, which is never offered among the others.</summary>
    public int[] skill_can_add = new int[HEAL_INDEX];

    /// <summary>New stage: the open team skills at level 0 are owned; closed ones can never be gained.</summary>
    public void initGame()
    {
        game_skill_list.Clear();
        Array.Clear(skill_can_add);
        var teams = app.team_list;
        // Number order is team order, each record's first skill before its second.
        foreach (var skill in SkillCatalogue.All)
        {
            if (skill.is_passive) skill_can_add[skill.sk_index] = 1;
            else if (skill.team != SkillEntry.NO_TEAM && skill.team < teams.Count && skill.isOpenIn(teams[skill.team])) openTeamSkill(skill.sk_index);
        }
    }

    private void openTeamSkill(int t_index)
    {
        game_skill_list.Add(getSkillAtkData(t_index, 0));
        skill_can_add[t_index] = 1;
    }

    /// <summary>A new record of skill <paramref name="t_index"/> at <paramref name="t_level"/> from the skill level table.</summary>
    public SkillAll getSkillAtkData(int t_index, int t_level)
    {
        var table = csv.skill_atk_data;
        int r = t_index * 5 + t_level;
        var data = new SkillAll
        {
            sk_index = t_index,
            sk_level = t_level,
            skill_name = table[0][r],
            skill_info = table[1][r],
        };
        for (int k = 0; k < 4; k++)
        {
            data.skill_value[k] = float.Parse(table[k + 2][r], NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        return data;
    }

    /// <summary>Owns <paramref name="t_data"/>: it replaces the record of the same skill, or is appended.</summary>
    public void addGameSkillList(SkillAll t_data)
    {
        bool replaced = false;
        for (int i = 0; i < game_skill_list.Count; i++)
        {
            if (game_skill_list[i].sk_index != t_data.sk_index) continue;
            game_skill_list[i] = t_data;
            replaced = true;
        }
        if (!replaced) game_skill_list.Add(t_data);
    }

    /// <summary>The owned record of skill <paramref name="t_index"/>, or null.</summary>
    public SkillAll? getGameSkillByIndex(int t_index)
    {
        for (int i = 0; i < game_skill_list.Count; i++)
        {
            if (game_skill_list[i].sk_index == t_index) return game_skill_list[i];
        }
        return null;
    }

    /// <summary>The owned record of <paramref name="kind"/>, or null.</summary>
    public SkillAll? getGameSkill(SkillKind kind) => getGameSkillByIndex((int)kind);

    /// <summary>Fills the offer: the next level of every offerable skill, shuffled; the heal when there is none.</summary>
    public void makeSkill()
    {
        var offer = new List<SkillGame>();
        for (int i = 0; i < skill_can_add.Length; i++)
        {
            if (skill_can_add[i] != 1) continue;
            var owned = getGameSkillByIndex(i);
            if (owned == null) offer.Add(new SkillGame(i, 0));
            else if (owned.sk_level < MAX_LEVEL) offer.Add(new SkillGame(i, owned.sk_level + 1));
        }
        lvup_skill_list = app.RandomSortList(offer);
        if (lvup_skill_list.Count == 0) lvup_skill_list.Add(new SkillGame(HEAL_INDEX, 0));
    }
}
