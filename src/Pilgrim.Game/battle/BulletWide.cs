using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A screen-edge wall for bouncing projectiles: its number and whether it reverses x (0) or y (1).</summary>
public sealed class BulletWide : Component
{
    public int wide_index;
    public int wide_type;
}
