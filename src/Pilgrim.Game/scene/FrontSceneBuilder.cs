/*
 * Builds the screens met outside a fight and connects them to App, except the start-up error
 * panel, which goes to the table loader in ctx.csv. Each builder stretches a root over its layer,
 * adds the component that runs the screen, draws the parts and binds the buttons to that
 * component. The tutorial has two components: one turns the pages, the other closes the screen.
 * Only the error panel is switched off here; the other roots are left active, with the fade made
 * invisible by its alpha, so their first visibility is settled elsewhere.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the title, agreement, tutorial, toast, fade and start-up error screens.</summary>
public static class FrontSceneBuilder
{
    public const string AgreementTitle = "用户协议与隐私说明";

    /// <summary>
    /// BuildLogo shows this in one label of 540 by 740 at size 27, so longer text has to be checked
    /// against that box. The last paragraph quotes the captions of the two buttons, 同意 and 拒绝,
    /// which must be changed together with it.
    /// </summary>
    public const string AgreementText =
        "欢迎来到《西行伏魔》。开始游戏前，请阅读以下说明：\n\n" +
        "一、本游戏是一款单机电脑游戏。您的全部进度（元宝、仙桃、装备、徒弟等）只保存在本机的存档文件夹中，不会上传到任何服务器。\n\n" +
        "二、本游戏不收集、不上传、也不出售任何个人信息，不含统计、广告跟踪或联网验证程序。\n\n" +
        "三、游戏中的“观看视频”只在本机播放一段短暂的过场画面，不联网，也不涉及任何付费。\n\n" +
        "四、删除存档文件夹即可清除全部游戏数据；卸载游戏不会留下其他文件。\n\n" +
        "五、请合理安排游戏时间，劳逸结合。\n\n" +
        "点击“同意”表示您已阅读并接受以上内容；点击“拒绝”将退出游戏。";

    /// <summary>
    /// The order is shared with two other places: the art array in BuildTeach and the page numbers
    /// in AddActors. Moving or adding a page here means changing both.
    /// </summary>
    public static readonly (string Title, string Text)[] TeachPages =
    {
        ("移动", "按住屏幕任意处拖动摇杆（或用 WASD、方向键、手柄）移动师父，松开即停下。走位是躲开妖怪的关键。"),
        ("自动出招", "师父与徒弟会自动向最近的妖怪出招，无需按键。你只管走位，并拾取妖怪掉落的元宝。"),
        ("选择技能", "每清完一波妖怪，时间会停住：从技能卡中选一张，学会新本领或让已有技能升一级，最高四星。"),
        ("过关之门", "选好技能后，场地边上会出现一道门，跟着金色箭头走进去，便进入下一关。每座山三十关，最后一关有妖王把守！"),
    };

    /// <summary>
    /// Needs app, csv and the four layers in the context to be set. The fade and the error panel
    /// share the fade layer, with the error panel added after the fade.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var app = ctx.app;
        app.ui_cover = BuildCover(ctx.menuLayer);
        app.ui_logo = BuildLogo(ctx.frontLayer);
        app.ui_teach = BuildTeach(ctx.frontLayer);
        app.ui_ts = BuildToast(ctx.toastLayer);
        app.ui_change = BuildFade(ctx.fadeLayer);
        ctx.csv.errorPanel = BuildErrorPanel(ctx.fadeLayer);
    }

    /// <summary>
    /// The component gets only the start button's binding and the two sound buttons; the clouds and
    /// the start button's movement belong to CoverAmbience, which works on transforms and knows
    /// nothing of the game.
    /// </summary>
    private static UI_Cover BuildCover(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Cover");
        var cover = root.AddComponent<UI_Cover>();
        Ui.Fill(root, "backdrop", CoverArt.Backdrop(), Rgba.White, blocks: true);
        var ambience = root.AddComponent<CoverAmbience>();
        ambience.drifting = new[]
        {
            Ui.Image(root, "cloud_high", CoverArt.DriftCloud("cover_cloud_high", 1.3f), new Vector2(-210, 170)).transform,
            Ui.Image(root, "cloud_low", CoverArt.DriftCloud("cover_cloud_low", 1.2f), new Vector2(280, -290)).transform,
        };
        Ui.Image(root, "title", CoverArt.TitleBoard(), new Vector2(0, 390));
        // The pilgrim himself on the road west, as he looks in the fight.
        Ui.Image(root, "monk", ActorArt.Monk(0, false), new Vector2(10, -335), new Vector2(150, 180));

        var start = Ui.Button(root, "btn_start", CoverArt.StartButton(), new Vector2(0, -470), "开始取经", 44, Palette.Paper);
        start.Bind(cover.btnStart);
        // Passing the button's own transform makes the caption move with it, since the caption is
        // part of the button.
        ambience.pulse = start.transform;
        Ui.Label(root, "hint", "点击开始，踏上西行之路", 26, Palette.InkSoft, new Vector2(0, -565), new Vector2(600, 40));

        // Both sound buttons fill the same 96 by 96 corner, so one has to be hidden at any time.
        // They call the same method and tell it which was pressed: 0 for btn_set_on, 1 for
        // btn_set_off.
        var corner = Ui.Rect(root, "sound", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(96, 96));
        var on = Ui.Button(corner, "btn_set_on", MenuArt.SoundOn, Vector2.Zero, size: new Vector2(96, 96));
        on.Bind(cover.btnSet, 0);
        var off = Ui.Button(corner, "btn_set_off", MenuArt.SoundOff, Vector2.Zero, size: new Vector2(96, 96));
        off.Bind(cover.btnSet, 1);
        cover.btn_set_on = on.gameObject;
        cover.btn_set_off = off.gameObject;
        return cover;
    }

    /// <summary>
    /// The agreement has no close button: the veil blocks what lies beneath, and the only answers
    /// are the two buttons, which both call btnPress, with 1 for accept and 0 for refuse.
    /// </summary>
    private static Logo BuildLogo(GameObject layer)
    {
        var root = Ui.Stretch(layer, "Logo");
        var logo = root.AddComponent<Logo>();
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = Ui.Image(root, "panel", FrontArt.Scroll("agreement_scroll", 640, 1060), new Vector2(0, 20)).gameObject;
        Ui.Label(panel, "txt_title", AgreementTitle, 42, Palette.Ink, new Vector2(0, 420), new Vector2(560, 60));
        // The seal of 72 is centred in a picture of 80, leaving a border of 4 on each side so its
        // edge is not cut off.
        var seal = new Picture("agreement_seal", 80, 80);
        ArtKit.Seal(seal, new Vector2(40, 40), 72, "契");
        Ui.Image(panel, "seal", seal, new Vector2(240, 420));
        Ui.Label(panel, "txt_body", AgreementText, 27, Palette.InkSoft, new Vector2(0, -20), new Vector2(540, 740), TextAlign.TopLeft);
        var accept = Ui.Button(panel, "btn_agree", ArtKit.Button("btn_agree", 220, 90), new Vector2(130, -430), "同意", 38);
        accept.Bind(logo.btnPress, 1);
        var decline = Ui.Button(panel, "btn_refuse", ArtKit.Button("btn_refuse", 220, 90, Palette.InkWash), new Vector2(-130, -430), "拒绝", 38);
        decline.Bind(logo.btnPress, 0);
        return logo;
    }

    /// <summary>
    /// All pages lie on top of each other in one panel, and TeachPager gets them with the arrows,
    /// the close button and the page label so it can show one at a time. None is hidden here.
    /// </summary>
    private static UI_Teach BuildTeach(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Teach");
        var teach = root.AddComponent<UI_Teach>();
        var pager = root.AddComponent<TeachPager>();
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = Ui.Image(root, "panel", ArtKit.Panel("teach_panel", 640, 940), Vector2.Zero).gameObject;
        Ui.Label(panel, "txt_head", "取经须知", 46, Palette.VermilionDark, new Vector2(0, 400), new Vector2(500, 64));

        // Entry i illustrates TeachPages[i]. The loop runs over TeachPages, so a fifth page
        // without a fifth picture would fail with an index out of range.
        Picture[] art = { FrontArt.TeachJoystick(), FrontArt.TeachAutoFire(), FrontArt.TeachSkills(), FrontArt.TeachDoor() };
        pager.pages = new GameObject[TeachPages.Length];
        for (int i = 0; i < TeachPages.Length; i++)
        {
            var page = Ui.Stretch(panel, "page" + i);
            var card = Ui.Image(page, "art", art[i], new Vector2(0, 130)).gameObject;
            AddActors(card, i);
            Ui.Label(page, "txt_title", TeachPages[i].Title, 40, Palette.Ink, new Vector2(0, -100), new Vector2(540, 56));
            Ui.Label(page, "txt_info", TeachPages[i].Text, 29, Palette.InkSoft, new Vector2(0, -215), new Vector2(540, 170), TextAlign.Top);
            pager.pages[i] = page;
        }
        // The argument is a step, not a page number: -1 goes back and 1 goes forward, and TurnPage
        // has to deal with the first and last page.
        var prev = Ui.Button(panel, "btn_prev", FrontArt.Arrow("arrow_left", false), new Vector2(-220, -385));
        prev.Bind(pager.TurnPage, -1);
        var next = Ui.Button(panel, "btn_next", FrontArt.Arrow("arrow_right", true), new Vector2(220, -385));
        next.Bind(pager.TurnPage, 1);
        // Closing goes to UI_Teach, while the pager only holds the button's object. At 260 wide it
        // covers -130 to 130, between the arrows centred at -220 and 220.
        var close = Ui.Button(panel, "btn_close", ArtKit.Button("teach_close", 260, 90), new Vector2(0, -385), "开始降妖", 36);
        close.Bind(teach.btnClose);
        pager.previousButton = prev.gameObject;
        pager.nextButton = next.gameObject;
        pager.closeButton = close.gameObject;
        pager.pageLabel = Ui.Label(panel, "txt_page", "", 26, Palette.InkWash, new Vector2(0, -310), new Vector2(200, 40));
        return teach;
    }

    /// <summary>The arena's own figures on the tutorial cards, so the pages show what the fight looks like.</summary>
    private static void AddActors(GameObject card, int page)
    {
        // Page numbers count from 0. Page 2, about choosing skills, has no case and so shows its
        // card art alone. Positions are relative to the card, so the figures follow it.
        var monk = ActorArt.Monk(0, false);
        var imp = ActorArt.Imp(0);
        switch (page)
        {
            case 0:
                Ui.Image(card, "monk", monk, new Vector2(185, -55), new Vector2(125, 150));
                break;
            case 1:
                Ui.Image(card, "monk", monk, new Vector2(-180, -50), new Vector2(125, 150));
                Ui.Image(card, "imp", imp, new Vector2(150, 40), new Vector2(120, 120));
                Ui.Image(card, "imp2", imp, new Vector2(215, -95), new Vector2(90, 90));
                break;
            case 3:
                Ui.Image(card, "monk", monk, new Vector2(-200, -60), new Vector2(125, 150));
                break;
        }
    }

    /// <summary>
    /// The label starts empty and is handed to UI_TS, which supplies the message. The OK button and
    /// the corner cross both call btnClose, so there is a single way of closing to maintain.
    /// </summary>
    private static UI_TS BuildToast(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_TS");
        var toast = root.AddComponent<UI_TS>();
        Ui.Fill(root, "veil", null, Palette.Ink.WithAlpha(0.35f), blocks: true);
        var panel = Ui.Image(root, "panel", ArtKit.Panel("toast_panel", 560, 340), new Vector2(0, 60)).gameObject;
        toast.txt_ts = Ui.Label(panel, "txt_ts", "", 36, Palette.Ink, new Vector2(0, 45), new Vector2(480, 170));
        var ok = Ui.Button(panel, "btn_ok", ArtKit.Button("toast_ok", 200, 76), new Vector2(0, -95), "知道了", 32);
        ok.Bind(toast.btnClose);
        var close = Ui.Button(panel, "btn_close", FrontArt.CloseCross(), new Vector2(250, 140));
        close.Bind(toast.btnClose);
        return toast;
    }

    private static UI_Change BuildFade(GameObject layer)
    {
        var root = Ui.Stretch(layer, "UI_Change");
        var change = root.AddComponent<UI_Change>();
        // The group sits on the root so that one alpha value fades everything under it. Starting
        // at 0 keeps the card from being seen although the root is active.
        change.canvasGroup = root.AddComponent<CanvasGroup>();
        change.canvasGroup.alpha = 0;
        Ui.Fill(root, "cover", FrontArt.FadeCard(), Rgba.White, blocks: true);
        return change;
    }

    /// <summary>
    /// Has its own opaque-coloured backdrop under the veil, so it does not depend on another screen
    /// having been built or shown. The message label is empty until the panel is given an error,
    /// and the only button calls Quit, as play cannot go on from here.
    /// </summary>
    private static StartupErrorPanel BuildErrorPanel(GameObject layer)
    {
        var root = Ui.Stretch(layer, "StartupError");
        var panel = root.AddComponent<StartupErrorPanel>();
        Ui.Fill(root, "backdrop", CoverArt.Backdrop(), Rgba.White, blocks: true);
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var card = Ui.Image(root, "panel", ArtKit.Panel("error_panel", 640, 640), Vector2.Zero).gameObject;
        Ui.Label(card, "txt_head", "数据表有误，无法开始游戏", 38, Palette.VermilionDark, new Vector2(0, 240), new Vector2(560, 60));
        panel.message = Ui.Label(card, "txt_error", "", 28, Palette.Ink, new Vector2(0, 20), new Vector2(540, 340), TextAlign.TopLeft);
        Ui.Label(card, "txt_hint", "请修正或还原这个数据表（assets/tables 文件夹）后重新启动游戏。", 26, Palette.InkSoft,
            new Vector2(0, -130), new Vector2(540, 90));
        var quit = Ui.Button(card, "btn_quit", ArtKit.Button("error_quit", 220, 86), new Vector2(0, -240), "退出", 36);
        quit.Bind(panel.Quit);
        root.SetActive(false);
        return panel;
    }
}
