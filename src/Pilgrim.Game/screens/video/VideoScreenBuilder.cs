/*
 * Builds the video prompt as a hidden UI_Video on the front layer, hands it the app, ads and csv
 * objects from the context, then fills its panel with a title, an icon, a label and two buttons.
 * The finished prompt is stored in ctx.app.ui_video, where other code can reach it.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the rewarded-video prompt: the offer's text, watch and close.</summary>
public static class VideoScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var prompt = Popup.Root<UI_Video>(ctx.frontLayer, "UI_Video", hidden: true);
        prompt.app = ctx.app;
        prompt.ads = ctx.ads;
        prompt.csv = ctx.csv;
        var panel = Popup.Panel(prompt, new Vector2(0, 20), new Vector2(580, 470));
        Popup.Title(panel, "观 看 视 频", Palette.Vermilion, 160, 50);
        Ui.Image(panel, "icon", ScreenArt.Video, new Vector2(0, 84), new Vector2(64, 64));
        // Created empty and kept on the prompt, so the text can be set later.
        prompt.txt_video = Ui.Label(panel, "txt_video", "", 34, Palette.Ink, new Vector2(0, -10), new Vector2(480, 110));
        var watch = ScreenParts.Button(panel, "btn_watch", ScreenArt.ButtonRed, new Vector2(-122, -150), "观看", 40, new Vector2(220, 96));
        // Both buttons call btnVideo; the bound number tells them apart, 1 for watch and 0 for
        // close.
        watch.Bind(prompt.btnVideo, 1);
        watch.focusFirst = true;
        var close = ScreenParts.Button(panel, "btn_close", ScreenArt.ButtonInk, new Vector2(122, -150), "关闭", 40, new Vector2(220, 96));
        close.Bind(prompt.btnVideo, 0);
        ctx.app.ui_video = prompt;
    }
}
