/*
 * Builds the shop as a child of the main menu, inactive until its tab is opened, and returns it to
 * the caller as an ITabScreen without storing it in the App. All four offers are bound to
 * UI_Shop.btnPress, and the number bound here selects the case there. The key count and the pity
 * line are written by UI_Shop.dealShop whenever the tab opens or a box has been opened.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the shop tab: the two reward boxes with the pity line, and the money and stamina offers.</summary>
public static class ShopScreenBuilder
{
    /// <summary>The shop fills the room between the menu's top bar and its tab bar.</summary>
    public static ITabScreen Build(SceneContext ctx, UI_Main main)
    {
        var root = Ui.Stretch(main.gameObject, "UI_Shop");
        root.SetActive(false);
        var shop = root.AddComponent<UI_Shop>();
        shop.app = ctx.app;
        Ui.Image(root, "backdrop", ShopArt.Backdrop, new Vector2(0, 5), new Vector2(720, 980));

        var plaque = Ui.Image(root, "plaque", MenuArt.Plaque, new Vector2(0, 420), new Vector2(300, 84));
        var title = Ui.Label(plaque.gameObject, "title", "商 店", 46, Palette.GoldLight, new Vector2(0, 2), new Vector2(260, 70));
        title.outline = Palette.Ink;
        title.outlineWidth = 3;

        var boxes = Ui.Image(root, "boxes", ArtKit.Panel("shop_box_panel", 680, 470), new Vector2(0, 118)).gameObject;
        BoxOffer(boxes, "box", ShopArt.Box, "法宝箱子", -168);
        Ui.Label(boxes, "video_hint", "观看视频即可开启", 26, Palette.InkSoft, new Vector2(-168, -30), new Vector2(300, 36));
        // 10 plays a video and then opens a box; 11 below spends one key, or shows a hint when
        // there is none. Both end in the same openBox, so they share odds and pity counter.
        ScreenParts.SmallVideoButton(boxes, "btn_box_video", new Vector2(-168, -105), "免费开启").Bind(shop.btnPress, 10);

        BoxOffer(boxes, "key_box", ShopArt.KeyBox, "钥匙宝箱", 168);
        var cost = Ui.Rect(boxes, "key_cost", new Vector2(168, -30), new Vector2(260, 44));
        Ui.Image(cost, "icon", ScreenArt.Key, new Vector2(-58, 0), new Vector2(44, 44));
        shop.txt_key_num = Ui.Label(cost, "txt_key_num", "0 / 1", 30, Palette.Ink, new Vector2(24, 0), new Vector2(150, 40));
        ScreenParts.Button(boxes, "btn_box_key", ScreenArt.ButtonRed, new Vector2(168, -105), "钥匙开启", 36, new Vector2(250, 90))
            .Bind(shop.btnPress, 11);

        var pity = Ui.Image(boxes, "pity", ShopArt.PityScroll, new Vector2(0, -185), new Vector2(560, 62)).gameObject;
        Ui.Image(pity, "star", ScreenArt.Star, new Vector2(-200, 0), new Vector2(34, 34));
        // dealShop shows UI_Get.PITY minus the boxes counted: 3 counted reads 7 to go. At 10 the
        // text changes to say that the next box is guaranteed, and opening it resets the count to
        // 0.
        shop.txt_weapon_info = Ui.Label(pity, "txt_weapon_info", "", 30, Palette.VermilionDark, new Vector2(10, 0), new Vector2(420, 48));

        // The 500 in the caption is only text; the amount paid is set in UI_Shop.getMoney, so
        // change both together.
        Offer(root, "money", ShopArt.IngotHeap, "500 元宝", -172).Bind(shop.btnPress, 0);
        Offer(root, "power", ShopArt.PeachPlate, "补满体力", 172).Bind(shop.btnPress, 1);
        return shop;
    }

    /// <summary>
    /// Draws only what the two boxes have in common; the price line and the button differ, so Build
    /// adds them at the same x.
    /// </summary>
    private static void BoxOffer(GameObject panel, string name, Picture picture, string caption, float x)
    {
        Ui.Image(panel, name, picture, new Vector2(x, 120), new Vector2(220, 200));
        Ui.Label(panel, name + "_name", caption, 34, Palette.Ink, new Vector2(x, 18), new Vector2(260, 46));
    }

    /// <summary>A paper card with a picture, its caption and a video button under them.</summary>
    private static UIButton Offer(GameObject root, string name, Picture picture, string caption, float x)
    {
        // Cards are 330 wide at x = -172 and 172, which leaves 14 between them.
        var card = Ui.Image(root, name, ArtKit.Panel("shop_offer_card", 330, 320), new Vector2(x, -312)).gameObject;
        Ui.Image(card, "art", picture, new Vector2(0, 68), new Vector2(180, 135));
        Ui.Label(card, "caption", caption, 34, Palette.Ink, new Vector2(0, -28), new Vector2(280, 46));
        return ScreenParts.SmallVideoButton(card, "btn_" + name, new Vector2(0, -100), "免费领取");
    }
}
