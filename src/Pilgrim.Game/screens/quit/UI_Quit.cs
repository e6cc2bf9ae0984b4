using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Asks before the game closes; the profile is already written, so quitting loses nothing.</summary>
public sealed class UI_Quit : Component
{
    public void show() => gameObject.SetActive(true);

    public void btnYes() => scene.Quit();

    public void btnNo() => gameObject.SetActive(false);
}
