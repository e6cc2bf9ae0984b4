using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the battle HUD: counter, money, pause button, door arrow, skill strip with its icon template, boss bar, banner.</summary>
public static class HudScreenBuilder
{
    private const int StarCount = 4;

    public static void Build(SceneContext ctx)
    {
        var root = Ui.Stretch(ctx.hudLayer, "UI_Game");
        // In a fight the arrows and the d-pad steer the monk.
        root.AddComponent<StickScreen>();
        root.SetActive(false);
        var hud = root.AddComponent<UI_Game>();
        hud.app = ctx.app;
        hud.skills = ctx.skills;

        var uiLayer = Ui.Stretch(root, "ui_layer");
        hud.ui_layer = uiLayer;

        var counter = Ui.Rect(uiLayer, "counter", new Vector2(0, 1), new Vector2(20, -24), new Vector2(270, 62));
        Backing(counter, ScreenArt.Chip);
        hud.txt_gk = Ui.Label(counter, "txt_gk", "", 30, Palette.Paper, Vector2.Zero, new Vector2(250, 50));

        var money = Ui.Rect(uiLayer, "money", new Vector2(0, 1), new Vector2(20, -96), new Vector2(210, 58));
        Backing(money, ScreenArt.Chip);
        Ui.Image(money, "icon", ScreenArt.Ingot, new Vector2(-72, 2), new Vector2(52, 52));
        hud.txt_get_money = Ui.Label(money, "txt_get_money", "0", 30, Palette.GoldLight, new Vector2(20, 0), new Vector2(140, 46));

        var pause = Ui.Rect(uiLayer, "btn_pause", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(88, 88));
        var pauseImage = pause.AddComponent<UIImage>();
        pauseImage.picture = HudArt.PauseButton;
        pause.AddComponent<UIButton>().Bind(hud.btnPause);

        var pointer = uiLayer.AddComponent<DoorPointer>();
        pointer.app = ctx.app;
        pointer.arrow = Ui.Image(uiLayer, "door_arrow", HudArt.DoorArrow, Vector2.Zero, new Vector2(96, 72)).gameObject;
        pointer.arrow.SetActive(false);

        var strip = Ui.Rect(uiLayer, "skill_content", Ui.Bottom, new Vector2(0, 26), new Vector2(700, 84));
        var row = strip.AddComponent<UIRowLayout>();
        row.spacing = 8;
        // Late in a stage the skills outnumber the strip's room; the icons shrink to keep them all.
        row.shrinkToFit = true;
        hud.skill_content = strip;
        hud.unitClone = new DelegateTemplate(scene => BuildSkillIcon(scene, ctx.res));

        // Below the counter, the money and the pause button, with its name above it: nothing on the top overlaps.
        var boss = Ui.Rect(root, "img_boss_hp", Ui.Top, new Vector2(0, -204), new Vector2(520, 44));
        Backing(boss, HudArt.BossFrame);
        hud.game_boss_hp = Ui.Image(boss, "game_boss_hp", HudArt.BossFill, new Vector2(0, -1), new Vector2(496, 24));
        hud.game_boss_hp.fillMethod = FillMethod.Horizontal;
        var bossName = Ui.Label(boss, "label", "妖 王", 26, Palette.GoldLight, new Vector2(0, 40), new Vector2(200, 34));
        bossName.outline = Palette.Ink;
        bossName.outlineWidth = 3;
        hud.img_boss_hp = boss;

        var banner = Ui.Image(root, "img_start", HudArt.Banner, new Vector2(0, 220), new Vector2(600, 140));
        banner.gameObject.AddComponent<PopIn>();
        hud.img_start = banner.gameObject;
        hud.txt_start = Ui.Label(banner.gameObject, "txt_start", "", 64, Palette.GoldLight, new Vector2(0, 4), new Vector2(440, 90));
        hud.txt_start.outline = Palette.VermilionDark;
        hud.txt_start.outlineWidth = 2;
        banner.gameObject.SetActive(false);
        BuildBossArrival(hud, root, ctx.app);
        ctx.app.ui_game = hud;
    }

    /// <summary>
    /// The boss's arrival: a warning band over the last banner with red glows pulsing on the screen's
    /// edges, then a name card below the boss bar as it steps in; both stay above the hero, who
    /// stands in the middle of the screen.
    /// </summary>
    private static void BuildBossArrival(UI_Game hud, GameObject root, App app)
    {
        var warn = Ui.Stretch(root, "img_boss_warn");
        var glow = Ui.Stretch(warn, "glow");
        var pulse = glow.AddComponent<WarningPulse>();
        pulse.app = app;
        pulse.group = glow.AddComponent<CanvasGroup>();
        pulse.group.blocksRaycasts = false;
        Backing(Ui.Rect(glow, "top", Ui.Top, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, 180)), HudArt.BossGlowTop);
        Backing(Ui.Rect(glow, "bottom", Ui.Bottom, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, 180)), HudArt.BossGlowBottom);
        var band = Ui.Image(warn, "band", HudArt.BossWarning, new Vector2(0, 352), new Vector2(640, 96));
        var text = Ui.Label(band.gameObject, "txt_warn", "妖 王 将 至", 44, Palette.GoldLight, new Vector2(0, 0), new Vector2(440, 64));
        text.outline = Palette.Ink;
        text.outlineWidth = 3;
        warn.SetActive(false);
        hud.img_boss_warn = warn;

        var card = Ui.Image(root, "img_boss_card", HudArt.BossCard, new Vector2(0, 290), new Vector2(520, 170)).gameObject;
        card.AddComponent<PopIn>();
        var hide = card.AddComponent<HideAfter>();
        hide.group = card.AddComponent<CanvasGroup>();
        hide.group.blocksRaycasts = false;
        var title = Ui.Label(card, "txt_title", "妖 王 现 身", 28, Palette.Paper, new Vector2(0, 44), new Vector2(300, 40));
        title.outline = Palette.Ink;
        title.outlineWidth = 2;
        hud.txt_boss_name = Ui.Label(card, "txt_boss_name", "", 72, Palette.GoldLight, new Vector2(0, -22), new Vector2(460, 96));
        hud.txt_boss_name.outline = Palette.Ink;
        hud.txt_boss_name.outlineWidth = 3;
        card.SetActive(false);
        hud.img_boss_card = card;
    }

    /// <summary>One skill on the strip: frame, icon, the owner's portrait in the corner, up to four stars.</summary>
    private static GameObject BuildSkillIcon(Scene scene, ResManager res)
    {
        var root = new GameObject(scene, "ImgGameSkill");
        var rect = root.AddComponent<UIRect>();
        rect.size = new Vector2(76, 76);
        var frame = root.AddComponent<UIImage>();
        frame.picture = HudArt.SkillFrame;
        frame.raycastTarget = false;
        var icon = root.AddComponent<ImgGameSkill>();
        icon.res = res;
        icon.img_skill = Ui.Image(root, "img_skill", HudArt.SkillFrame, Vector2.Zero, new Vector2(60, 60));
        icon.img_team = Ui.Image(root, "img_team", HudArt.SkillFrame, new Vector2(-26, -26), new Vector2(32, 32));
        // The shown stars gather in the middle of the row.
        var stars = Ui.Rect(root, "stars", new Vector2(0, 38), new Vector2(76, 18));
        stars.AddComponent<UIRowLayout>().spacing = 0;
        icon.img_star = new GameObject[StarCount];
        for (int i = 0; i < StarCount; i++) icon.img_star[i] = Ui.Image(stars, "img_star" + i, ScreenArt.Star, Vector2.Zero, new Vector2(18, 18)).gameObject;
        return root;
    }

    /// <summary>A picture behind an object's children that lets presses through (the joystick works over the HUD).</summary>
    private static void Backing(GameObject obj, Picture picture)
    {
        var image = obj.AddComponent<UIImage>();
        image.picture = picture;
        image.raycastTarget = false;
    }
}
