using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The objects of one gear tile, for a builder to wire into its screen's fields.</summary>
public sealed record GearTileParts(GameObject root, UIImage frame, UIImage icon, GameObject[] stars);

/// <summary>
/// Builds a gear tile: the grade frame filling a square, the icon inside it and four star marks
/// along its foot, gathered in the middle. <see cref="GearTile"/> fills it for an item.
/// </summary>
public static class GearTileBuilder
{
    public const int StarCount = 4;

    public static GearTileParts Build(GameObject parent, string name, Vector2 pos, float size)
    {
        var root = Ui.Rect(parent, name, pos, new Vector2(size, size));
        var frame = Ui.Image(root, "img_frame", GearArt.Frames()[0], Vector2.Zero, new Vector2(size, size));
        var icon = Ui.Image(root, "img_icon", GearArt.UnknownIcon, new Vector2(0, size * 0.04f), new Vector2(size * 0.84f, size * 0.84f));
        icon.preserveAspect = true;
        float star = size * 0.22f;
        var row = Ui.Rect(root, "stars", new Vector2(0, -size / 2 + star * 0.2f), new Vector2(size, star));
        row.AddComponent<UIRowLayout>().spacing = -star * 0.1f;
        var stars = new GameObject[StarCount];
        for (int i = 0; i < StarCount; i++) stars[i] = Ui.Image(row, "img_star" + i, ScreenArt.Star, Vector2.Zero, new Vector2(star, star)).gameObject;
        return new GearTileParts(root, frame, icon, stars);
    }
}
