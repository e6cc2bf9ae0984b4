using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed partial class App : SceneSingleton<App>
{
}
