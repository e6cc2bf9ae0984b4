using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class ResManager : SceneSingleton<ResManager>
{
}
