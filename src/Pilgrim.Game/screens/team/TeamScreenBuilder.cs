/*
 * Builds the team tab, hidden, with a head and a figure per member and two skill cards. Pressing a
 * head calls UI_Team.btnHead with its index: an open member is drawn by dealTeam, a locked one
 * goes to the unlock screen, which is built last because it takes the finished team. Names, tints
 * and skill pictures are set when the tab is shown.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the team tab: the heads, the figures on their cloud, the two skill cards.</summary>
public static class TeamScreenBuilder
{
    /// <summary>
    /// UI_Team uses the same indices for app.team_list and the team table's columns, so both, like
    /// the icon list, must cover 0 to 4.
    /// </summary>
    private const int Members = 5;

    public static ITabScreen Build(SceneContext ctx, UI_Main main)
    {
        var root = Ui.Stretch(main.gameObject, "UI_Team");
        // Done before UI_Team is added, so this hide can't reach its OnHidden, which needs
        // ui_open.
        root.SetActive(false);
        var team = root.AddComponent<UI_Team>();
        team.app = ctx.app;
        team.csv = ctx.csv;
        Ui.Fill(root, "bg", TeamArt.Backdrop, Rgba.White, true);
        ScreenParts.TabTitle(root, "徒 弟");

        team.mat_head0 = Palette.StoneGrey;
        team.mat_head1 = Rgba.White;
        team.btn_head = new GameObject[Members];
        for (int i = 0; i < Members; i++)
        {
            // Centres five heads on x: 0 to 4 give -264, -132, 0, 132 and 264, 20 apart at a width
            // of 112. The 2 is the middle index and must follow Members.
            var head = Ui.Button(root, "btn_head" + i, ctx.res.res_team_icon[i], new Vector2((i - 2) * 132, 272), size: new Vector2(112, 112));
            head.Bind(team.btnHead, i);
            // dealHead looks up "img_select", "img_lock" and "txt_name" by these names and doesn't
            // check for null, so a rename must be made there too.
            Ui.Image(head.gameObject, "img_select", TeamArt.HeadSelect, new Vector2(0, 2), new Vector2(140, 140));
            Ui.Image(head.gameObject, "img_lock", TeamArt.Lock, new Vector2(36, -34), new Vector2(40, 46));
            var name = Ui.Label(head.gameObject, "txt_name", "", 22, Palette.Ink, new Vector2(0, -72), new Vector2(130, 30));
            name.outline = Palette.Paper;
            name.outlineWidth = 2;
            team.btn_head[i] = head.gameObject;
        }

        Ui.Image(root, "pedestal", TeamArt.Pedestal, new Vector2(0, -190), new Vector2(420, 120));
        team.sp_team = new GameObject[Members];
        // All figures share one spot; dealTeam leaves only the selected member's active.
        for (int i = 0; i < Members; i++) team.sp_team[i] = ScreenParts.Figure(root, "sp_team" + i, i, new Vector2(0, 4), 400);

        team.img_team_skill = new ImgTeamSkill[2];
        for (int s = 0; s < 2; s++) team.img_team_skill[s] = Card(ctx, root, s, new Vector2(s == 0 ? -178 : 178, -360));

        ctx.app.ui_team = team;
        ctx.app.ui_open = OpenScreenBuilder.Build(ctx, team);
        return team;
    }

    private static ImgTeamSkill Card(SceneContext ctx, GameObject root, int skill_index, Vector2 pos)
    {
        var card = Ui.Image(root, "img_team_skill" + skill_index, ScreenArt.Panel, pos, new Vector2(340, 230));
        var skill = card.gameObject.AddComponent<ImgTeamSkill>();
        // Selects the card's table columns, skill_index * 3 plus 1 to 3: card 0 reads 1, 2, 3 and
        // card 1 reads 4, 5, 6. It also picks video offer 21 or 22.
        skill.skill_index = skill_index;
        skill.app = ctx.app;
        skill.csv = ctx.csv;
        skill.res = ctx.res;

        skill.img_icon = Ui.Image(card.gameObject, "img_icon", TeamArt.Item(0), new Vector2(-98, 38), new Vector2(104, 104));
        skill.txt_name = Ui.Label(card.gameObject, "txt_name", "", 28, Palette.Ink, new Vector2(58, 62), new Vector2(200, 40));
        skill.txt_skill = Ui.Label(card.gameObject, "txt_skill", "", 26, Palette.VermilionDark, new Vector2(58, 22), new Vector2(200, 36));

        var video = Ui.Button(card.gameObject, "btn_video", ScreenArt.ButtonJade, new Vector2(0, -60), size: new Vector2(300, 76));
        video.Bind(skill.btnVideo);
        Ui.Image(video.gameObject, "icon", ScreenArt.Video, new Vector2(-118, 2), new Vector2(44, 44));
        skill.txt_video_info = Ui.Label(video.gameObject, "txt_video_info", "", 24, Palette.Paper, new Vector2(22, 2), new Vector2(230, 60));
        skill.txt_video_info.outline = Palette.Ink.WithAlpha(0.45f);
        skill.txt_video_info.outlineWidth = 1;
        skill.btn_video = video.gameObject;

        // Overlaps the video button; init shows this one when the skill is owned and the other
        // when not.
        var learned = Ui.Button(card.gameObject, "btn_skill", SkillIconArt.SkillIcon(0), new Vector2(-60, -58), size: new Vector2(80, 80));
        learned.Bind(skill.btnSkill);
        var seal = Ui.Label(learned.gameObject, "txt_learned", "已习得", 28, Palette.Jade, new Vector2(118, 0), new Vector2(140, 40));
        seal.outline = Palette.Paper;
        seal.outlineWidth = 2;
        // Stored as an image, not an object, since init changes its picture as well as its
        // visibility.
        skill.btn_skill = learned.gameObject.GetComponent<UIImage>()!;
        return skill;
    }
}
