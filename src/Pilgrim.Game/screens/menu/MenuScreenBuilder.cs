using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the main menu: the screens of its tabs (each by its own builder, from <see cref="MenuTabs"/>),
/// then over them the top bar with money, stamina and the sound switch, and the tab bar.
/// </summary>
public static class MenuScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var root = Ui.Stretch(ctx.menuLayer, "UI_Main");
        root.SetActive(false);
        var main = root.AddComponent<UI_Main>();
        main.app = ctx.app;
        main.inputGroup = root.AddComponent<CanvasGroup>();

        var tabs = MenuTabs.All;
        main.tab_screens = new ITabScreen[tabs.Count];
        for (int i = 0; i < tabs.Count; i++) main.tab_screens[i] = tabs[i].Build(ctx, main);

        BuildTopBar(root, main);
        BuildTabBar(root, main);
        ctx.app.ui_main = main;
    }

    private static void BuildTopBar(GameObject root, UI_Main main)
    {
        var top = Ui.Rect(root, "top_layer", Ui.Top, Vector2.Zero, new Vector2(720, 150));
        top.AddComponent<UIImage>().picture = MenuArt.TopBar;
        main.top_layer = top;

        var money = Ui.Image(top, "money", ScreenArt.Chip, new Vector2(-200, 14), new Vector2(230, 62));
        Ui.Image(money.gameObject, "icon", ScreenArt.Ingot, new Vector2(-92, 2), new Vector2(60, 60));
        // Clear of the ingot, so a ten-digit sum shrinks before it touches it.
        main.txt_money = Ui.Label(money.gameObject, "txt_money", "0", 32, Palette.GoldLight, new Vector2(27, 0), new Vector2(150, 50));
        main.txt_money.minFontSize = 18;

        var power = Ui.Image(top, "power", ScreenArt.Chip, new Vector2(70, 14), new Vector2(230, 62));
        Ui.Image(power.gameObject, "icon", ScreenArt.Peach, new Vector2(-92, 4), new Vector2(62, 62));
        main.txt_power = Ui.Label(power.gameObject, "txt_power", "0", 32, Palette.Paper, new Vector2(10, 0), new Vector2(120, 50));
        Ui.Label(power.gameObject, "max", "/ " + App.POWER_MAX, 24, Palette.PaperShade, new Vector2(78, -2), new Vector2(70, 40));
        main.txt_power_time = Ui.Label(top, "txt_power_time", "05:00", 24, Palette.GoldLight, new Vector2(70, -40), new Vector2(200, 32));
        main.txt_power_time.outline = Palette.Ink;
        main.txt_power_time.outlineWidth = 2;

        var on = Ui.Button(top, "btn_set_on", MenuArt.SoundOn, new Vector2(290, 14));
        on.Bind(main.btnSet, 0);
        var off = Ui.Button(top, "btn_set_off", MenuArt.SoundOff, new Vector2(290, 14));
        off.Bind(main.btnSet, 1);
        main.btn_set_on = on.gameObject;
        main.btn_set_off = off.gameObject;
    }

    /// <summary>A slot per tab in tab order; a tab whose screen is not built yet stays hidden.</summary>
    private static void BuildTabBar(GameObject root, UI_Main main)
    {
        var down = Ui.Rect(root, "down_layer", Ui.Bottom, Vector2.Zero, new Vector2(720, 160));
        var bar = down.AddComponent<UIImage>();
        bar.picture = MenuArt.TabBar;
        main.down_layer = down;

        var tabs = MenuTabs.All;
        main.btn_down = new GameObject[tabs.Count];
        for (int i = 0; i < tabs.Count; i++)
        {
            float x = (i - (tabs.Count - 1) / 2f) * 140;
            var tab = Ui.Rect(down, "btn_down" + i, new Vector2(x, -8), new Vector2(140, 150));
            Ui.Image(tab, "btn_press", MenuArt.TabGlow, new Vector2(0, 12), new Vector2(150, 150));
            var icon = Ui.Button(tab, "icon", tabs[i].Icon, new Vector2(0, 14), size: new Vector2(112, 112));
            icon.Bind(main.btnDown, i);
            // The icon's own caption, so the focus ring frames both.
            var label = Ui.Label(icon.gameObject, "label", tabs[i].Label, 28, Palette.GoldLight, new Vector2(0, -70), new Vector2(140, 36));
            label.outline = Palette.Ink;
            label.outlineWidth = 2;
            main.btn_down[i] = tab;
        }
    }
}
