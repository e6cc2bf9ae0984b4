/*
 * Assembles two sibling pop-ups, the settings and the controls page, and wires their buttons to
 * UI_Setting and UI_Keys. Each switch or volume handler changes the App and then calls
 * UI_Setting.dealInfo, which rewrites the captions, bars and button pictures from the App's state.
 * Captions and colours given here are therefore only placeholders until show runs dealInfo. The
 * controls page is static text, opened through set.ui_keys and closed on its own, leaving the
 * settings open beneath it.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the settings pop-up (a row for each setting: its name on the left, its control on the
/// right) and the controls page it opens.
/// </summary>
public static class SettingScreenBuilder
{
    /// <summary>
    /// Names are 220 wide around NameX, so they end at x = -40, exactly where the lower button of a
    /// volume row begins (110 - 115 - 35). Widening either makes them overlap.
    /// </summary>
    private const float NameX = -150;
    private const float ControlX = 110;
    private const float SignSize = 54;
    private const float SignLift = 6;

    public static void Build(SceneContext ctx)
    {
        var set = Popup.Root<UI_Setting>(ctx.popupLayer, "UI_Setting", hidden: true);
        set.app = ctx.app;
        // UI_Setting swaps these two pictures on a switch's button, so both must be set before the
        // screen is first shown.
        set.switch_on = ScreenArt.ButtonJade;
        set.switch_off = ScreenArt.ButtonInk;
        var panel = Popup.Panel(set, new Vector2(0, 50), new Vector2(620, 900));
        Popup.Title(panel, "设 置", Palette.Vermilion, 370);

        var sound = Toggle(panel, "sound", "声音", 240, set.btnSound);
        sound.focusFirst = true;
        // UI_Setting.Switch reaches the button's picture through the caption's parent, so the
        // label has to stay a direct child of the button.
        set.txt_sound = Caption(sound);
        (set.txt_music, set.img_music) = Volume(panel, "music", "音乐音量", 130, set.btnMusic);
        (set.txt_effects, set.img_effects) = Volume(panel, "effects", "音效音量", 20, set.btnEffects);
        set.txt_full = Caption(Toggle(panel, "full", "全屏", -90, set.btnFull));
        set.txt_reduce = Caption(Toggle(panel, "reduce", "减弱特效", -200, set.btnReduce));
        Ui.Label(panel, "reduce_hint", "不闪屏、不震屏", 24, Palette.InkSoft, new Vector2(NameX, -242), new Vector2(220, 32));
        ScreenParts.Button(panel, "btn_keys", ScreenArt.ButtonInk, new Vector2(0, -340), "操作说明", 36, new Vector2(300, 90)).Bind(set.btnKeys);
        // Closing also refreshes the sound switches of the cover and the main menu, so
        // app.ui_cover and app.ui_main must exist by then.
        Popup.CloseButton(panel, set.btnClose);
        set.ui_keys = BuildKeys(ctx);
        ctx.app.ui_setting = set;
    }

    /// <summary>
    /// Adds the row's name and a button, and returns the button so that the caller can take its
    /// caption or focus.
    /// </summary>
    private static UIButton Toggle(GameObject panel, string name, string title, float y, Action handler)
    {
        RowName(panel, name, title, y);
        var button = ScreenParts.Button(panel, "btn_" + name, ScreenArt.ButtonJade, new Vector2(ControlX, y), "关", 34, new Vector2(160, 80));
        button.Bind(handler);
        return button;
    }

    /// <summary>
    /// Relies on ScreenParts.Button naming its text child "label"; with no such child this fails
    /// while the screen is being built.
    /// </summary>
    private static UIText Caption(UIButton button) => button.gameObject.Find("label")!.GetComponent<UIText>()!;

    /// <summary>A volume row: lower, the bar with its percentage, raise.</summary>
    private static (UIText, UIImage) Volume(GameObject panel, string name, string title, float y, Action<int> handler)
    {
        RowName(panel, name, title, y);
        var down = ScreenParts.Button(panel, "btn_" + name + "_down", ScreenArt.ButtonInk, new Vector2(ControlX - 115, y), "-", SignSize, new Vector2(70, 70));
        // The bound number is the direction: the handlers turn 1 into a step of +1 and anything
        // else into -1.
        down.Bind(handler, 0);
        var up = ScreenParts.Button(panel, "btn_" + name + "_up", ScreenArt.ButtonInk, new Vector2(ControlX + 115, y), "+", SignSize, new Vector2(70, 70));
        up.Bind(handler, 1);
        // The font's - and + sit on the maths axis, below a hanzi's middle: raised, they sit on the key's face.
        Caption(down).transform.localPosition += new Vector2(0, SignLift);
        Caption(up).transform.localPosition += new Vector2(0, SignLift);
        var track = Ui.Image(panel, name + "_track", ArtKit.Flat("volume_track", Palette.PaperShade), new Vector2(ControlX, y - 6), new Vector2(140, 18));
        var fill = Ui.Image(track.gameObject, name + "_fill", ArtKit.Flat("volume_fill", Palette.Gold), Vector2.Zero, new Vector2(140, 18));
        // dealInfo sets fillAmount to the volume divided by App.VOLUME_MAX, so half the maximum
        // gives 0.5. The fill has the track's size and centre, so a full bar covers the track.
        fill.fillMethod = FillMethod.Horizontal;
        var value = Ui.Label(panel, "txt_" + name, "", 26, Palette.Ink, new Vector2(ControlX, y + 22), new Vector2(140, 32));
        return (value, fill);
    }

    private static void RowName(GameObject panel, string name, string title, float y) =>
        Ui.Label(panel, name + "_name", title, 34, Palette.Ink, new Vector2(NameX, y), new Vector2(220, 50));

    private static UI_Keys BuildKeys(SceneContext ctx)
    {
        var keys = Popup.Root<UI_Keys>(ctx.popupLayer, "UI_Keys", hidden: true);
        // Over the settings panel, which it covers whole.
        var panel = Popup.Panel(keys, new Vector2(0, 50), new Vector2(640, 900));
        Popup.Title(panel, "操作说明", Palette.Vermilion, 370);
        // y runs down the page: 52 after a heading, 40 after a line, 16 more after a group. With
        // the present text the headings land at 270, 42 and -106 and the last line at -198. The
        // back button is fixed at -340 and does not move, so added lines use up the gap above it.
        float y = 270;
        foreach (var (heading, lines) in Pages)
        {
            Ui.Label(panel, "head_" + heading, heading, 36, Palette.Vermilion, new Vector2(0, y), new Vector2(540, 46));
            y -= 52;
            foreach (var line in lines)
            {
                Ui.Label(panel, "line", line, 27, Palette.Ink, new Vector2(0, y), new Vector2(560, 38), TextAlign.Left);
                y -= 40;
            }
            y -= 16;
        }
        var back = ScreenParts.Button(panel, "btn_back", ScreenArt.ButtonJade, new Vector2(0, -340), "返回", 36, new Vector2(240, 86));
        back.Bind(keys.btnClose);
        back.focusFirst = true;
        Popup.CloseButton(panel, keys.btnClose);
        return keys;
    }

    /// <summary>
    /// Display text only, shown in this order; editing it changes no key binding.
    /// </summary>
    private static readonly (string, string[])[] Pages =
    {
        ("键盘", new[]
        {
            "方向键 / WASD：行走；在菜单中选择按钮",
            "回车 / 空格：按下选中的按钮",
            "Esc：返回、关闭弹窗、战斗中暂停",
            "F11 / Alt+回车：全屏    F12：截图",
        }),
        ("鼠标", new[]
        {
            "点击按钮；战斗中按住拖动：摇杆行走",
            "滚轮：滚动列表",
        }),
        ("手柄", new[]
        {
            "左摇杆 / 十字键：行走；在菜单中选择",
            "A：按下    B：返回    开始键：暂停",
        }),
    };
}
