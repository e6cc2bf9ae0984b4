using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class App : SceneSingleton<App>
{
}
