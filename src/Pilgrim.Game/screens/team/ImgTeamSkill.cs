using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One of the selected member's two skill cards: the item, the skill, and its unlock by video.</summary>
public sealed class ImgTeamSkill : Component
{
    public UIImage img_icon = null!;
    public UIImage btn_skill = null!;
    public UIText txt_name = null!;
    public UIText txt_skill = null!;
    public UIText txt_video_info = null!;
    public int skill_index;
    public GameObject btn_video = null!;
    public App app = null!;
    public CsvManager csv = null!;
    public ResManager res = null!;

    /// <summary>The member whose skill the card shows; the selection moves on when a locked head is pressed.</summary>
    private int shown_member;

    /// <summary>Fills the card from the team table line of the selected member.</summary>
    public void init()
    {
        int m = app.team_select_index;
        shown_member = m;
        var table = csv.team_data;
        int column = skill_index * 3;
        int k = int.Parse(table[column + 3][m], System.Globalization.CultureInfo.InvariantCulture);
        img_icon.picture = res.res_team_wp[k];
        btn_skill.picture = res.res_team_skill[k];
        txt_name.text = table[column + 1][m];
        txt_skill.text = table[column + 2][m];
        txt_video_info.text = "获得技能" + txt_skill.text;
        bool owned = skill_index == 0 ? app.team_list[m].team_skill0_open == 1 : app.team_list[m].team_skill1_open == 1;
        btn_video.SetActive(!owned);
        btn_skill.gameObject.SetActive(owned);
    }

    /// <summary>
    /// Offers the skill on the card for a video. A locked head pressed and its unlock closed leaves the
    /// selection on that partner while the screen still shows the member before; the press selects
    /// the member shown again, so the prompt names, and the video opens, the skill on the card.
    /// </summary>
    public void btnVideo()
    {
        app.team_select_index = shown_member;
        var member = app.team_list[shown_member];
        app.ui_video.showEx(skill_index + 21, () =>
        {
            if (skill_index == 0) member.team_skill0_open = 1;
            else member.team_skill1_open = 1;
            init();
        });
    }

    /// <summary>The owned skill's button: it only shows the skill.</summary>
    public void btnSkill()
    {
    }
}
