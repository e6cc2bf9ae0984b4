using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class SpItem : Component
{
}
