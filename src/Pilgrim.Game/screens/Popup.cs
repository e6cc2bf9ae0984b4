using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The one recipe for a pop-up: a dim veil that stops presses reaching the screens below, a panel
/// that springs in each time it is shown, its title and its close button.
/// </summary>
public static class Popup
{
    /// <summary>How small a panel starts when it springs in.</summary>
    internal const float PopFrom = 0.85f;

    /// <summary>
    /// The pop-up's root on <paramref name="layer"/> carrying its screen component, with the veil
    /// as its first child; <paramref name="hidden"/> roots start switched off.
    /// </summary>
    public static T Root<T>(GameObject layer, string name, bool hidden, Rgba? veil = null) where T : Component, new()
    {
        var root = Ui.Stretch(layer, name);
        if (hidden) root.SetActive(false);
        var screen = root.AddComponent<T>();
        Ui.Fill(root, "veil", null, veil ?? Palette.Veil, blocks: true);
        return screen;
    }

    /// <summary>The panel, at <paramref name="pos"/> from the centre, in the given art (the common panel by default).</summary>
    public static GameObject Panel(Component screen, Vector2 pos, Vector2 size, Picture? art = null)
    {
        var panel = Ui.Image(screen.gameObject, "panel", art ?? ScreenArt.Panel, pos, size).gameObject;
        panel.AddComponent<PopIn>().from = PopFrom;
        return panel;
    }

    /// <summary>The title near the panel's top, rimmed in paper so it reads on the panel's ink border.</summary>
    public static UIText Title(GameObject panel, string text, Rgba colour, float y, float fontSize = 60)
    {
        var title = Ui.Label(panel, "title", text, fontSize, colour, new Vector2(0, y), new Vector2(400, fontSize + 20));
        title.outline = Palette.Paper;
        title.outlineWidth = 3;
        return title;
    }

    /// <summary>The cross in the panel's top right corner.</summary>
    public static UIButton CloseButton(GameObject panel, Action handler)
    {
        var close = Cross(panel);
        close.Bind(handler);
        return close;
    }

    /// <summary>The cross for a screen whose buttons share one handler told apart by <paramref name="arg"/>.</summary>
    public static UIButton CloseButton(GameObject panel, Action<int> handler, int arg)
    {
        var close = Cross(panel);
        close.Bind(handler, arg);
        return close;
    }

    private static UIButton Cross(GameObject panel)
    {
        var size = panel.GetComponent<UIRect>()!.size;
        return Ui.Button(panel, "btn_close", FrontArt.CloseCross(), new Vector2(size.X / 2 - 30, size.Y / 2 - 30));
    }
}
