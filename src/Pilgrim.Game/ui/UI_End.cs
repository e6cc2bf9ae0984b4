using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_End : Component
{
    /// <summary>Opens the result screen for App.game_result.</summary>
    public void show()
    {
        gameObject.SetActive(true);
    }
}
