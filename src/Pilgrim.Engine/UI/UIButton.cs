namespace Pilgrim.Engine;

/// <summary>
/// A pressable area over the object's <see cref="UIRect"/>. It knows the handler and argument it is
/// wired to (<see cref="Handler"/>, <see cref="Arg"/>), so a scenario can press it by that name.
/// </summary>
public sealed class UIButton : Component
{
    private Action? onClick;

    public bool interactable = true;

    /// <summary>The screen's main choice: the keyboard focus starts here when the screen opens.</summary>
    public bool focusFirst;

    /// <summary>"Type.method" of the wired handler.</summary>
    public string Handler { get; private set; } = "";
    public int? Arg { get; private set; }

    /// <summary>Set by the program while the pointer holds the button down (for the press look).</summary>
    public bool Pressed { get; set; }

    public void Bind(Action handler)
    {
        onClick = handler;
        Handler = NameOf(handler);
        Arg = null;
    }

    public void Bind(Action<int> handler, int arg)
    {
        onClick = () => handler(arg);
        Handler = NameOf(handler);
        Arg = arg;
    }

    /// <summary>Wires a lambda under an explicit handler name.</summary>
    public void Bind(string handlerName, Action action, int? arg = null)
    {
        onClick = action;
        Handler = handlerName;
        Arg = arg;
    }

    /// <summary>True when shown, interactable and not inside a non-interactable group.</summary>
    public bool CanPress
    {
        get
        {
            if (!IsLive || !interactable) return false;
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null && !g.interactable) return false;
            }
            return true;
        }
    }

    /// <summary>Runs the wired handler.</summary>
    public void Press()
    {
        onClick?.Invoke();
        scene.Input.RaiseButtonPressed(this);
    }

    private static string NameOf(Delegate d) => $"{d.Method.DeclaringType?.Name}.{d.Method.Name}";
}
