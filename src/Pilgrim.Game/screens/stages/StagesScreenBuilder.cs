/*
 * Lays out the stages tab and hands it to the menu both as main.ui_gk and as the returned
 * ITabScreen. Texts start empty and the chapter art idle, because UI_Gk.dealGk fills them on each
 * show and after each arrow press.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the stages tab on its sliding layer: chapter plaque and art, arrows, best result, the battle button and its cost.</summary>
public static class StagesScreenBuilder
{
    public static ITabScreen Build(SceneContext ctx, UI_Main main)
    {
        // Kept by both the menu and UI_Gk, as openTab slides this layer, not the tab's root, to x
        // 0.
        main.gk_layer = Ui.Stretch(main.gameObject, "gk_layer");
        var root = Ui.Stretch(main.gk_layer, "UI_Gk");
        var gk = root.AddComponent<UI_Gk>();
        gk.app = ctx.app;
        gk.gk_layer = main.gk_layer;

        var plaque = Ui.Image(root, "plaque", MenuArt.Plaque, new Vector2(0, 420), new Vector2(380, 100));
        gk.txt_gk = Ui.Label(plaque.gameObject, "txt_gk", "", 50, Palette.GoldLight, new Vector2(0, 2), new Vector2(340, 80));
        gk.txt_gk.outline = Palette.Ink;
        gk.txt_gk.outlineWidth = 3;

        var art = Ui.Rect(root, "efx_gk", new Vector2(0, 130), new Vector2(560, 400));
        gk.efx_gk = art.AddComponent<AnimationPlayer>();
        // dealGk plays clips by name, "gk" plus the chapter index, so chapter 1 needs a clip
        // called "gk1".
        gk.efx_gk.clips = MenuArt.Chapters;
        gk.efx_gk.unscaled = true;

        var left = Ui.Button(root, "btn_left", MenuArt.ArrowLeft, new Vector2(-300, 130));
        // 0 steps a chapter back and 1 forward. btnLR doesn't limit the index; dealGk keeps it
        // within 0 and 1 by hiding the arrow at each end.
        left.Bind(gk.btnLR, 0);
        gk.btn_left = left.gameObject;
        var right = Ui.Button(root, "btn_right", MenuArt.ArrowRight, new Vector2(300, 130));
        right.Bind(gk.btnLR, 1);
        gk.btn_right = right.gameObject;

        var scroll = Ui.Image(root, "best", MenuArt.Scroll, new Vector2(0, -125), new Vector2(460, 72));
        gk.txt_best = Ui.Label(scroll.gameObject, "txt_best", "", 30, Palette.Ink, Vector2.Zero, new Vector2(400, 56));

        var battle = ScreenParts.Button(root, "btn_battle", ScreenArt.ButtonRed, new Vector2(0, -270), "开始挑战", 48, new Vector2(380, 124));
        battle.Bind(gk.btnBattle);
        battle.focusFirst = true;
        var cost = Ui.Rect(root, "cost", new Vector2(0, -366), new Vector2(260, 44));
        Ui.Image(cost, "icon", ScreenArt.Peach, new Vector2(-70, 0), new Vector2(44, 44));
        // Fixed text: the 10 must match the stamina that UI_Gk.btnBattle checks and subtracts.
        var costText = Ui.Label(cost, "txt_cost", "消耗 10", 28, Palette.Paper, new Vector2(24, 0), new Vector2(150, 40));
        costText.outline = Palette.Ink;
        costText.outlineWidth = 2;
        main.ui_gk = gk;
        return gk;
    }
}
