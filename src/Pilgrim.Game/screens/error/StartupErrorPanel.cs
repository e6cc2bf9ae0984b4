using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Shown instead of the title when the data tables cannot be used; start-up stops there.</summary>
public sealed class StartupErrorPanel : Component
{
    public UIText message = null!;

    public void Show(string text)
    {
        gameObject.SetActive(true);
        message.text = text;
    }

    public void Quit() => scene.Quit();
}
