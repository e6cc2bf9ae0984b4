/*
 * Builds the hidden unlock screen and connects it with the team screen in both directions, so each
 * can call the other. Every partner's figure is made up front, stacked in the same place, and
 * UI_Open.show turns on just the one that matches. The labels for money, points and name are
 * placeholders until show fills them. Unlike most builders here, Build returns the screen instead
 * of storing it in the app.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the unlock screen: the partner at home, the money, the talisman bar and the two offers.</summary>
public static class OpenScreenBuilder
{
    /// <summary>
    /// UI_Open.show takes a partner number from 1 to this count and uses number - 1 for both the
    /// figure and the background, so OpenArt.Backgrounds must supply at least as many pictures.
    /// </summary>
    private const int Partners = 4;

    public static UI_Open Build(SceneContext ctx, UI_Team team)
    {
        var open = Popup.Root<UI_Open>(ctx.popupLayer, "UI_Open", hidden: true);
        open.app = ctx.app;
        open.csv = ctx.csv;
        open.ui_team = team;
        team.ui_open = open;

        var panel = Popup.Panel(open, new Vector2(0, -10), new Vector2(660, 980));

        open.res_bg = OpenArt.Backgrounds();
        open.img_bg = Ui.Image(panel, "img_bg", open.res_bg[0], new Vector2(0, 250), new Vector2(TeamArt.BgWidth, TeamArt.BgHeight));
        open.efx_open = new GameObject[Partners];
        for (int i = 0; i < Partners; i++)
        {
            var partner = Ui.Rect(panel, "efx_open" + i, Vector2.Zero, new Vector2(600, 560));
            // Figures are numbered from 1, so slot 0 holds figure 1.
            ScreenParts.Figure(partner, "figure", i + 1, new Vector2(0, 190), 330);
            open.efx_open[i] = partner;
        }

        var plaque = Ui.Image(panel, "plaque", MenuArt.Plaque, new Vector2(0, 490), new Vector2(280, 80));
        open.txt_name = Ui.Label(plaque.gameObject, "txt_name", "", 38, Palette.GoldLight, new Vector2(0, 2), new Vector2(240, 60));
        open.txt_name.outline = Palette.Ink;
        open.txt_name.outlineWidth = 3;

        Popup.CloseButton(panel, open.btnClose);

        // Behind the bar the points go to, so its count stays readable; on the talisman beside it the
        // burst would spill off the panel.
        var barAt = new Vector2(24, -122);
        var burst = Ui.Rect(panel, "efx_add", barAt, new Vector2(240, 240));
        // UI_Open.OnCreate subscribes to this player's Complete event, so the field must be set
        // before that runs.
        open.efx_add = burst.AddComponent<AnimationPlayer>();
        open.efx_add.clips = TeamArt.Burst;
        open.efx_add.unscaled = true;
        burst.SetActive(false);

        var money = Ui.Image(panel, "money", ScreenArt.Chip, new Vector2(0, -36), new Vector2(240, 60));
        Ui.Image(money.gameObject, "icon", ScreenArt.Ingot, new Vector2(-90, 2), new Vector2(54, 54));
        open.txt_money = Ui.Label(money.gameObject, "txt_money", "0", 30, Palette.GoldLight, new Vector2(27, 0), new Vector2(150, 48));
        // Lets a long sum shrink to size 18 to stay within its 150-wide box.
        open.txt_money.minFontSize = 18;

        var bar = Ui.Image(panel, "bar", TeamArt.BarFrame, barAt, new Vector2(520, 52));
        open.img_need = Ui.Image(bar.gameObject, "img_need", TeamArt.BarFill, new Vector2(0, 0), new Vector2(500, 32));
        // Makes fillAmount, set in UI_Open.dealOpen, uncover the bar sideways as a share from 0 to
        // 1.
        open.img_need.fillMethod = FillMethod.Horizontal;
        open.txt_need = Ui.Label(bar.gameObject, "txt_need", "", 28, Palette.Paper, new Vector2(0, 0), new Vector2(480, 44));
        open.txt_need.outline = Palette.Ink;
        open.txt_need.outlineWidth = 3;
        Ui.Image(panel, "talisman", TeamArt.Talisman, new Vector2(-262, -122), new Vector2(48, 74));
        Ui.Label(panel, "txt_hint", "集齐符咒，即可收服徒弟", 26, Palette.InkSoft, new Vector2(0, -186), new Vector2(560, 40));

        // The caption and the price below come from the constants UI_Open charges and grants with,
        // so the text follows when they change.
        var add = ScreenParts.Button(panel, "btn_add", ScreenArt.ButtonRed, new Vector2(-150, -300), "符咒 +" + UI_Open.POINTS_BOUGHT, 34, new Vector2(270, 110));
        add.Bind(open.btnAdd);
        Cost(panel, new Vector2(-150, -392), ScreenArt.Ingot, UI_Open.PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var video = ScreenParts.Button(panel, "btn_video", ScreenArt.ButtonJade, new Vector2(150, -300), "符咒 +" + UI_Open.POINTS_BY_VIDEO, 34, new Vector2(270, 110));
        video.Bind(open.btnVideo);
        Cost(panel, new Vector2(150, -392), ScreenArt.Video, "观看视频");

        return open;
    }

    /// <summary>The price under an offer: an icon and a word.</summary>
    public static void Cost(GameObject parent, Vector2 pos, Picture icon, string text)
    {
        var row = Ui.Rect(parent, "cost", pos, new Vector2(240, 44));
        Ui.Image(row, "icon", icon, new Vector2(-62, 0), new Vector2(40, 40));
        Ui.Label(row, "txt_cost", text, 28, Palette.Ink, new Vector2(24, 0), new Vector2(150, 40));
    }
}
