using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// The UI in drawing order and pointer hit tests over it, shared by the program's renderer,
/// its mouse input and the scenario driver.
/// </summary>
public static class UiQuery
{
    /// <summary>Every canvas root, lowest sorting order first.</summary>
    public static void Canvases(Scene scene, List<Canvas> result)
    {
        result.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            var c = r.GetComponent<Canvas>();
            if (c != null && r.activeInHierarchy) result.Add(c);
        }
        result.Sort((a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
    }

    /// <summary>
    /// The object that takes a press at <paramref name="point"/> (canvas coordinates): the last-drawn
    /// visible button or raycast-target image under it. Returns the button, or null when nothing
    /// pressable is hit (a blocking image, or nothing at all).
    /// </summary>
    public static UIButton? ButtonAt(Scene scene, Vector2 point, out bool blocked)
    {
        var canvases = new List<Canvas>();
        Canvases(scene, canvases);
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(canvases[i].gameObject, point, out blocked, clip: null);
            if (hit != null || blocked) return hit;
        }
        blocked = false;
        return null;
    }

    private static UIButton? HitIn(GameObject obj, Vector2 point, out bool blocked, RectF? clip)
    {
        blocked = false;
        if (!obj.activeSelf || obj.IsDestroyed) return null;
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && (!group.blocksRaycasts || group.alpha <= 0.001f)) return null;
        var rect = obj.GetComponent<UIRect>();
        var grid = obj.GetComponent<UIScrollGrid>();
        var childClip = clip;
        if (grid != null && rect != null) childClip = rect.CanvasRect;
        var children = obj.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(children[i].gameObject, point, out var childBlocked, childClip);
            if (hit != null || childBlocked)
            {
                blocked = childBlocked;
                return hit;
            }
        }
        if (rect == null) return null;
        var r = rect.CanvasRect;
        if (!r.Contains(point) || (clip is { } c && !c.Contains(point))) return null;
        var button = obj.GetComponent<UIButton>();
        if (button != null && button.enabled) return button.CanPress ? button : Block(out blocked);
        var image = obj.GetComponent<UIImage>();
        if (image != null && image.raycastTarget && image.enabled) return Block(out blocked);
        return null;
    }

    private static UIButton? Block(out bool blocked)
    {
        blocked = true;
        return null;
    }

    /// <summary>Buttons wired to <paramref name="handler"/> (and <paramref name="arg"/> when given), in scene order.</summary>
    public static List<UIButton> ButtonsFor(Scene scene, string handler, int? arg)
    {
        var all = new List<UIButton>();
        scene.FindAll(all);
        return all.FindAll(b => b.Handler == handler && (arg == null || b.Arg == arg));
    }
}
