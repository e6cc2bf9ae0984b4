/*
 * Builds the notice panel and its opening button, both wired to UI_Main.btnWarn, where 1 opens and
 * 0 closes. The main menu must be built first, because Build reads app.ui_main and hangs the
 * button on its top_layer. It must also run before UI_Main.show, which hides ui_warn and so needs
 * it set.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the menu's notice (how to play, the controls, where the saves are) and the button under
/// the top bar's right end that opens it; its own buttons close it.
/// </summary>
public static class NoticeScreenBuilder
{
    /// <summary>
    /// The figures here are typed in, not read from constants such as App.POWER_MAX, so a change of
    /// rules must be repeated by hand. The last line break puts the data folder, added in Build, on
    /// a line of its own.
    /// </summary>
    private const string NoticeText =
        "【玩法】\n" +
        "按住屏幕任意处拖动（或用 WASD、方向键、手柄左摇杆）移动师父。师父和徒弟会自动向最近的妖怪出招，你只管走位、躲闪、拾取元宝。" +
        "每清完一波妖怪，从技能卡中选一张，再走进过关之门。每座山三十关，最后一关有妖王把守。\n\n" +
        "【进度】\n" +
        "每次挑战消耗 10 个仙桃，仙桃每 5 分钟恢复 1 个，最多 50 个。元宝可收服徒弟、提升属性；挑战所得钥匙可在商店开启宝箱，获得法宝。每天别忘了签到。\n\n" +
        "【按键】\n" +
        "Esc：关闭弹窗，或暂停战斗\n" +
        "F11 或 Alt+Enter：全屏\n" +
        "F12：截图；F3：帧率与物体数量\n" +
        "鼠标滚轮：滚动列表\n\n" +
        "【存档】\n" +
        "进度随时自动保存，关闭窗口也不会丢失。存档 profile.db 与日志 pilgrim.log 都在存档文件夹中：\n";

    public static void Build(SceneContext ctx)
    {
        var main = ctx.app.ui_main;
        var root = Ui.Stretch(ctx.popupLayer, "ui_warn");
        root.SetActive(false);
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = Popup.Panel(root.GetComponent<UIRect>()!, Vector2.Zero, new Vector2(660, 1060), ArtKit.Panel("notice_panel", 660, 1060));
        Ui.Image(panel, "board", SignArt.NoticeBoard, new Vector2(0, 430));
        Ui.Label(panel, "txt_notice", NoticeText + ctx.options.DataFolder, 26, Palette.Ink, new Vector2(0, -30), new Vector2(580, 780), TextAlign.TopLeft);
        Popup.CloseButton(panel, main.btnWarn, 0);
        ScreenParts.Button(panel, "btn_ok", ScreenArt.ButtonJade, new Vector2(0, -450), "知道了", 38, new Vector2(260, 90)).Bind(main.btnWarn, 0);
        main.ui_warn = root;

        MenuCorner.Button(main.top_layer, "btn_warn", SignArt.NoticeButton, "须知", 300).Bind(main.btnWarn, 1);
    }
}
