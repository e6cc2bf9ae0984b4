using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed partial class GameBattle : SceneSingleton<GameBattle>
{
}
