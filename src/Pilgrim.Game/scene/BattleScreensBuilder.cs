/*
 * Builds four screens of a fight in code and stores them on App: the HUD on the HUD layer, and
 * pause, revive and result on the popup layer. Each builder makes a root, switches it off, adds
 * the screen's component, then creates the pictures and labels and hands over those the component
 * has fields for. Buttons are bound straight to the component's methods, so a press does not pass
 * through this class. No state is kept here between calls, and no screen is switched on here.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The screens over a fight: the HUD with its skill icon template, pause, revive and result.</summary>
public static class BattleScreensBuilder
{
    /// <summary>
    /// Sets both the length of img_star and the number of star pictures made. Four stars of 18 take
    /// 72 of the 76 units in their row, so a fifth would need smaller stars or a wider row.
    /// </summary>
    private const int StarCount = 4;

    /// <summary>
    /// Needs the context's app, HUD layer and popup layer to be set. A second call would add
    /// another set of roots to the same layers and replace the references on App, leaving the first
    /// set in place.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var app = ctx.app;
        app.ui_game = BuildHud(ctx.hudLayer);
        app.ui_pause = BuildPause(ctx.popupLayer);
        app.ui_relive = BuildRelive(ctx.popupLayer);
        app.ui_end = BuildEnd(ctx.popupLayer);
    }

    /// <summary>
    /// The root holds two groups: ui_layer with the counter, money, pause button, door arrow and
    /// skill strip, and beside it the boss bar and start banner. Because those last two hang on the
    /// root, switching ui_layer off does not take them with it.
    /// </summary>
    private static UI_Game BuildHud(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Game");
        root.SetActive(false);
        var hud = root.AddComponent<UI_Game>();

        var uiLayer = Ui.Stretch(root, "ui_layer");
        hud.ui_layer = uiLayer;

        var counter = Ui.Rect(uiLayer, "counter", new Vector2(0, 1), new Vector2(20, -24), new Vector2(270, 62));
        Backing(counter, ScreenArt.Chip);
        hud.txt_gk = Ui.Label(counter, "txt_gk", "", 30, Palette.Paper, Vector2.Zero, new Vector2(250, 50));

        // It sits 72 units below the counter, which is 62 high, so the two chips do not touch.
        var money = Ui.Rect(uiLayer, "money", new Vector2(0, 1), new Vector2(20, -96), new Vector2(210, 58));
        Backing(money, ScreenArt.Chip);
        Ui.Image(money, "icon", ScreenArt.Ingot, new Vector2(-72, 2), new Vector2(52, 52));
        hud.txt_get_money = Ui.Label(money, "txt_get_money", "0", 30, Palette.GoldLight, new Vector2(20, 0), new Vector2(140, 46));

        var pause = Ui.Rect(uiLayer, "btn_pause", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(88, 88));
        var pauseImage = pause.AddComponent<UIImage>();
        pauseImage.picture = HudArt.PauseButton;
        pause.AddComponent<UIButton>().Bind(hud.btnPause);

        // The pointer component sits on ui_layer and not on the arrow it holds, so it stays active
        // while the arrow is switched off.
        var pointer = uiLayer.AddComponent<DoorPointer>();
        pointer.arrow = Ui.Image(uiLayer, "door_arrow", HudArt.DoorArrow, Vector2.Zero, new Vector2(96, 72)).gameObject;
        pointer.arrow.SetActive(false);

        // At full size eight icons need 8 * 76 + 7 * 8 = 664 of the 700 units; a ninth would need
        // 748, which is where shrinking begins.
        var strip = Ui.Rect(uiLayer, "skill_content", Ui.Bottom, new Vector2(0, 26), new Vector2(700, 84));
        var row = strip.AddComponent<UIRowLayout>();
        row.spacing = 8;
        // Late in a stage the skills outnumber the strip's room; the icons shrink to keep them all.
        row.shrinkToFit = true;
        hud.skill_content = strip;
        hud.unitClone = new DelegateTemplate(BuildSkillIcon);

        var boss = Ui.Rect(root, "img_boss_hp", Ui.Top, new Vector2(0, -126), new Vector2(520, 44));
        Backing(boss, HudArt.BossFrame);
        // The fill is 496 wide in a frame of 520, leaving 12 units of frame at each end.
        // Horizontal filling lets the fill amount shorten the bar without resizing it.
        hud.game_boss_hp = Ui.Image(boss, "game_boss_hp", HudArt.BossFill, new Vector2(0, -1), new Vector2(496, 24));
        hud.game_boss_hp.fillMethod = FillMethod.Horizontal;
        var bossName = Ui.Label(boss, "label", "妖 王", 26, Palette.GoldLight, new Vector2(0, 36), new Vector2(200, 34));
        bossName.outline = Palette.Ink;
        bossName.outlineWidth = 3;
        hud.img_boss_hp = boss;

        // The banner starts hidden with an empty label, and both the object and the label go to
        // the HUD, so text can be set before it is shown. The label is a child, so it appears and
        // disappears with the banner.
        var banner = Ui.Image(root, "img_start", HudArt.Banner, new Vector2(0, 220), new Vector2(600, 140));
        banner.gameObject.AddComponent<PopIn>();
        hud.img_start = banner.gameObject;
        hud.txt_start = Ui.Label(banner.gameObject, "txt_start", "", 64, Palette.GoldLight, new Vector2(0, 4), new Vector2(440, 90));
        hud.txt_start.outline = Palette.VermilionDark;
        hud.txt_start.outlineWidth = 2;
        banner.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>One skill on the strip: frame, icon, the owner's portrait in the corner, up to four stars.</summary>
    private static GameObject BuildSkillIcon(Scene scene)
    {
        // BuildHud passes this method to the template as a delegate instead of calling it. The
        // icon is therefore made from the scene alone, without a parent, and whoever asks for it
        // has to place it.
        var root = new GameObject(scene, "ImgGameSkill");
        var rect = root.AddComponent<UIRect>();
        rect.size = new Vector2(76, 76);
        var frame = root.AddComponent<UIImage>();
        frame.picture = HudArt.SkillFrame;
        frame.raycastTarget = false;
        var icon = root.AddComponent<ImgGameSkill>();
        // Both pictures start with the frame's art only to have something to draw; ImgGameSkill
        // gets the references so the real icon and portrait can be put in. The portrait's centre
        // at -26 and its half width of 16 reach -42, so it overhangs the 76-wide frame by 4 units.
        icon.img_skill = Ui.Image(root, "img_skill", HudArt.SkillFrame, Vector2.Zero, new Vector2(60, 60));
        icon.img_team = Ui.Image(root, "img_team", HudArt.SkillFrame, new Vector2(-26, -26), new Vector2(32, 32));
        // The shown stars gather in the middle of the row.
        var stars = Ui.Rect(root, "stars", new Vector2(0, 38), new Vector2(76, 18));
        stars.AddComponent<UIRowLayout>().spacing = 0;
        // Slot i holds star i, from 0 to 3. The stars are created at zero because the row layout
        // places them, and all are left active here.
        icon.img_star = new GameObject[StarCount];
        for (int i = 0; i < StarCount; i++) icon.img_star[i] = Ui.Image(stars, "img_star" + i, ScreenArt.Star, Vector2.Zero, new Vector2(18, 18)).gameObject;
        return root;
    }

    /// <summary>
    /// The pause component receives only the two button bindings, as nothing else on this screen
    /// changes. The veil covers the whole layer and blocks, so presses beside the panel do not
    /// reach the HUD.
    /// </summary>
    private static UI_Pause BuildPause(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Pause");
        root.SetActive(false);
        var pause = root.AddComponent<UI_Pause>();
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = Ui.Image(root, "panel", ScreenArt.Panel, new Vector2(0, 40), new Vector2(540, 660)).gameObject;
        // PopIn is put on the panel and not on the root, so the veil is left out of the effect
        // while the title, art and buttons, being children, follow the panel.
        panel.AddComponent<PopIn>().from = 0.85f;
        Title(panel, "暂 停", Palette.Vermilion, 240);
        Ui.Image(panel, "art", HudArt.TeaBowl, new Vector2(0, 95), new Vector2(220, 170));
        Ui.Label(panel, "hint", "此时退出，本局所得不会保留", 28, Palette.InkSoft, new Vector2(0, -20), new Vector2(480, 40));
        ScreenParts.Button(panel, "btn_continue", ScreenArt.ButtonJade, new Vector2(0, -115), "继续战斗", 40, new Vector2(340, 100)).Bind(pause.btnContinue);
        ScreenParts.Button(panel, "btn_exit", ScreenArt.ButtonInk, new Vector2(0, -230), "退出战斗", 40, new Vector2(340, 100)).Bind(pause.btnExit);
        return pause;
    }

    /// <summary>
    /// Built like the pause screen, with two ways out: btn_video calls btnVideo and btn_no calls
    /// btnNo. The screen only reports the choice; reviving or giving up is decided in UI_Relive.
    /// </summary>
    private static UI_Relive BuildRelive(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Relive");
        root.SetActive(false);
        var relive = root.AddComponent<UI_Relive>();
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = Ui.Image(root, "panel", ScreenArt.Panel, new Vector2(0, 40), new Vector2(540, 620)).gameObject;
        panel.AddComponent<PopIn>().from = 0.85f;
        Title(panel, "复 活", Palette.Jade, 230);
        Ui.Image(panel, "art", HudArt.Lotus, new Vector2(0, 80), new Vector2(220, 170));
        Ui.Label(panel, "hint", "金身暂损，佛法未尽\n观看视频即可原地复活", 30, Palette.Ink, new Vector2(0, -60), new Vector2(480, 90));
        // The two leading spaces in the caption push it right to make room for the video icon,
        // which covers -142 to -94 in a button that starts at -170.
        var video = ScreenParts.Button(panel, "btn_video", ScreenArt.ButtonRed, new Vector2(0, -160), "  复活再战", 40, new Vector2(340, 100));
        video.Bind(relive.btnVideo);
        Ui.Image(video.gameObject, "icon", ScreenArt.Video, new Vector2(-118, 4), new Vector2(48, 48));
        ScreenParts.Button(panel, "btn_no", ScreenArt.ButtonInk, new Vector2(0, -262), "放弃", 36, new Vector2(240, 86)).Bind(relive.btnNo);
        return relive;
    }

    /// <summary>
    /// One panel serves both outcomes. The ribbon and art come in two versions, on get_layer and
    /// lose_layer, while the takings and buttons hang on the panel itself and so appear with
    /// either.
    /// </summary>
    private static UI_End BuildEnd(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_End");
        root.SetActive(false);
        var end = root.AddComponent<UI_End>();
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = Ui.Image(root, "panel", ScreenArt.Panel, new Vector2(0, 0), new Vector2(580, 760)).gameObject;
        panel.AddComponent<PopIn>().from = 0.85f;

        // The two layers place their ribbon and art at the same coordinates, so only one may be
        // visible at a time. Neither is switched off here; the component holds both to choose
        // between them.
        end.get_layer = Ui.Stretch(panel, "get_layer");
        Ribbon(end.get_layer, HudArt.RibbonWin, "降 妖 成 功", Palette.VermilionDark);
        Ui.Image(end.get_layer, "art", HudArt.Bowl, new Vector2(0, 170), new Vector2(200, 150));
        end.lose_layer = Ui.Stretch(panel, "lose_layer");
        Ribbon(end.lose_layer, HudArt.RibbonLose, "挑 战 失 败", Palette.Paper);
        Ui.Image(end.lose_layer, "art", HudArt.FallenStaff, new Vector2(0, 170), new Vector2(200, 150));

        Ui.Label(panel, "caption", "本 局 收 获", 30, Palette.InkSoft, new Vector2(0, 70), new Vector2(300, 40));
        var moneyRow = Ui.Rect(panel, "money", new Vector2(0, 10), new Vector2(360, 64));
        Ui.Image(moneyRow, "icon", ScreenArt.Ingot, new Vector2(-110, 0), new Vector2(60, 60));
        // Left alignment keeps the plus sign in place as the number grows, and the key row uses
        // the same offsets so the two amounts line up.
        end.txt_money = Ui.Label(moneyRow, "txt_money", "+ 0", 40, Palette.Ink, new Vector2(40, 0), new Vector2(220, 56), TextAlign.Left);
        var keyRow = Ui.Rect(panel, "key", new Vector2(0, -62), new Vector2(360, 64));
        end.img_item = Ui.Image(keyRow, "img_item", ScreenArt.Key, new Vector2(-110, 0), new Vector2(60, 60)).gameObject;
        end.txt_item = Ui.Label(keyRow, "txt_item", "+ 0", 40, Palette.Ink, new Vector2(40, 0), new Vector2(220, 56), TextAlign.Left);

        var video = ScreenParts.Button(panel, "btn_video", ScreenArt.ButtonRed, new Vector2(0, -170), "  5倍领取", 40, new Vector2(340, 100));
        video.Bind(end.btnVideo);
        Ui.Image(video.gameObject, "icon", ScreenArt.Video, new Vector2(-118, 4), new Vector2(48, 48));
        // The object is stored besides being bound, so UI_End can show or hide the video offer
        // separately from btn_ok.
        end.btn_video = video.gameObject;
        ScreenParts.Button(panel, "btn_ok", ScreenArt.ButtonJade, new Vector2(0, -280), "领取", 40, new Vector2(300, 96)).Bind(end.btnOK);
        return end;
    }

    /// <summary>A picture behind an object's children that lets presses through (the joystick works over the HUD).</summary>
    private static void Backing(GameObject obj, Picture picture)
    {
        // The picture goes on the object itself, not on a child, so it takes the object's size and
        // needs none of its own.
        var image = obj.AddComponent<UIImage>();
        image.picture = picture;
        image.raycastTarget = false;
    }

    /// <summary>
    /// The height is a parameter because the panels differ: 240 suits the pause panel of 660, 230
    /// the revive panel of 620.
    /// </summary>
    private static void Title(GameObject panel, string text, Rgba colour, float y)
    {
        var title = Ui.Label(panel, "title", text, 60, colour, new Vector2(0, y), new Vector2(400, 80));
        title.outline = Palette.Paper;
        title.outlineWidth = 3;
    }

    /// <summary>
    /// The centre at 330 plus half of 130 reaches 395, while the result panel ends at 380, so the
    /// ribbon stands 15 units over the top edge. A change of panel height needs a new offset here.
    /// </summary>
    private static void Ribbon(GameObject parent, Picture picture, string text, Rgba colour)
    {
        var ribbon = Ui.Image(parent, "ribbon", picture, new Vector2(0, 330), new Vector2(560, 130));
        var label = Ui.Label(ribbon.gameObject, "title", text, 54, colour, new Vector2(0, 4), new Vector2(420, 80));
        label.outline = Palette.Ink.WithAlpha(0.5f);
        label.outlineWidth = 2;
    }
}
