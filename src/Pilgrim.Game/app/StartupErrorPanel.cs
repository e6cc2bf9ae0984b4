using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Shown instead of the title when the data tables cannot be used; start-up stops there.</summary>
public sealed class StartupErrorPanel : Component
{
    public UIText txt_error = null!;

    public void show(string message)
    {
        gameObject.SetActive(true);
        txt_error.text = message;
    }

    public void btnQuit() => scene.Quit();
}
