using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The developer start (--battle S): once start-up has run, sets up stage S and enters its first
/// sub-stage as the battle button would, without paying stamina.
/// </summary>
public sealed class DevBattleStart : Component
{
    public App app = null!;
    public int stage;

    protected override void OnStart() => StartCoroutine(enter());

    private IEnumerator enter()
    {
        // Start-up (tables, App.init, the title screen) runs in the first frame.
        yield return null;
        var battle = app.gameBattle;
        scene.Time.timeScale = 1f;
        app.ui_logo?.gameObject.SetActive(false);
        app.ui_cover?.gameObject.SetActive(false);
        app.ui_main?.gameObject.SetActive(false);
        app.as_ui?.Stop();
        battle.gameObject.SetActive(true);
        // Only the stages the tables hold can be fought.
        int last = app.str_gk_name.Length - 1;
        if (stage < 0 || stage > last) scene.Log.Write($"--battle {stage}: no such stage, stage {Math.Clamp(stage, 0, last)} instead");
        app.big_map_index = Math.Clamp(stage, 0, last);
        battle.initMap();
        battle.initStart();
        app.enterBattle(0);
    }
}
