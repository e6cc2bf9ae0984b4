using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_Get : Component
{
}
