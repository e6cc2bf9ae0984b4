namespace Pilgrim.Game;

/// <summary>The plain demon: walks straight at the hero and hurts him by touch.</summary>
public sealed class ChaseBehaviour : EnemyBehaviour
{
}
