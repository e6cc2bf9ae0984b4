/*
 * Creates the sign-in pop-up under the pop-up layer and hooks it to the main menu. Build makes the
 * frame, calls BuildCard once per card, then stores the UI_Sign in the menu and adds a button
 * bound to its show method. When pressed, show activates the pop-up and runs init on each card in
 * the array. The cards are therefore only laid out and given their references here.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the daily sign-in pop-up with its free and video cards, and the menu's sign-in button
/// with its reminder dot under the top bar's left end.
/// </summary>
public static class SignScreenBuilder
{
    /// <summary>
    /// Needs ctx.app.ui_main and its top_layer to exist already, since the button is hung there and
    /// the pop-up is handed to the menu.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var sign = Popup.Root<UI_Sign>(ctx.popupLayer, "UI_Sign", hidden: true);
        sign.app = ctx.app;
        var panel = Popup.Panel(sign, new Vector2(0, 30), new Vector2(680, 760), ArtKit.Panel("sign_panel", 680, 760));
        Popup.Title(panel, "每 日 签 到", Palette.VermilionDark, 310, 54);
        Ui.Label(panel, "hint", "每张卡每天可领一次，领一次换下一份奖励", 26, Palette.InkSoft, new Vector2(0, 248), new Vector2(600, 40));
        Popup.CloseButton(panel, sign.btnClose);
        // Array position and sign_index must agree: 0 is the free card, 1 the video card. At x
        // -162 and 162 with a width of 300 they span -312 to -12 and 12 to 312, inside the 680
        // wide panel.
        sign.img_day_sign = new[]
        {
            BuildCard(ctx, panel, "img_day_sign0", 0, SignArt.CardFree, "免费签到", -162),
            BuildCard(ctx, panel, "img_day_sign1", 1, SignArt.CardVideo, "视频签到", 162),
        };
        // Same number as the video card's place in the array above; reordering the cards means
        // changing it too.
        sign.video_sign_index = 1;

        var main = ctx.app.ui_main;
        main.ui_sign = sign;
        var button = MenuCorner.Button(main.top_layer, "btn_sign", SignArt.SignButton, "签到", -300);
        button.Bind(sign.show);
        main.img_sign_new = Ui.Image(button.gameObject, "img_sign_new", SignArt.Dot, new Vector2(32, 32), new Vector2(30, 30)).gameObject;
        // The dot starts off, and being a child of the button it moves and hides with it.
        main.img_sign_new.SetActive(false);
    }

    /// <summary>
    /// Lays money, weapon and "all claimed" content over the same middle area, and both claim
    /// buttons on one spot. Nothing here chooses among them, so the card has to switch them through
    /// the references stored below.
    /// </summary>
    private static ImgDaySign BuildCard(SceneContext ctx, GameObject panel, string name, int index, Picture picture, string heading, float x)
    {
        var obj = Ui.Image(panel, name, picture, new Vector2(x, -70), new Vector2(300, 520)).gameObject;
        var card = obj.AddComponent<ImgDaySign>();
        card.app = ctx.app;
        card.res = ctx.res;
        card.csv = ctx.csv;
        card.sign_index = index;
        var head = Ui.Label(obj, "heading", heading, 38, Palette.Paper, new Vector2(0, 216), new Vector2(260, 56));
        head.outline = Palette.Ink.WithAlpha(0.6f);
        head.outlineWidth = 2;
        card.txt_day = Ui.Label(obj, "txt_day", "", 24, Palette.InkSoft, new Vector2(0, 150), new Vector2(240, 32));
        Ui.Image(obj, "plate", SignArt.RewardPlate, new Vector2(0, 46), new Vector2(180, 180));

        // One container holds heap, amount and unit, so switching this single object shows or
        // hides the whole money reward; the weapon group below works alike.
        card.img_money = Ui.Stretch(obj, "img_money");
        Ui.Image(card.img_money, "heap", ShopArt.IngotHeap, new Vector2(0, 50), new Vector2(160, 120));
        card.txt_money = Ui.Label(card.img_money, "txt_money", "", 44, Palette.VermilionDark, new Vector2(0, -72), new Vector2(260, 56));
        Ui.Label(card.img_money, "unit", "元 宝", 28, Palette.InkSoft, new Vector2(0, -112), new Vector2(200, 36));

        card.img_weapon = Ui.Stretch(obj, "img_weapon");
        var tile = GearTileBuilder.Build(card.img_weapon, "tile", new Vector2(0, 50), 130);
        card.img_wp_frame = tile.frame;
        card.img_wp = tile.icon;
        card.img_wp_star = tile.stars;
        card.txt_weapon = Ui.Label(card.img_weapon, "txt_weapon", "", 38, Palette.Ink, new Vector2(0, -72), new Vector2(260, 50));
        Ui.Label(card.img_weapon, "unit", "兵 器", 28, Palette.InkSoft, new Vector2(0, -112), new Vector2(200, 36));

        card.txt_no = Ui.Label(obj, "txt_no", "签到奖励\n已全部领取", 34, Palette.InkWash, new Vector2(0, 46), new Vector2(240, 100)).gameObject;

        var get = ScreenParts.Button(obj, "btn_get", ScreenArt.ButtonRed, new Vector2(0, -180), "领取", 38, new Vector2(230, 90));
        // Both claim buttons call the same method without an argument, so it can't tell from the
        // call which one was pressed.
        get.Bind(card.btnSign);
        card.btn_get = get.gameObject;
        var video = ScreenParts.SmallVideoButton(obj, "btn_video", new Vector2(0, -180), "领取");
        video.Bind(card.btnSign);
        card.btn_video = video.gameObject;

        // Where the claim button was, under the reward's kind and inside the gold frame.
        var stamp = Ui.Image(obj, "img_complete", SignArt.Stamp, new Vector2(20, -176), new Vector2(110, 110));
        stamp.transform.localRotation = -14;
        card.img_complete = stamp.gameObject;
        return card;
    }
}
