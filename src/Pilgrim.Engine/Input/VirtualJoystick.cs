using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// The on-screen stick: whether it is dragged and its two axes (−1..1). The program feeds it from a
/// mouse drag (a floating stick where the drag began), the keyboard and a gamepad.
/// </summary>
public sealed class VirtualJoystick
{
    /// <summary>Canvas pixels from the centre to full deflection.</summary>
    public float radius = 110f;
    /// <summary>When false the program does not start drags (outside battles).</summary>
    public bool enabled = true;

    public bool IsDragging { get; private set; }
    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    /// <summary>True while a pointer drives it (the program then draws the stick).</summary>
    public bool FromPointer { get; private set; }
    public Vector2 Origin { get; private set; }
    public Vector2 Knob { get; private set; }

    public void BeginDrag(Vector2 canvasPoint)
    {
        IsDragging = true;
        FromPointer = true;
        Origin = canvasPoint;
        Knob = canvasPoint;
        Horizontal = Vertical = 0;
    }

    public void Drag(Vector2 canvasPoint)
    {
        if (!FromPointer) return;
        var d = canvasPoint - Origin;
        float len = d.Length();
        if (len > radius) d *= radius / len;
        Knob = Origin + d;
        Horizontal = d.X / radius;
        Vertical = d.Y / radius;
    }

    /// <summary>Holds the stick at axis values (keyboard, gamepad, scenario).</summary>
    public void Hold(float x, float y)
    {
        var v = new Vector2(x, y);
        if (v.Length() > 1) v = Vector2.Normalize(v);
        IsDragging = true;
        FromPointer = false;
        Horizontal = v.X;
        Vertical = v.Y;
    }

    public void Release()
    {
        IsDragging = false;
        FromPointer = false;
        Horizontal = Vertical = 0;
    }
}
