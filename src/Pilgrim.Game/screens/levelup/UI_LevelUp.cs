using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The level-up panel: time stands still while the player takes one of up to three skills.</summary>
public sealed class UI_LevelUp : Component
{
    public App app = null!;
    public SkillManager skills = null!;

    public BtnSkillSelect[] btn_skill_select = Array.Empty<BtnSkillSelect>();
    /// <summary>Fades the panel in on real time, since the fight's time stands still.</summary>
    public CanvasGroup canvasGroup = null!;
    public float showTime = 0.2f;
    /// <summary>Canvas pixels from one card's centre to the next, and the centre of the column.</summary>
    public const float CARD_PITCH = 280f;
    public const float CARD_MIDDLE_Y = -90f;

    /// <summary>Opens the panel with the current offer; the fight stops until a choice is taken.</summary>
    public void show()
    {
        scene.Time.timeScale = 0f;
        gameObject.SetActive(true);
        // The hero's bar and number stand in the world under the veil, where they would cross the panel's lines.
        app.gameBattle.sp_role.role_canvas.SetActive(false);
        canvasGroup.alpha = 0f;
        scene.Tweens.Fade(canvasGroup, 1f, showTime).SetEase(Ease.OutQuad).SetUnscaled();
        for (int i = 0; i < btn_skill_select.Length; i++) btn_skill_select[i].gameObject.SetActive(false);
        makeSkill();
    }

    /// <summary>Shows one button per offered choice, at most three.</summary>
    public void makeSkill()
    {
        var manager = skills;
        manager.makeSkill();
        var offer = manager.lvup_skill_list;
        int n = Math.Min(offer.Count, btn_skill_select.Length);
        // One or two cards sit in the middle of the panel rather than hanging from the top.
        float top = CARD_MIDDLE_Y + (n - 1) * CARD_PITCH / 2f;
        for (int i = 0; i < n; i++)
        {
            btn_skill_select[i].transform.localPosition = new Vector2(0f, top - i * CARD_PITCH);
            btn_skill_select[i].gameObject.SetActive(true);
            btn_skill_select[i].init(offer[i]);
        }
    }

    /// <summary>Resumes the fight: the hero's bar back, statistics re-derived, skill strip rebuilt, the door shown.</summary>
    public void closeUI()
    {
        scene.Time.timeScale = 1f;
        gameObject.SetActive(false);
        var battle = app.gameBattle;
        battle.sp_role.role_canvas.SetActive(true);
        battle.sp_role.initGameSkill();
        app.ui_game.dealGameSkUI();
        battle.sp_door.SetActive(true);
    }
}
