/*
 * A component whose show() has an empty body and changes nothing.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_Relive : Component
{
    public void show()
    {
    }
}
