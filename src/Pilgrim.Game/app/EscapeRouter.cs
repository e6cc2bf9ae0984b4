using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Esc and focus loss go to one place, so a single key press acts on the topmost open screen only:
/// the toast, then the advert, then the pop-ups, then the result's collect, the pause screen or the
/// running fight, and on the title or the menu the question whether to quit. Screens that wait for
/// a choice (agreement, tutorial, skill choice, revive) keep Esc from reaching what lies below.
/// </summary>
public sealed class EscapeRouter : Component
{
    public App app;
    public AdIntermission intermission;

    protected override void OnCreate()
    {
        scene.Input.Escape += onEscape;
        scene.Input.FocusLost += onFocusLost;
    }

    protected override void OnRemoved()
    {
        scene.Input.Escape -= onEscape;
        scene.Input.FocusLost -= onFocusLost;
    }

    private void onEscape()
    {
        // Mid-fade the screen is changing; a key then would act on the one that is leaving.
        if (open(app.ui_change)) return;
        if (open(app.ui_ts)) app.ui_ts.btnClose();
        else if (open(app.ui_video)) app.ui_video.btnVideo(0);
        else if (intermission != null && intermission.gameObject.activeInHierarchy) intermission.btnClose();
        else if (open(app.ui_quit)) app.ui_quit.btnNo();
        else if (open(app.ui_setting.ui_keys)) app.ui_setting.ui_keys.btnClose();
        else if (open(app.ui_setting)) app.ui_setting.btnClose();
        else if (open(app.ui_open)) app.ui_open.btnClose();
        else if (open(app.ui_get)) app.ui_get.btnOK();
        else if (open(app.ui_main.ui_sign)) app.ui_main.ui_sign.btnClose();
        else if (app.ui_main.ui_warn.activeInHierarchy) app.ui_main.btnWarn(0);
        else if (waitsForChoice()) return;
        else if (open(app.ui_end)) app.ui_end.btnOK();
        else if (open(app.ui_pause)) app.ui_pause.btnContinue();
        else if (open(app.ui_game)) app.gameBattle.btnPause();
        // Not while the menu slides away into a battle: the question would open over the fight.
        else if ((open(app.ui_main) && app.ui_main.inputGroup.interactable) || open(app.ui_cover)) app.ui_quit.show();
    }

    private void onFocusLost()
    {
        // Time already stands still behind these screens; the pause screen would only cover them.
        if (waitsForChoice() || open(app.ui_end) || open(app.ui_pause) || open(app.ui_video) || !open(app.ui_game)) return;
        // Unwatched, the banner would start the fight; the pause screen holds it and says so.
        if (app.ui_game.bannerRunning) app.ui_pause.show();
        else app.gameBattle.btnPause();
    }

    private bool waitsForChoice() =>
        open(app.ui_logo) || open(app.ui_teach) || open(app.ui_levelup) || open(app.ui_relive);

    private static bool open(Component screen) => screen != null && screen.gameObject.activeInHierarchy;
}
