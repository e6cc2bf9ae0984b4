using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The revive offer after the hero falls: a video revives, refusing ends the battle.</summary>
public sealed class UI_Relive : Component
{
    public App app = null!;

    public void show()
    {
        gameObject.SetActive(true);
        scene.Time.timeScale = 0;
    }

    public void btnNo()
    {
        gameObject.SetActive(false);
        app.gameBattle.gameRelive(false);
    }

    public void btnVideo() => app.ui_video.showEx(23, videoSuccess);

    public void videoSuccess()
    {
        gameObject.SetActive(false);
        app.gameBattle.gameRelive(true);
    }
}
