using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the result pop-up: the win or loss ribbon and art, the money and keys won, fivefold for a video, and collect.</summary>
public static class ResultScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var end = Popup.Root<UI_End>(ctx.popupLayer, "UI_End", hidden: true);
        end.app = ctx.app;
        end.ads = ctx.ads;
        var panel = Popup.Panel(end, Vector2.Zero, new Vector2(580, 760));

        end.get_layer = Ui.Stretch(panel, "get_layer");
        Ribbon(end.get_layer, HudArt.RibbonWin, "降 妖 成 功", Palette.VermilionDark);
        Ui.Image(end.get_layer, "art", HudArt.Bowl, new Vector2(0, 170), new Vector2(200, 150));
        end.lose_layer = Ui.Stretch(panel, "lose_layer");
        Ribbon(end.lose_layer, HudArt.RibbonLose, "挑 战 失 败", Palette.Paper);
        Ui.Image(end.lose_layer, "art", HudArt.FallenStaff, new Vector2(0, 170), new Vector2(200, 150));

        Ui.Label(panel, "caption", "本 局 收 获", 30, Palette.InkSoft, new Vector2(0, 70), new Vector2(300, 40));
        var moneyRow = Ui.Rect(panel, "money", new Vector2(0, 10), new Vector2(360, 64));
        Ui.Image(moneyRow, "icon", ScreenArt.Ingot, new Vector2(-110, 0), new Vector2(60, 60));
        end.txt_money = Ui.Label(moneyRow, "txt_money", "+ 0", 40, Palette.Ink, new Vector2(40, 0), new Vector2(220, 56), TextAlign.Left);
        var keyRow = Ui.Rect(panel, "key", new Vector2(0, -62), new Vector2(360, 64));
        end.img_item = Ui.Image(keyRow, "img_item", ScreenArt.Key, new Vector2(-110, 0), new Vector2(60, 60)).gameObject;
        end.txt_item = Ui.Label(keyRow, "txt_item", "+ 0", 40, Palette.Ink, new Vector2(40, 0), new Vector2(220, 56), TextAlign.Left);

        var video = ScreenParts.VideoButton(panel, new Vector2(0, -170), "  5倍领取");
        video.Bind(end.btnVideo);
        end.btn_video = video.gameObject;
        var ok = ScreenParts.Button(panel, "btn_ok", ScreenArt.ButtonJade, new Vector2(0, -280), "领取", 40, new Vector2(300, 96));
        ok.Bind(end.btnOK);
        ok.focusFirst = true;
        ctx.app.ui_end = end;
    }

    private static void Ribbon(GameObject parent, Picture picture, string text, Rgba colour)
    {
        var ribbon = Ui.Image(parent, "ribbon", picture, new Vector2(0, 330), new Vector2(560, 130));
        var label = Ui.Label(ribbon.gameObject, "title", text, 54, colour, new Vector2(0, 4), new Vector2(420, 80));
        label.outline = Palette.Ink.WithAlpha(0.5f);
        label.outlineWidth = 2;
    }
}
