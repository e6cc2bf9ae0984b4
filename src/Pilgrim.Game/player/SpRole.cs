using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class SpRole : Component
{
}
