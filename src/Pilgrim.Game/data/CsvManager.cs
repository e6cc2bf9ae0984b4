using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class CsvManager : SceneSingleton<CsvManager>
{
}
