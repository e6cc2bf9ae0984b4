using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_Game : SceneSingleton<UI_Game>
{
}
