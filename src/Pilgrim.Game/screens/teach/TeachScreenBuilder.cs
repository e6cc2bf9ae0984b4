/*
 * Builds the tutorial pop-up from three lists matched by index: the texts in TeachPages, the
 * pictures in Build and the figures in AddActors. Build stacks the pages on one panel and gives
 * them, with the buttons and page label, to a TeachPager, which shows one at a time. Closing goes
 * to UI_Teach instead, which restarts time and marks the first game as done.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the tutorial: four pages of pictures from the arena with a line of advice each, and the pager.</summary>
public static class TeachScreenBuilder
{
    /// <summary>
    /// The number of entries sets the number of pages. A new entry also needs a picture in Build's
    /// art array, or the loop runs past its end, and a case in AddActors if it is to have figures.
    /// </summary>
    public static readonly (string Title, string Text)[] TeachPages =
    {
        ("移动", "按住屏幕任意处拖动摇杆（或用 WASD、方向键、手柄）移动师父，松开即停下。走位是躲开妖怪的关键。"),
        ("自动出招", "师父与徒弟会自动向最近的妖怪出招，无需按键。你只管走位，并拾取妖怪掉落的元宝。"),
        ("选择技能", "每清完一波妖怪，时间会停住：从技能卡中选一张，学会新本领或让已有技能升一级，最高四星。"),
        ("过关之门", "选好技能后，场地边上会出现一道门，跟着金色箭头走进去，便进入下一关。每座山三十关，最后一关有妖王把守！"),
    };

    /// <summary>The skills on the skill page's cards: ones a new player's first choice offers.</summary>
    public static readonly int[] TeachSkills = { 10, 0, 11 };

    public static void Build(SceneContext ctx)
    {
        var teach = Popup.Root<UI_Teach>(ctx.frontLayer, "UI_Teach", hidden: false);
        teach.app = ctx.app;
        // ShowPage touches the pages, all three buttons and the label, so every field must be
        // filled before the pager's OnShown runs.
        var pager = teach.gameObject.AddComponent<TeachPager>();
        var panel = Popup.Panel(teach, Vector2.Zero, new Vector2(640, 940), ArtKit.Panel("teach_panel", 640, 940));
        Ui.Label(panel, "txt_head", "取经须知", 46, Palette.VermilionDark, new Vector2(0, 400), new Vector2(500, 64));

        Picture[] art = { FrontArt.TeachJoystick(), FrontArt.TeachAutoFire(), FrontArt.TeachSkills(), FrontArt.TeachDoor() };
        pager.pages = new GameObject[TeachPages.Length];
        for (int i = 0; i < TeachPages.Length; i++)
        {
            var page = Ui.Stretch(panel, "page" + i);
            var card = Ui.Image(page, "art", art[i], new Vector2(0, 130)).gameObject;
            // Figures are children of the picture, so their positions count from its centre and
            // they hide with the page.
            AddActors(card, i);
            Ui.Label(page, "txt_title", TeachPages[i].Title, 40, Palette.Ink, new Vector2(0, -100), new Vector2(540, 56));
            Ui.Label(page, "txt_info", TeachPages[i].Text, 29, Palette.InkSoft, new Vector2(0, -215), new Vector2(540, 170), TextAlign.Top);
            pager.pages[i] = page;
        }
        var prev = Ui.Button(panel, "btn_prev", FrontArt.Arrow("arrow_left", false), new Vector2(-220, -385));
        // The bound number is the step added to the current page: -1 here, 1 for the next button.
        prev.Bind(pager.TurnPage, -1);
        var next = Ui.Button(panel, "btn_next", FrontArt.Arrow("arrow_right", true), new Vector2(220, -385));
        next.Bind(pager.TurnPage, 1);
        next.focusFirst = true;
        var close = Ui.Button(panel, "btn_close", ArtKit.Button("teach_close", 260, 90), new Vector2(0, -385), "开始降妖", 36);
        close.Bind(teach.btnClose);
        // Next and close can both ask for first focus because ShowPage never has them active
        // together: next shows before the last page, close only on it.
        close.focusFirst = true;
        pager.previousButton = prev.gameObject;
        pager.nextButton = next.gameObject;
        pager.closeButton = close.gameObject;
        pager.pageLabel = Ui.Label(panel, "txt_page", "", 26, Palette.InkWash, new Vector2(0, -310), new Vector2(200, 40));
        ctx.app.ui_teach = teach;
    }

    /// <summary>The arena's own figures on the tutorial cards, so the pages show what the fight looks like.</summary>
    private static void AddActors(GameObject card, int page)
    {
        var monk = ActorArt.Monk(0, false);
        var imp = ActorArt.Imp(0);
        // Cases follow the order of TeachPages; a page without a case simply gets no figures.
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
            case 2:
                // Over the cards' circles, from left to right.
                Vector2[] at = { new(-145, 30), new(15, 60), new(175, 30) };
                // Pairs ids with spots by index: skill 10 at x -145, 0 at 15, 11 at 175.
                // TeachSkills needs at least as many ids as there are spots; further ids would not
                // be drawn.
                for (int i = 0; i < at.Length; i++) Ui.Image(card, "skill" + i, SkillIconArt.SkillIcon(TeachSkills[i]), at[i], new Vector2(88, 88));
                break;
            case 3:
                Ui.Image(card, "monk", monk, new Vector2(-200, -60), new Vector2(125, 150));
                break;
        }
    }
}
