using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One owned skill on the HUD strip: its icon, the owner's portrait and a star per level.</summary>
public sealed class ImgGameSkill : Component
{
    public ResManager res = null!;

    public UIImage img_team;
    public UIImage img_skill;
    public GameObject[] img_star;
    private SkillAll skill_data;

    public void init(SkillAll t_data)
    {
        skill_data = t_data;
        img_skill.picture = res.res_team_skill[skill_data.sk_index];
        for (int i = 0; i < img_star.Length; i++) img_star[i].SetActive(i <= skill_data.sk_level);
        int team = SkillCatalogue.Of(skill_data.sk_index).team;
        bool isMember = team != SkillEntry.NO_TEAM;
        img_team.gameObject.SetActive(isMember);
        if (isMember) img_team.picture = res.res_team_icon[team];
    }
}
