using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One card of the level-up panel: icon, owner's portrait, stars, name and description.</summary>
public sealed class BtnSkillSelect : Component
{
    public App app = null!;
    public SkillManager skills = null!;
    public ResManager res = null!;

    public UIImage img_team = null!;
    public UIImage img_skill = null!;
    public GameObject[] img_star = Array.Empty<GameObject>();
    public UIText txt_name = null!;
    public UIText txt_info = null!;
    public int btn_index;
    /// <summary>The empty star slots behind the stars; the heal has no level, so it shows none.</summary>
    public GameObject star_slots = null!;

    private SkillAll? skill_data;

    /// <summary>The record a press on this card takes.</summary>
    public SkillAll? SkillData => skill_data;

    /// <summary>Shows the choice <paramref name="t_skill"/>.</summary>
    public void init(SkillGame t_skill)
    {
        var data = skills.getSkillAtkData(t_skill.skill_index, t_skill.skill_level);
        skill_data = data;
        txt_name.text = data.skill_name;
        txt_info.text = data.skill_info;
        img_skill.picture = res.res_team_skill[data.sk_index];
        var skill = SkillCatalogue.Of(data.sk_index);
        bool isHeal = skill.kind == SkillKind.Heal;
        for (int k = 0; k < img_star.Length; k++) img_star[k].SetActive(!isHeal && k < data.sk_level + 1);
        star_slots.SetActive(!isHeal);
        img_team.gameObject.SetActive(false);
        if (skill.team != SkillEntry.NO_TEAM)
        {
            img_team.picture = res.res_team_icon[skill.team];
            img_team.gameObject.SetActive(true);
        }
    }

    /// <summary>Takes the choice: the heal, or the skill owned at its new level; then the panel closes.</summary>
    public void btnPress()
    {
        if (skill_data == null) return;
        if (skill_data.sk_index == SkillManager.HEAL_INDEX) app.gameBattle.addJiaxueNum();
        else skills.addGameSkillList(skill_data);
        app.ui_levelup.closeUI();
    }
}
