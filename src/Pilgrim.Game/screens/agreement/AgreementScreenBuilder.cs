/*
 * Assembles the first-launch agreement on the front layer and leaves the finished Logo component
 * with the app as ui_logo. The root and its Logo come first, because the panel hangs under that
 * root and both buttons bind to its btnPress. From then on the player's answer travels only as the
 * number bound to each button.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the agreement asked for on first launch: a scroll with the terms, agree and refuse.</summary>
public static class AgreementScreenBuilder
{
    public const string AgreementTitle = "用户协议与隐私说明";

    public const string AgreementText =
        "欢迎来到《西行伏魔》。开始游戏前，请阅读以下说明：\n\n" +
        "一、本游戏是一款单机电脑游戏。您的全部进度（元宝、仙桃、装备、徒弟等）只保存在本机的存档文件夹中，不会上传到任何服务器。\n\n" +
        "二、本游戏不收集、不上传、也不出售任何个人信息，不含统计、广告跟踪或联网验证程序。\n\n" +
        "三、游戏中的“观看视频”只在本机播放一段短暂的过场画面，不联网，也不涉及任何付费。\n\n" +
        "四、删除存档文件夹即可清除全部游戏数据；卸载游戏不会留下其他文件。\n\n" +
        "五、请合理安排游戏时间，劳逸结合。\n\n" +
        "点击“同意”表示您已阅读并接受以上内容；点击“拒绝”将退出游戏。";

    public static void Build(SceneContext ctx)
    {
        var logo = Popup.Root<Logo>(ctx.frontLayer, "Logo", hidden: false);
        logo.app = ctx.app;
        var panel = Popup.Panel(logo, new Vector2(0, 20), new Vector2(640, 1060), FrontArt.Scroll("agreement_scroll", 640, 1060));
        Ui.Label(panel, "txt_title", AgreementTitle, 42, Palette.Ink, new Vector2(0, 420), new Vector2(560, 60));
        // The stamp is drawn into its own 80 by 80 picture, so (40, 40) is that picture's middle
        // and not a place on the panel.
        var seal = new Picture("agreement_seal", 80, 80);
        ArtKit.Seal(seal, new Vector2(40, 40), 72, "契");
        Ui.Image(panel, "seal", seal, new Vector2(240, 420));
        Ui.Label(panel, "txt_body", AgreementText, 27, Palette.InkSoft, new Vector2(0, -20), new Vector2(540, 740), TextAlign.TopLeft);
        var accept = Ui.Button(panel, "btn_agree", ArtKit.Button("btn_agree", 220, 90), new Vector2(130, -430), "同意", 38);
        // The number picks the branch in Logo.btnPress: 1 records the consent, hides the screen
        // and calls the host's initGameSDK, while the 0 on the refuse button quits.
        accept.Bind(logo.btnPress, 1);
        accept.focusFirst = true;
        var decline = Ui.Button(panel, "btn_refuse", ArtKit.Button("btn_refuse", 220, 90, Palette.InkWash), new Vector2(-130, -430), "拒绝", 38);
        decline.Bind(logo.btnPress, 0);
        ctx.app.ui_logo = logo;
    }
}
