using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_Main : Component
{
    /// <summary>Opens the main menu; true also restarts the menu music (after a battle).</summary>
    public void show(bool is_sound)
    {
        gameObject.SetActive(true);
    }
}
