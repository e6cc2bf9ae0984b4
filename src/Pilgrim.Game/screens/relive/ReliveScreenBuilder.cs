using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the revive pop-up: a lotus, the offer of a video for a revive on the spot, and giving up.</summary>
public static class ReliveScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var relive = Popup.Root<UI_Relive>(ctx.popupLayer, "UI_Relive", hidden: true);
        relive.app = ctx.app;
        var panel = Popup.Panel(relive, new Vector2(0, 10), new Vector2(540, 680));
        Popup.Title(panel, "复 活", Palette.Jade, 260);
        Ui.Image(panel, "art", HudArt.Lotus, new Vector2(0, 110), new Vector2(220, 170));
        Ui.Label(panel, "hint", "金身暂损，佛法未尽\n观看视频即可原地复活", 30, Palette.Ink, new Vector2(0, -30), new Vector2(480, 90));
        var video = ScreenParts.VideoButton(panel, new Vector2(0, -130), "  复活再战");
        video.Bind(relive.btnVideo);
        ScreenParts.Button(panel, "btn_no", ScreenArt.ButtonInk, new Vector2(0, -242), "放弃", 36, new Vector2(240, 86)).Bind(relive.btnNo);
        ctx.app.ui_relive = relive;
    }
}
