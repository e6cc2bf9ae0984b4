namespace Pilgrim.Engine;

/// <summary>What the program feeds in: the joystick, the menu focus, and hooks for Esc, focus loss and button presses.</summary>
public sealed class InputState
{
    public InputState() => Focus = new MenuFocus(this);

    public VirtualJoystick Joystick { get; } = new();

    /// <summary>The keyboard and pad focus over the topmost screen's buttons.</summary>
    public MenuFocus Focus { get; }

    /// <summary>Esc (or the gamepad's back button) was pressed.</summary>
    public event Action? Escape;
    /// <summary>The window lost focus or was minimised.</summary>
    public event Action? FocusLost;
    /// <summary>Any button was pressed (after its handler ran).</summary>
    public event Action<UIButton>? ButtonPressed;

    public void RaiseEscape() => Escape?.Invoke();
    public void RaiseFocusLost() => FocusLost?.Invoke();
    internal void RaiseButtonPressed(UIButton b) => ButtonPressed?.Invoke(b);
}
