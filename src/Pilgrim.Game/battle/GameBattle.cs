using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class GameBattle : SceneSingleton<GameBattle>
{
}
