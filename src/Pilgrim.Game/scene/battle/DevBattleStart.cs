using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The developer start (--battle S): once start-up has run, sets up stage S and enters its first
/// sub-stage as the battle button would, without paying stamina.
/// </summary>
public sealed class DevBattleStart : Component
{
    public int stage;

    protected override void OnStart() => StartCoroutine(enter());

    private IEnumerator enter()
    {
        // Start-up (tables, App.init, the title screen) runs in the first frame.
        yield return null;
        var app = App.Instance!;
        var battle = app.gameBattle;
        scene.Time.timeScale = 1f;
        app.ui_logo?.gameObject.SetActive(false);
        app.ui_cover?.gameObject.SetActive(false);
        app.ui_main?.gameObject.SetActive(false);
        app.as_ui?.Stop();
        battle.gameObject.SetActive(true);
        App.big_map_index = stage;
        battle.initMap();
        battle.initStart();
        App.gk_small_index = 0;
        SkillManager.Instance!.initGame();
        App.game_get_money = 0;
        var hud = app.ui_game;
        hud.gameObject.SetActive(true);
        // The banner starts the fight; a HUD that is not built yet is skipped.
        if (hud.ui_layer != null)
        {
            hud.show();
            hud.dealStart();
        }
        else
        {
            battle.initGame();
        }
    }
}
