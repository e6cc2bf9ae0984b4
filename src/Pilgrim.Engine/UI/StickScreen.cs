namespace Pilgrim.Engine;

/// <summary>
/// Marks a screen on which the direction keys steer the stick: while nothing covers it, menu
/// keys move no focus and press nothing there.
/// </summary>
public sealed class StickScreen : Component
{
}
