/*
 * Builds the hidden quit question and stores it in app.ui_quit; unlike the pause pop-up it needs
 * no app reference, since UI_Quit works through its scene alone.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the quit question: stay (the first choice) or leave.</summary>
public static class QuitScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var quit = Popup.Root<UI_Quit>(ctx.popupLayer, "UI_Quit", hidden: true);
        var panel = Popup.Panel(quit, new Vector2(0, 40), new Vector2(540, 420));
        Popup.Title(panel, "退 出", Palette.Vermilion, 130);
        Ui.Label(panel, "ask", "确定要结束今天的西行吗？", 32, Palette.Ink, new Vector2(0, 20), new Vector2(460, 50));
        var stay = ScreenParts.Button(panel, "btn_no", ScreenArt.ButtonJade, new Vector2(-115, -110), "再玩一会", 34, new Vector2(200, 90));
        stay.Bind(quit.btnNo);
        stay.focusFirst = true;
        ScreenParts.Button(panel, "btn_yes", ScreenArt.ButtonInk, new Vector2(115, -110), "退出游戏", 34, new Vector2(200, 90)).Bind(quit.btnYes);
        // The close button shares btnNo with the stay button, so dismissing the question counts as
        // staying.
        Popup.CloseButton(panel, quit.btnNo);
        ctx.app.ui_quit = quit;
    }
}
