using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class EnemyGame : Component
{
    public int enemy_hp;
    public int enemy_max_hp;
}
