/*
 * Builds the hidden pause pop-up, binds its three buttons to UI_Pause and stores it in
 * app.ui_pause. UI_Pause.show stops time, and both continue and leave set it running again, while
 * the settings button leaves the pause in place.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the pause pop-up: a tea bowl, a warning that leaving loses the fight's gains, continue, the settings and leave.</summary>
public static class PauseScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var pause = Popup.Root<UI_Pause>(ctx.popupLayer, "UI_Pause", hidden: true);
        pause.app = ctx.app;
        var panel = Popup.Panel(pause, new Vector2(0, 40), new Vector2(540, 780));
        Popup.Title(panel, "暂 停", Palette.Vermilion, 300);
        Ui.Image(panel, "art", HudArt.TeaBowl, new Vector2(0, 155), new Vector2(220, 170));
        Ui.Label(panel, "hint", "此时退出，本局所得不会保留", 28, Palette.InkSoft, new Vector2(0, 40), new Vector2(480, 40));
        var goOn = ScreenParts.Button(panel, "btn_continue", ScreenArt.ButtonJade, new Vector2(0, -55), "继续战斗", 40, new Vector2(340, 100));
        goOn.Bind(pause.btnContinue);
        // Puts the first focus on continuing, so a keyboard or gamepad confirm does not drop the
        // fight's gains.
        goOn.focusFirst = true;
        ScreenParts.Button(panel, "btn_setting", ScreenArt.ButtonInk, new Vector2(0, -165), "设置", 40, new Vector2(340, 100)).Bind(pause.btnSetting);
        ScreenParts.Button(panel, "btn_exit", ScreenArt.ButtonInk, new Vector2(0, -275), "退出战斗", 40, new Vector2(340, 100)).Bind(pause.btnExit);
        ctx.app.ui_pause = pause;
    }
}
