using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Keyboard and pad focus over the visible, enabled buttons of the topmost screen. The topmost
/// screen is what is drawn after the last full-canvas veil (an image that takes presses and
/// covers the whole canvas), so a pop-up keeps the focus to itself and every new screen gets
/// focus without code of its own. The focus shows only after a menu key; the mouse hides it.
/// </summary>
public sealed class MenuFocus
{
    /// <summary>Beside the way it points, a step sideways costs this much more in the direction pick.</summary>
    private const float SidewaysCost = 2f;
    /// <summary>
    /// A button more than this many times as far sideways as it is that way does not lie that way:
    /// left from the leftmost tab must not jump to a corner button at the top of the screen.
    /// </summary>
    private const float SidewaysMax = 2f;
    /// <summary>How many screens deep the focus remembers where it came from.</summary>
    private const int UnderMax = 8;

    private readonly InputState input;
    private readonly List<Canvas> canvases = new();
    private readonly List<UIButton> buttons = new();
    private readonly List<UIScrollGrid?> grids = new();
    private UIButton? focused;
    /// <summary>The buttons the focus left when a screen opened over them, the latest last.</summary>
    private readonly List<UIButton> under = new(UnderMax);
    private bool steering;

    internal MenuFocus(InputState input) => this.input = input;

    /// <summary>True from the first menu key until the mouse is used.</summary>
    public bool Shown { get; private set; }

    /// <summary>The pointer was used: the focus hides until the next menu key.</summary>
    public void Hide() => Shown = false;

    /// <summary>
    /// The focused button while the focus shows, moved to the topmost screen's first choice when a
    /// screen opened over it or it was hidden; null when hidden or nothing can take it.
    /// </summary>
    public UIButton? Current(Scene scene)
    {
        if (!Shown) return null;
        Collect(scene);
        if (steering || buttons.Count == 0) return null;
        if (focused == null || !buttons.Contains(focused)) Refocus();
        return focused;
    }

    /// <summary>Acts on a menu key: Back is Esc; the first other key only shows the focus.</summary>
    public void Navigate(Scene scene, NavCommand command)
    {
        if (command == NavCommand.Back)
        {
            input.RaiseEscape();
            return;
        }
        Collect(scene);
        if (steering || buttons.Count == 0) return;
        bool wasShown = Shown;
        Shown = true;
        if (focused == null || !buttons.Contains(focused))
        {
            Refocus();
            return;
        }
        if (!wasShown) return;
        if (command == NavCommand.Press)
        {
            if (focused.CanPress) focused.Press();
            return;
        }
        var next = Toward(focused, command);
        if (next != null) Focus(next);
    }

    /// <summary>
    /// The focused button is gone: a screen that closed gives the focus back to the button it had
    /// below, so the player goes on where he was; a screen that opened starts at its first choice.
    /// </summary>
    private void Refocus()
    {
        for (int i = under.Count - 1; i >= 0; i--)
        {
            if (!buttons.Contains(under[i])) continue;
            var back = under[i];
            under.RemoveRange(i, under.Count - i);
            Focus(back);
            return;
        }
        if (focused != null)
        {
            if (under.Count == UnderMax) under.RemoveAt(0);
            under.Add(focused);
        }
        Focus(FirstChoice());
    }

    private void Focus(UIButton button)
    {
        focused = button;
        ScrollIntoView(button);
    }

    /// <summary>The button marked as the screen's first choice, else the one nearest the canvas centre.</summary>
    private UIButton FirstChoice()
    {
        UIButton best = buttons[0];
        float bestDistance = float.MaxValue;
        var centre = Canvas.ReferenceRect.Center;
        foreach (var b in buttons)
        {
            if (b.focusFirst) return b;
            float d = Vector2.DistanceSquared(Centre(b), centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }
        return best;
    }

    /// <summary>The nearest button on the side the command points to, favouring those in line with the focus.</summary>
    private UIButton? Toward(UIButton from, NavCommand command)
    {
        var way = command switch
        {
            NavCommand.Up => Vector2.UnitY,
            NavCommand.Down => -Vector2.UnitY,
            NavCommand.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var origin = Centre(from);
        UIButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == from) continue;
            var d = Centre(b) - origin;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float sideways = MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (sideways > SidewaysMax * along) continue;
            float score = along + SidewaysCost * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private static Vector2 Centre(UIButton b) => b.gameObject.GetComponent<UIRect>()?.CanvasRect.Center ?? Vector2.Zero;

    /// <summary>A button in a scrolling list is scrolled into the list's window.</summary>
    private void ScrollIntoView(UIButton button)
    {
        var grid = grids[buttons.IndexOf(button)];
        var view = grid?.gameObject.GetComponent<UIRect>();
        var rect = button.gameObject.GetComponent<UIRect>();
        if (grid == null || view == null || rect == null) return;
        var v = view.CanvasRect;
        var r = rect.CanvasRect;
        // Scrolling on moves the cells up.
        if (r.Max.Y > v.Max.Y) grid.ScrollBy(v.Max.Y - r.Max.Y);
        else if (r.Min.Y < v.Min.Y) grid.ScrollBy(v.Min.Y - r.Min.Y);
        grid.Arrange();
    }

    /// <summary>The pressable buttons drawn after the last full-canvas veil, in drawing order.</summary>
    private void Collect(Scene scene)
    {
        buttons.Clear();
        grids.Clear();
        steering = false;
        SortedCanvases(scene);
        foreach (var c in canvases) Walk(c.gameObject, null, false);
    }

    /// <summary>The shown canvases, lowest sorting order first; sorted by hand, as the ring asks every frame.</summary>
    private void SortedCanvases(Scene scene)
    {
        canvases.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var c = roots[i].GetComponent<Canvas>();
            if (c == null || !roots[i].activeInHierarchy) continue;
            int at = canvases.Count;
            while (at > 0 && canvases[at - 1].sortingOrder > c.sortingOrder) at--;
            canvases.Insert(at, c);
        }
    }

    private void Walk(GameObject obj, UIScrollGrid? grid, bool onStickScreen)
    {
        if (!obj.activeSelf || obj.IsDestroyed) return;
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && (!group.blocksRaycasts || group.alpha <= 0.001f)) return;
        if (obj.GetComponent<StickScreen>() is { enabled: true })
        {
            onStickScreen = true;
            steering = true;
        }
        grid = obj.GetComponent<UIScrollGrid>() ?? grid;
        var image = obj.GetComponent<UIImage>();
        var rect = obj.GetComponent<UIRect>();
        if (image != null && image.enabled && image.raycastTarget && rect != null && CoversCanvas(rect.CanvasRect))
        {
            // Everything drawn so far lies under this veil.
            buttons.Clear();
            grids.Clear();
            steering = onStickScreen;
        }
        var button = obj.GetComponent<UIButton>();
        if (button != null && button.enabled && button.CanPress && rect != null)
        {
            buttons.Add(button);
            grids.Add(grid);
        }
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject, grid, onStickScreen);
    }

    private static bool CoversCanvas(RectF r)
    {
        var full = Canvas.ReferenceRect;
        return r.X <= full.X + 1 && r.Y <= full.Y + 1 && r.Max.X >= full.Max.X - 1 && r.Max.Y >= full.Max.Y - 1;
    }
}
