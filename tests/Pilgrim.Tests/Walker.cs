using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Tests;

/// <summary>Walks at 5 units a second where the stick points.</summary>
public sealed class Walker : Component
{
    public float lastX;

    protected override void OnFrame()
    {
        var stick = scene.Input.Joystick;
        lastX = stick.Horizontal;
        transform.position += new Vector2(stick.Horizontal, stick.Vertical) * 5f * scene.Time.deltaTime;
    }
}
