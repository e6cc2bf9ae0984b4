/*
 * Builds the level-up panel once, hidden, and hands it to UI_LevelUp, which fills and shows it
 * each time skills are offered. Build lays out the veil and title, paints the shared pictures,
 * calls BuildCard for each card and finally stores the panel in ctx.app.ui_levelup. BuildCard
 * leaves names and descriptions empty and uses picture 0 for icon and portrait;
 * UI_LevelUp.makeSkill later calls init on each card in use. The app, skills and res references
 * are copied from the context here, so they must be set before Build runs.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The level-up panel: a veil over the frozen fight, a title, and three cards, each with the skill's
/// icon, its owner's portrait, its stars, its name and its description; the whole card is the button.
/// </summary>
public static class LevelUpScreenBuilder
{
    /// <summary>
    /// The upper limit on choices shown: UI_LevelUp.makeSkill takes the smaller of this array
    /// length and the offer's count.
    /// </summary>
    public const int CARD_COUNT = 3;
    public const int STAR_COUNT = 4;

    private static readonly Vector2 CardSize = new(660, 250);

    public static void Build(SceneContext ctx)
    {
        var root = Ui.Stretch(ctx.levelUpLayer, "UI_LevelUp");
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var panel = root.AddComponent<UI_LevelUp>();
        panel.app = ctx.app;
        panel.skills = ctx.skills;
        panel.canvasGroup = root.AddComponent<CanvasGroup>();

        var banner = Ui.Image(root, "title", LevelUpArt.Banner(), new Vector2(0, 470));
        var title = Ui.Label(banner.gameObject, "txt_title", "修 行 精 进", 54, Palette.Paper, new Vector2(0, 6), new Vector2(440, 80));
        title.outline = Palette.Ink;
        title.outlineWidth = 3;
        Ui.Label(root, "txt_hint", "选择一项技能", 30, Palette.PaperDeep, new Vector2(0, 385), new Vector2(500, 44));

        // Made once outside the loop, so the three cards share the same pictures.
        var cardPicture = LevelUpArt.Card((int)CardSize.X, (int)CardSize.Y);
        var star = ArtKit.Star("levelup_star", 40, Palette.Gold);
        var starSlot = ArtKit.Star("levelup_star_slot", 40, Palette.Ink.WithAlpha(0.25f));
        panel.btn_skill_select = new BtnSkillSelect[CARD_COUNT];
        for (int i = 0; i < CARD_COUNT; i++)
        {
            // With a middle of -90 and a pitch of 280 the cards land at y 190, -90 and -370; at
            // 250 high, that leaves 30 between them. UI_LevelUp.makeSkill places them again for
            // the real number of offers.
            panel.btn_skill_select[i] = BuildCard(ctx, root, i, new Vector2(0, UI_LevelUp.CARD_MIDDLE_Y + UI_LevelUp.CARD_PITCH - i * UI_LevelUp.CARD_PITCH), cardPicture, star, starSlot);
        }
        ctx.app.ui_levelup = panel;
        root.SetActive(false);
    }

    private static BtnSkillSelect BuildCard(SceneContext ctx, GameObject parent, int index, Vector2 pos, Picture cardPicture, Picture star, Picture starSlot)
    {
        var button = Ui.Button(parent, "btn_skill_select" + index, cardPicture, pos, size: CardSize);
        var card = button.gameObject;
        var select = card.AddComponent<BtnSkillSelect>();
        select.app = ctx.app;
        select.skills = ctx.skills;
        select.res = ctx.res;
        select.btn_index = index;
        button.Bind(select.btnPress);

        Ui.Image(card, "icon_frame", LevelUpArt.IconFrame(), new Vector2(-228, 24));
        select.img_skill = Ui.Image(card, "img_skill", SkillIconArt.SkillIcon(0), new Vector2(-228, 24), new Vector2(128, 128));
        select.img_team = Ui.Image(card, "img_team", SkillIconArt.Portrait(0), new Vector2(-170, -28), new Vector2(68, 68));

        // The empty slots sit in a group of their own, so they can be switched as one, while the
        // stars hang on the card and are switched singly.
        select.star_slots = Ui.Stretch(card, "star_slots");
        select.img_star = new GameObject[STAR_COUNT];
        for (int k = 0; k < STAR_COUNT; k++)
        {
            // Centred under the icon, inside the panel behind it.
            var at = new Vector2(-285 + k * 38, -80);
            Ui.Image(select.star_slots, "star_slot" + k, starSlot, at, new Vector2(34, 34));
            select.img_star[k] = Ui.Image(card, "img_star" + k, star, at, new Vector2(34, 34)).gameObject;
        }

        select.txt_name = Ui.Label(card, "txt_name", "", 44, Palette.Ink, new Vector2(70, 72), new Vector2(440, 60), TextAlign.Left);
        select.txt_info = Ui.Label(card, "txt_info", "", 29, Palette.InkSoft, new Vector2(70, -30), new Vector2(440, 130), TextAlign.TopLeft);
        Ui.Image(card, "rule", LevelUpArt.Rule(440), new Vector2(70, 36));
        return select;
    }
}
