using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class SpPartner : Component
{
}
