using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class AdsManager : SceneSingleton<AdsManager>
{
}
