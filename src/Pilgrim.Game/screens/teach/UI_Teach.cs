using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The first-battle tutorial; the battle stands still while it is open.</summary>
public sealed class UI_Teach : Component
{
    public App app = null!;

    public void show()
    {
        gameObject.SetActive(true);
        scene.Time.timeScale = 0;
    }

    public void btnClose()
    {
        gameObject.SetActive(false);
        scene.Time.timeScale = 1;
        app.first_game = 1;
    }
}
