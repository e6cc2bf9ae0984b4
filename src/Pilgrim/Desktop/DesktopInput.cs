/*
 * Polls Raylib once a frame and turns what it finds into button presses, joystick movement,
 * scrolling and menu navigation on the scene. Poll runs the mouse first, then the steering keys,
 * the wheel and the menu keys, and handles focus loss last. The mouse and the keys share one
 * virtual joystick: dragging and keysHolding record which of them holds it, and are never both
 * true, so that each releases only what it took. Arrow keys and the pad feed both the joystick and
 * the menu focus in the same frame.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Rendering;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>
/// Mouse, keyboard and gamepad into the scene: presses on buttons, the floating joystick, the
/// scroll wheel, the menu focus keys, Esc and focus loss. Window keys (F11, F3) are the window's.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>
    /// Compared with the length of the stick's vector, so the dead zone is a circle; StickStep is
    /// compared with each axis alone.
    /// </summary>
    private const float StickDeadZone = 0.2f;
    private const float WheelPixels = 90f;
    /// <summary>How far the pad's stick must lean to step the menu focus.</summary>
    private const float StickStep = 0.6f;
    /// <summary>A pad direction held this long steps again, and then at the repeat pace, as keys do.</summary>
    private const float PadRepeatDelay = 0.4f;
    private const float PadRepeatEvery = 0.12f;
    /// <summary>
    /// The pad direction seen at the last poll, or null; a change from it counts as a new push.
    /// </summary>
    private NavCommand? padHeld;
    private float padRepeatIn;
    /// <summary>
    /// The button the mouse went down on, kept until the mouse is released or the window loses
    /// focus.
    /// </summary>
    private UIButton? held;
    private bool dragging;
    /// <summary>
    /// True while the keys or the pad hold the joystick, so Keys knows there is something to
    /// release when they stop.
    /// </summary>
    private bool keysHolding;
    private bool wasFocused = true;

    /// <summary>
    /// Call once a frame: Raylib's pressed and released states last for a single frame. Pointer
    /// must come before Keys, so that a drag begun in this frame already keeps the keys off the
    /// joystick.
    /// </summary>
    public void Poll(Scene scene, Letterbox box)
    {
        var pointer = box.ToCanvas(Raylib.GetMousePosition());
        var stick = scene.Input.Joystick;
        Pointer(scene, stick, pointer);
        Keys(stick);
        Wheel(scene, pointer);
        MenuKeys(scene);
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        // Acts only on the change from focused to unfocused, so the scene hears of each loss once.
        if (wasFocused && !focused)
        {
            ReleaseAll(stick);
            scene.Input.RaiseFocusLost();
        }
        wasFocused = focused;
    }

    /// <summary>Arrows, WASD, Enter and Space, Esc; the pad's d-pad, stick, A and B, Back and Start.</summary>
    private void MenuKeys(Scene scene)
    {
        var focus = scene.Input.Focus;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Key(KeyboardKey.Up) || Key(KeyboardKey.W)) focus.Navigate(scene, NavCommand.Up);
        if (Key(KeyboardKey.Down) || Key(KeyboardKey.S)) focus.Navigate(scene, NavCommand.Down);
        if (Key(KeyboardKey.Left) || Key(KeyboardKey.A)) focus.Navigate(scene, NavCommand.Left);
        if (Key(KeyboardKey.Right) || Key(KeyboardKey.D)) focus.Navigate(scene, NavCommand.Right);
        // Alt+Enter is the window's fullscreen key.
        if ((!alt && Raylib.IsKeyPressed(KeyboardKey.Enter)) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Space))
            focus.Navigate(scene, NavCommand.Press);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) focus.Navigate(scene, NavCommand.Back);
        if (!Raylib.IsGamepadAvailable(0)) return;
        PadDirection(scene);
        if (Pad(GamepadButton.RightFaceDown)) focus.Navigate(scene, NavCommand.Press);
        if (Pad(GamepadButton.RightFaceRight) || Pad(GamepadButton.MiddleLeft) || Pad(GamepadButton.MiddleRight)) focus.Navigate(scene, NavCommand.Back);
    }

    /// <summary>The d-pad, else the stick leaning past the mark: one step at once, then repeats while held.</summary>
    private void PadDirection(Scene scene)
    {
        // The d-pad wins over the stick, and up, down, left, right are tried in that order, so a
        // diagonal on the d-pad counts as up or down.
        NavCommand? way =
            Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp) ? NavCommand.Up
            : Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown) ? NavCommand.Down
            : Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft) ? NavCommand.Left
            : Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight) ? NavCommand.Right
            : Lean(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        // A new direction steps at once and starts the delay; letting go lands here too and only
        // stores null. Held, a direction steps at 0 s, at about 0.4 s, then about every 0.12 s.
        if (way != padHeld)
        {
            padHeld = way;
            padRepeatIn = PadRepeatDelay;
            if (way is { } first) scene.Input.Focus.Navigate(scene, first);
            return;
        }
        if (way is not { } held) return;
        padRepeatIn -= Raylib.GetFrameTime();
        if (padRepeatIn > 0) return;
        padRepeatIn = PadRepeatEvery;
        scene.Input.Focus.Navigate(scene, held);
    }

    private static bool Key(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    private static bool Pad(GamepadButton button) => Raylib.IsGamepadButtonPressed(0, button);

    /// <summary>The way the pad's stick leans (its y axis points down), or null near the centre.</summary>
    private static NavCommand? Lean(float x, float y)
    {
        if (MathF.Abs(x) < StickStep && MathF.Abs(y) < StickStep) return null;
        // The larger axis decides and a tie goes to the vertical: (0.8, 0.7) is right, (0.7, 0.7)
        // is down.
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? NavCommand.Right : NavCommand.Left;
        return y > 0 ? NavCommand.Down : NavCommand.Up;
    }

    private void Pointer(Scene scene, VirtualJoystick stick, Vector2 at)
    {
        // Any mouse movement or click hides the menu focus, before MenuKeys can navigate later in
        // the same poll.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetMouseDelta() != Vector2.Zero) scene.Input.Focus.Hide();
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
            // Tested again each frame, so sliding off the button lifts it and sliding back presses
            // it down again. It fires only if the mouse is let go over it.
            bool over = UiQuery.ButtonAt(scene, at, out _) == held;
            held.Pressed = over && Raylib.IsMouseButtonDown(MouseButton.Left);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                var b = held;
                // Cleared before Press runs, so the button's action does not find it still held.
                held = null;
                b.Pressed = false;
                if (over && b.CanPress) b.Press();
            }
        }
        if (dragging)
        {
            // A joystick disabled in mid-drag ends the drag just as letting go does.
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
        // The mouse has the joystick; keys must neither move nor release it.
        if (dragging) return;
        var v = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) v.X -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) v.X += 1;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) v.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) v.Y -= 1;
        // The pad is read only when the keys give no direction, which includes opposite keys
        // cancelling out. The d-pad is added to the stick's lean, so the sum can be longer than 1.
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
        // Goes from the last grid found to the first and scrolls only one: the first live grid
        // under the pointer. One notch up gives ScrollBy(-90).
        for (int i = grids.Count - 1; i >= 0; i--)
        {
            var g = grids[i];
            var rect = g.gameObject.GetComponent<UIRect>();
            if (!g.IsLive || rect == null || !rect.CanvasRect.Contains(at)) continue;
            g.ScrollBy(-wheel * WheelPixels);
            return;
        }
    }

    /// <summary>
    /// Lets go of the held button without pressing it, so losing focus never triggers its action,
    /// and frees the joystick if the mouse or keys had it.
    /// </summary>
    private void ReleaseAll(VirtualJoystick stick)
    {
        if (held != null) held.Pressed = false;
        held = null;
        if (dragging || keysHolding) stick.Release();
        dragging = keysHolding = false;
    }
}
