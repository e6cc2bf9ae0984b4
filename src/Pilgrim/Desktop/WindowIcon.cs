using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Rendering;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>The window's icon: a vermilion seal with the first character of the title, drawn like the game's art.</summary>
public static class WindowIcon
{
    private const int Size = 64;

    public static void Apply(SceneRenderer renderer)
    {
        var seal = new Picture("window_icon", Size, Size)
            .Add(new RectShape(3, 3, Size - 6, Size - 6, Rgba.Hex("#C8102E"), 0.25f, Rgba.Hex("#D4A017"), 4))
            .Add(new TextShape("西", new Vector2(Size / 2f, Size / 2f), 40, Rgba.Hex("#F3E9D2")));
        var image = renderer.Snapshot(seal);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
