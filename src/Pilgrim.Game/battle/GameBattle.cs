using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed partial class GameBattle : SceneSingleton<GameBattle>
{
    public void initStart()
    {
    }

    public void initMap()
    {
    }

    public void initGame()
    {
    }

    public void cleanGame()
    {
    }

    public void btnPause()
    {
    }

    public void gameRelive(bool is_success)
    {
    }
}
