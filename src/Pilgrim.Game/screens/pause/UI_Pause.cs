using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The pause screen: time stands still until the player goes on or leaves the battle.</summary>
public sealed class UI_Pause : Component
{
    public App app = null!;

    public void show()
    {
        gameObject.SetActive(true);
        scene.Time.timeScale = 0;
    }

    public void btnContinue()
    {
        gameObject.SetActive(false);
        scene.Time.timeScale = 1;
    }

    public void btnSetting() => app.ui_setting.show();

    /// <summary>Leaves without a result: the money collected is dropped and the stamina stays spent.</summary>
    public void btnExit()
    {
        gameObject.SetActive(false);
        scene.Time.timeScale = 1;
        app.gameBattle.cleanGame();
        app.ui_game.gameObject.SetActive(false);
        app.ui_main.show(true);
    }
}
