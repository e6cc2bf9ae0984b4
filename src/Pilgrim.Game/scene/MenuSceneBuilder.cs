/*
 * Builds the main menu and then has the battle and advert builders add their screens, so one call
 * to Build prepares all that a battle's road needs. The menu is a root with a CanvasGroup, a stage
 * tab in the middle, a top bar with money and power, and a tab bar below. UI_Main receives the
 * parts shared by the tabs, while UI_Gk receives those of the stage tab and is reached through
 * UI_Main.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the road of a battle: the main menu with its stages tab, the battle HUD with the pause,
/// revive and result screens, and the advert bridge with its prompt; then wires them into App.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>
    /// The position is the tab's number: it sets the slot on the bar, the argument of btnDown and
    /// the index in btn_down. Index 2, the stages tab, is also written out in BuildTabBar, so
    /// reordering the names means changing it there.
    /// </summary>
    private static readonly string[] TabNames = { "商店", "徒弟", "关卡", "属性", "装备" };

    public static void Build(SceneContext ctx)
    {
        var app = ctx.app;
        app.ui_main = BuildMain(ctx.menuLayer);
        BattleScreensBuilder.Build(ctx);
        AdvertSceneBuilder.Build(ctx);
    }

    /// <summary>
    /// The CanvasGroup is on the root, so it covers the stage tab and both bars together. The root
    /// is switched off before its contents are added and is not switched on again here.
    /// </summary>
    private static UI_Main BuildMain(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Main");
        root.SetActive(false);
        var main = root.AddComponent<UI_Main>();
        main.inputGroup = root.AddComponent<CanvasGroup>();

        main.gk_layer = Ui.Stretch(root, "gk_layer");
        main.ui_gk = BuildStageTab(main.gk_layer);

        BuildTopBar(root, main);
        BuildTabBar(root, main);
        return main;
    }

    /// <summary>
    /// Fills UI_Main's money, power and sound fields. The starting texts, such as 0 and 05:00, only
    /// hold the place until the component writes real values.
    /// </summary>
    private static void BuildTopBar(GameObject root, UI_Main main)
    {
        var top = Ui.Rect(root, "top_layer", Ui.Top, Vector2.Zero, new Vector2(720, 150));
        top.AddComponent<UIImage>().picture = MenuArt.TopBar;
        main.top_layer = top;

        var money = Ui.Image(top, "money", ScreenArt.Chip, new Vector2(-200, 14), new Vector2(230, 62));
        Ui.Image(money.gameObject, "icon", ScreenArt.Ingot, new Vector2(-92, 2), new Vector2(60, 60));
        main.txt_money = Ui.Label(money.gameObject, "txt_money", "0", 32, Palette.GoldLight, new Vector2(20, 0), new Vector2(160, 50));

        var power = Ui.Image(top, "power", ScreenArt.Chip, new Vector2(70, 14), new Vector2(230, 62));
        Ui.Image(power.gameObject, "icon", ScreenArt.Peach, new Vector2(-92, 4), new Vector2(62, 62));
        main.txt_power = Ui.Label(power.gameObject, "txt_power", "0", 32, Palette.Paper, new Vector2(10, 0), new Vector2(120, 50));
        // The limit has its own label, so updating txt_power rewrites only the current amount.
        Ui.Label(power.gameObject, "max", "/ " + App.POWER_MAX, 24, Palette.PaperShade, new Vector2(78, -2), new Vector2(70, 40));
        main.txt_power_time = Ui.Label(top, "txt_power_time", "05:00", 24, Palette.GoldLight, new Vector2(70, -40), new Vector2(200, 32));
        main.txt_power_time.outline = Palette.Ink;
        main.txt_power_time.outlineWidth = 2;

        // Both buttons share one position, so only one should be visible. Each passes its own
        // number to btnSet, 0 or 1, as on the cover.
        var on = Ui.Button(top, "btn_set_on", MenuArt.SoundOn, new Vector2(290, 14));
        on.Bind(main.btnSet, 0);
        var off = Ui.Button(top, "btn_set_off", MenuArt.SoundOff, new Vector2(290, 14));
        off.Bind(main.btnSet, 1);
        main.btn_set_on = on.gameObject;
        main.btn_set_off = off.gameObject;
    }

    /// <summary>Five tab slots in tab order; only the stages tab has its screen yet, the others stay hidden.</summary>
    private static void BuildTabBar(GameObject root, UI_Main main)
    {
        var down = Ui.Rect(root, "down_layer", Ui.Bottom, Vector2.Zero, new Vector2(720, 160));
        var bar = down.AddComponent<UIImage>();
        bar.picture = MenuArt.TabBar;
        main.down_layer = down;

        main.btn_down = new GameObject[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Subtracting 2 centres the row: the five slots land at -280, -140, 0, 140 and 280.
            // Together they take 700 of the bar's 720 units, so another tab needs narrower slots
            // and a new centre.
            var tab = Ui.Rect(down, "btn_down" + i, new Vector2((i - 2) * 140, -8), new Vector2(140, 150));
            Ui.Image(tab, "btn_press", MenuArt.TabGlow, new Vector2(0, 12), new Vector2(150, 150));
            var icon = Ui.Button(tab, "icon", MenuArt.TabStage, new Vector2(0, 14), size: new Vector2(112, 112));
            icon.Bind(main.btnDown, i);
            var label = Ui.Label(tab, "label", TabNames[i], 28, Palette.GoldLight, new Vector2(0, -56), new Vector2(140, 36));
            label.outline = Palette.Ink;
            label.outlineWidth = 2;
            // Hidden tabs are still built and stored, so an index into btn_down means the same tab
            // whether or not it can be seen.
            tab.SetActive(i == 2);
            main.btn_down[i] = tab;
        }
    }

    /// <summary>
    /// Builds the stage picker on the given layer. The chapter name and best result start empty and
    /// are written by UI_Gk, which also gets the arrows' objects so it can hide one at the end of
    /// the range.
    /// </summary>
    private static UI_Gk BuildStageTab(GameObject gkLayer)
    {
        var root = Ui.Stretch(gkLayer, "UI_Gk");
        var gk = root.AddComponent<UI_Gk>();

        var plaque = Ui.Image(root, "plaque", MenuArt.Plaque, new Vector2(0, 420), new Vector2(380, 100));
        gk.txt_gk = Ui.Label(plaque.gameObject, "txt_gk", "", 50, Palette.GoldLight, new Vector2(0, 2), new Vector2(340, 80));
        gk.txt_gk.outline = Palette.Ink;
        gk.txt_gk.outlineWidth = 3;

        var art = Ui.Rect(root, "efx_gk", new Vector2(0, 130), new Vector2(560, 400));
        gk.efx_gk = art.AddComponent<AnimationPlayer>();
        gk.efx_gk.clips = MenuArt.Chapters;
        // Unscaled playback keeps the chapter art moving on real time, whatever the game's time
        // scale is.
        gk.efx_gk.unscaled = true;

        // The arguments 0 and 1 name a side, left or right; they are not steps like the tutorial's
        // -1 and 1. The arrows are centred at 300 each way, just outside the art's half width of
        // 280.
        var left = Ui.Button(root, "btn_left", MenuArt.ArrowLeft, new Vector2(-300, 130));
        left.Bind(gk.btnLR, 0);
        gk.btn_left = left.gameObject;
        var right = Ui.Button(root, "btn_right", MenuArt.ArrowRight, new Vector2(300, 130));
        right.Bind(gk.btnLR, 1);
        gk.btn_right = right.gameObject;

        var scroll = Ui.Image(root, "best", MenuArt.Scroll, new Vector2(0, -125), new Vector2(460, 72));
        gk.txt_best = Ui.Label(scroll.gameObject, "txt_best", "", 30, Palette.Ink, Vector2.Zero, new Vector2(400, 56));

        var battle = ScreenParts.Button(root, "btn_battle", ScreenArt.ButtonRed, new Vector2(0, -270), "开始挑战", 48, new Vector2(380, 124));
        battle.Bind(gk.btnBattle);
        var cost = Ui.Rect(root, "cost", new Vector2(0, -366), new Vector2(260, 44));
        Ui.Image(cost, "icon", ScreenArt.Peach, new Vector2(-70, 0), new Vector2(44, 44));
        // The 10 is fixed text, unlike the power limit in the top bar, which is read from
        // App.POWER_MAX.
        var costText = Ui.Label(cost, "txt_cost", "消耗 10", 28, Palette.Paper, new Vector2(24, 0), new Vector2(150, 40));
        costText.outline = Palette.Ink;
        costText.outlineWidth = 2;
        return gk;
    }
}
