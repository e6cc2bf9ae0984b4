using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the toast: a small panel with the message, an OK button and a close cross, over a light veil.</summary>
public static class ToastScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var toast = Popup.Root<UI_TS>(ctx.toastLayer, "UI_TS", hidden: false, Palette.Ink.WithAlpha(0.35f));
        var panel = Popup.Panel(toast, new Vector2(0, 60), new Vector2(560, 340), ArtKit.Panel("toast_panel", 560, 340));
        toast.txt_ts = Ui.Label(panel, "txt_ts", "", 36, Palette.Ink, new Vector2(0, 45), new Vector2(480, 170));
        var ok = Ui.Button(panel, "btn_ok", ArtKit.Button("toast_ok", 200, 76), new Vector2(0, -95), "知道了", 32);
        ok.Bind(toast.btnClose);
        ok.focusFirst = true;
        Popup.CloseButton(panel, toast.btnClose);
        ctx.app.ui_ts = toast;
    }
}
