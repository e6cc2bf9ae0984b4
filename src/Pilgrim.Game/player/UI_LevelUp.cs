/*
 * Gives a scene object a component whose show call changes nothing.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_LevelUp : Component
{
    public void show()
    {
    }
}
