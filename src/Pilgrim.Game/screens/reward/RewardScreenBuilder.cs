/*
 * Lays out one hidden pop-up whose three layers share the same panel, and hands every label and
 * image that changes to the UI_Get component. Nothing here picks a reward: UI_Get.init switches
 * all three layers off, turns on the one for its index (0 box, 1 attributes, 2 money) and writes
 * the texts left empty here. Build has to run before the shop opens a box or pays money, since
 * both go through app.ui_get.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the reward screen: an item from a box, an attribute gain or money, over a burst of gold.</summary>
public static class RewardScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var get = Popup.Root<UI_Get>(ctx.popupLayer, "UI_Get", hidden: true);
        get.app = ctx.app;
        get.res = ctx.res;
        get.csv = ctx.csv;
        var panel = Popup.Panel(get, Vector2.Zero, new Vector2(560, 660));
        var ribbon = Ui.Image(panel, "ribbon", HudArt.RibbonWin, new Vector2(0, 300), new Vector2(540, 126));
        var title = Ui.Label(ribbon.gameObject, "title", "恭 喜 获 得", 52, Palette.VermilionDark, new Vector2(0, 4), new Vector2(420, 80));
        title.outline = Palette.Ink.WithAlpha(0.5f);
        title.outlineWidth = 2;

        get.weapon_layer = Ui.Stretch(panel, "weapon_layer");
        Ui.Image(get.weapon_layer, "rays", ShopArt.Rays, new Vector2(0, 70), new Vector2(400, 400));
        // The tile's frame, icon and stars go to UI_Get, which passes them to GearTile.showEquip
        // for each opened box.
        var tile = GearTileBuilder.Build(get.weapon_layer, "tile", new Vector2(0, 80), 190);
        get.img_frame = tile.frame;
        get.img_weapon = tile.icon;
        get.img_wp_star = tile.stars;
        get.txt_weapon = Ui.Label(get.weapon_layer, "txt_weapon", "", 44, Palette.Ink, new Vector2(0, -65), new Vector2(460, 60));
        get.txt_equip_value = Ui.Label(get.weapon_layer, "txt_equip_value", "", 32, Palette.Jade, new Vector2(0, -118), new Vector2(460, 44));

        get.value_layer = Ui.Stretch(panel, "value_layer");
        Ui.Image(get.value_layer, "rays", ShopArt.Rays, new Vector2(0, 50), new Vector2(400, 400));
        // UI_Get.addValues fills one label for each of its three ValueLines by index, so a shorter
        // array here would throw there. Rows step down by 90: y 140, 50 and -40.
        get.txt_value = new UIText[3];
        for (int i = 0; i < get.txt_value.Length; i++)
        {
            var row = Ui.Image(get.value_layer, "row" + i, MenuArt.Scroll, new Vector2(0, 140 - i * 90), new Vector2(400, 70)).gameObject;
            get.txt_value[i] = Ui.Label(row, "txt_value" + i, "", 38, Palette.VermilionDark, Vector2.Zero, new Vector2(360, 56));
        }

        get.money_layer = Ui.Stretch(panel, "money_layer");
        Ui.Image(get.money_layer, "rays", ShopArt.Rays, new Vector2(0, 70), new Vector2(400, 400));
        Ui.Image(get.money_layer, "heap", ShopArt.IngotHeap, new Vector2(0, 80), new Vector2(240, 180));
        get.txt_money = Ui.Label(get.money_layer, "txt_money", "", 56, Palette.VermilionDark, new Vector2(0, -60), new Vector2(400, 76));
        Ui.Label(get.money_layer, "unit", "元 宝", 30, Palette.InkSoft, new Vector2(0, -112), new Vector2(200, 40));

        // Sits on the panel, not in a layer, so it shows with all three rewards.
        var ok = ScreenParts.Button(panel, "btn_ok", ScreenArt.ButtonJade, new Vector2(0, -228), "确定", 40, new Vector2(280, 96));
        ok.Bind(get.btnOK);
        ok.focusFirst = true;
        ctx.app.ui_get = get;
    }
}
