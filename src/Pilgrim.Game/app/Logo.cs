/*
 * Adds no state or behaviour of its own to Component.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class Logo : Component
{
}
