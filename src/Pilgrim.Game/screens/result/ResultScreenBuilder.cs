using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the result pop-up: the win or loss ribbon and art, what the player reached, the money and
/// keys won, fivefold for a video, and collect.
/// </summary>
public static class ResultScreenBuilder
{
    private static readonly Vector2 PanelSize = new(580, 880);
    private static readonly Vector2 VideoAt = new(0, -222);
    /// <summary>How far below the video button 领取 sits while both show.</summary>
    private const float ButtonStep = 112;

    public static void Build(SceneContext ctx)
    {
        var end = Popup.Root<UI_End>(ctx.popupLayer, "UI_End", hidden: true);
        end.app = ctx.app;
        end.ads = ctx.ads;
        // The panel's art hangs from its top, so it can shorten from the bottom without moving the content.
        var panel = Ui.Rect(end.gameObject, "panel", Vector2.Zero, PanelSize);
        panel.AddComponent<PopIn>().from = Popup.PopFrom;
        var back = Ui.Image(panel, "back", ScreenArt.Panel, Vector2.Zero, PanelSize).gameObject.GetComponent<UIRect>()!;
        back.anchor = Ui.Top;
        back.pivot = Ui.Top;
        end.panel_back = back;

        end.get_layer = Ui.Stretch(panel, "get_layer");
        Ribbon(end.get_layer, HudArt.RibbonWin, "降 妖 成 功", Palette.VermilionDark);
        Ui.Image(end.get_layer, "art", HudArt.Bowl, new Vector2(0, 230), new Vector2(200, 150));
        end.lose_layer = Ui.Stretch(panel, "lose_layer");
        Ribbon(end.lose_layer, HudArt.RibbonLose, "挑 战 失 败", Palette.Paper);
        Ui.Image(end.lose_layer, "art", HudArt.FallenStaff, new Vector2(0, 230), new Vector2(200, 150));

        var reached = Ui.Rect(panel, "reached", new Vector2(0, 105), new Vector2(480, 80));
        end.txt_reached = Stat(reached, -160, "到达关卡");
        end.txt_kills = Stat(reached, 0, "降妖");
        end.txt_time = Stat(reached, 160, "用时");

        Ui.Label(panel, "caption", "本 局 收 获", 30, Palette.InkSoft, new Vector2(0, 20), new Vector2(300, 40));
        var moneyRow = Ui.Rect(panel, "money", new Vector2(0, -40), new Vector2(360, 64));
        Ui.Image(moneyRow, "icon", ScreenArt.Ingot, new Vector2(-110, 0), new Vector2(60, 60));
        end.txt_money = Ui.Label(moneyRow, "txt_money", "+ 0", 40, Palette.Ink, new Vector2(40, 0), new Vector2(220, 56), TextAlign.Left);
        var keyRow = Ui.Rect(panel, "key", new Vector2(0, -112), new Vector2(360, 64));
        end.img_item = Ui.Image(keyRow, "img_item", ScreenArt.Key, new Vector2(-110, 0), new Vector2(60, 60)).gameObject;
        end.txt_item = Ui.Label(keyRow, "txt_item", "+ 0", 40, Palette.Ink, new Vector2(40, 0), new Vector2(220, 56), TextAlign.Left);

        var video = ScreenParts.VideoButton(panel, VideoAt, "  5倍领取");
        video.Bind(end.btnVideo);
        end.btn_video = video.gameObject;
        var ok = ScreenParts.Button(panel, "btn_ok", ScreenArt.ButtonJade, VideoAt - new Vector2(0, ButtonStep), "领取", 40, new Vector2(300, 96));
        ok.Bind(end.btnOK);
        ok.focusFirst = true;
        end.btn_ok = ok.gameObject;
        end.button_step = ButtonStep;
        ctx.app.ui_end = end;
    }

    /// <summary>One figure of the reached row: its name small above, the value below; returns the value's label.</summary>
    private static UIText Stat(GameObject row, float x, string name)
    {
        Ui.Label(row, "name", name, 24, Palette.InkWash, new Vector2(x, 22), new Vector2(150, 32));
        return Ui.Label(row, "value", "", 34, Palette.Ink, new Vector2(x, -18), new Vector2(150, 44));
    }

    private static void Ribbon(GameObject parent, Picture picture, string text, Rgba colour)
    {
        var ribbon = Ui.Image(parent, "ribbon", picture, new Vector2(0, 386), new Vector2(560, 130));
        var label = Ui.Label(ribbon.gameObject, "title", text, 54, colour, new Vector2(0, 4), new Vector2(420, 80));
        label.outline = Palette.Ink.WithAlpha(0.5f);
        label.outlineWidth = 2;
    }
}
