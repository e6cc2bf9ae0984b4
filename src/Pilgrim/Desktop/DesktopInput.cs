using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Rendering;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>
/// Mouse, keyboard and gamepad into the scene: presses on buttons, the floating joystick, the
/// scroll wheel, Esc and focus loss. Window keys (F11, F3) are the window's.
/// </summary>
public sealed class DesktopInput
{
    private const float StickDeadZone = 0.2f;
    private const float WheelPixels = 90f;
    private UIButton? held;
    private bool dragging;
    private bool keysHolding;
    private bool wasFocused = true;

    public void Poll(Scene scene, Letterbox box)
    {
        var pointer = box.ToCanvas(Raylib.GetMousePosition());
        var stick = scene.Input.Joystick;
        Pointer(scene, stick, pointer);
        Keys(stick);
        Wheel(scene, pointer);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleLeft)) scene.Input.RaiseEscape();
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (wasFocused && !focused)
        {
            ReleaseAll(stick);
            scene.Input.RaiseFocusLost();
        }
        wasFocused = focused;
    }

    private void Pointer(Scene scene, VirtualJoystick stick, Vector2 at)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            var button = UiQuery.ButtonAt(scene, at, out bool blocked);
            if (button != null)
            {
                held = button;
                held.Pressed = true;
            }
            else if (!blocked && stick.enabled)
            {
                stick.BeginDrag(at);
                dragging = true;
                keysHolding = false;
            }
        }
        if (held != null)
        {
            bool over = UiQuery.ButtonAt(scene, at, out _) == held;
            held.Pressed = over && Raylib.IsMouseButtonDown(MouseButton.Left);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                var b = held;
                held = null;
                b.Pressed = false;
                if (over && b.CanPress) b.Press();
            }
        }
        if (dragging)
        {
            if (Raylib.IsMouseButtonDown(MouseButton.Left) && stick.enabled) stick.Drag(at);
            else
            {
                dragging = false;
                stick.Release();
            }
        }
    }

    private void Keys(VirtualJoystick stick)
    {
        if (dragging) return;
        var v = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) v.X -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) v.X += 1;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) v.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) v.Y -= 1;
        if (v == Vector2.Zero && Raylib.IsGamepadAvailable(0))
        {
            // The pad's y axis points down.
            var pad = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (pad.Length() > StickDeadZone) v = pad;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) v.X -= 1;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) v.X += 1;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) v.Y += 1;
            if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) v.Y -= 1;
        }
        if (v != Vector2.Zero && stick.enabled)
        {
            stick.Hold(v.X, v.Y);
            keysHolding = true;
        }
        else if (keysHolding)
        {
            stick.Release();
            keysHolding = false;
        }
    }

    private static void Wheel(Scene scene, Vector2 at)
    {
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel == 0) return;
        var grids = new List<UIScrollGrid>();
        scene.FindAll(grids);
        for (int i = grids.Count - 1; i >= 0; i--)
        {
            var g = grids[i];
            var rect = g.gameObject.GetComponent<UIRect>();
            if (!g.IsLive || rect == null || !rect.CanvasRect.Contains(at)) continue;
            g.ScrollBy(-wheel * WheelPixels);
            return;
        }
    }

    private void ReleaseAll(VirtualJoystick stick)
    {
        if (held != null) held.Pressed = false;
        held = null;
        if (dragging || keysHolding) stick.Release();
        dragging = keysHolding = false;
    }
}
