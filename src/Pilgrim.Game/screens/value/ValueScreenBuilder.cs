/*
 * Builds the attributes tab, hidden, and registers it as app.ui_value. UI_Value.show later reveals
 * the partners who are open and writes the six totals. The two buttons differ only in payment,
 * money or a video, and both lead to the same upgrade.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the attributes tab: the hero and the partners who joined, six totals, two upgrades.</summary>
public static class ValueScreenBuilder
{
    /// <summary>
    /// Spot i belongs to team member i + 1, as member 0 is the hero; UI_Value.show applies the same
    /// shift to team_list.
    /// </summary>
    private static readonly Vector2[] PartnerSpots = { new(-236, 210), new(236, 210), new(-250, 36), new(250, 36) };

    public static ITabScreen Build(SceneContext ctx, UI_Main main)
    {
        var root = Ui.Stretch(main.gameObject, "UI_Value");
        root.SetActive(false);
        var value = root.AddComponent<UI_Value>();
        value.app = ctx.app;
        Ui.Fill(root, "bg", TeamArt.Backdrop, Rgba.White, true);
        ScreenParts.TabTitle(root, "属 性");

        Ui.Image(root, "pedestal", TeamArt.Pedestal, new Vector2(0, -30), new Vector2(380, 110));
        ScreenParts.Figure(root, "sp_role", 0, new Vector2(0, 150), 330);
        value.sp_partner = new GameObject[PartnerSpots.Length];
        for (int i = 0; i < PartnerSpots.Length; i++)
        {
            // Each partner turns towards the hero in the middle.
            var spot = PartnerSpots[i];
            value.sp_partner[i] = ScreenParts.Figure(root, "sp_partner" + i, i + 1, spot, 190, facingRight: spot.X < 0);
        }

        var panel = Ui.Image(root, "panel", ScreenArt.Panel, new Vector2(0, -186), new Vector2(620, 240)).gameObject;
        // Six labels match the six entries of UI_Value.Names, which dealValue reads by label
        // index.
        value.txt_value = new UIText[6];
        for (int i = 0; i < 6; i++)
        {
            // Two columns by three rows, using whole-number division: 0 lands at (-140, 64), 3 at
            // (150, 0) and 5 at (150, -64).
            var pos = new Vector2(i % 2 == 0 ? -140 : 150, 64 - i / 2 * 64);
            Ui.Image(panel, "icon" + i, TeamArt.AttributeIcon(i), pos - new Vector2(110, 0), new Vector2(46, 46));
            value.txt_value[i] = Ui.Label(panel, "txt_value" + i, "", 34, Palette.Ink, pos + new Vector2(34, 0), new Vector2(220, 50), TextAlign.Left);
            value.txt_value[i].minFontSize = 18;
        }

        var up = ScreenParts.Button(root, "btn_up", ScreenArt.ButtonRed, new Vector2(-160, -376), "提升属性", 36, new Vector2(270, 96));
        up.Bind(value.btnUp);
        // Reads the constant that btnUp charges, so the price shown and the price paid can't drift
        // apart.
        OpenScreenBuilder.Cost(root, new Vector2(-160, -452), ScreenArt.Ingot, UI_Value.PRICE.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var video = ScreenParts.Button(root, "btn_video", ScreenArt.ButtonJade, new Vector2(160, -376), "免费提升", 36, new Vector2(270, 96));
        video.Bind(value.btnVideo);
        OpenScreenBuilder.Cost(root, new Vector2(160, -452), ScreenArt.Video, "观看视频");
        ctx.app.ui_value = value;
        return value;
    }
}
