namespace Pilgrim.Engine;

/// <summary>What a menu key or pad button asks of the focus: a direction, press, or back out.</summary>
public enum NavCommand { Up, Down, Left, Right, Press, Back }
