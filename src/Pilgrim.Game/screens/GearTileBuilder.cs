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

    /// <summary>A tile with its stars along its foot; without <paramref name="withStars"/> the caller places the stars.</summary>
    public static GearTileParts Build(GameObject parent, string name, Vector2 pos, float size, bool withStars = true)
    {
        var root = Ui.Rect(parent, name, pos, new Vector2(size, size));
        var frame = Ui.Image(root, "img_frame", GearArt.Frames()[0], Vector2.Zero, new Vector2(size, size));
        var icon = Ui.Image(root, "img_icon", GearArt.UnknownIcon, new Vector2(0, size * 0.04f), new Vector2(size * 0.84f, size * 0.84f));
        icon.preserveAspect = true;
        var stars = withStars ? FootStars(root, size) : Array.Empty<GameObject>();
        return new GearTileParts(root, frame, icon, stars);
    }

    /// <summary>The star marks along the foot of a tile of <paramref name="size"/> centred in <paramref name="parent"/>.</summary>
    public static GameObject[] FootStars(GameObject parent, float size) =>
        Stars(parent, new Vector2(0, -size / 2 + size * 0.044f), size * 0.22f);

    /// <summary>
    /// Four star marks of <paramref name="star"/> pixels in a row centred at <paramref name="pos"/>:
    /// gathered, the shown ones close up in the middle; otherwise they keep their places from the left.
    /// </summary>
    public static GameObject[] Stars(GameObject parent, Vector2 pos, float star, bool gather = true)
    {
        float step = star * 0.9f;
        var row = Ui.Rect(parent, "stars", pos, new Vector2(step * (StarCount - 1) + star, star));
        if (gather) row.AddComponent<UIRowLayout>().spacing = step - star;
        var stars = new GameObject[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var at = new Vector2((i - (StarCount - 1) / 2f) * step, 0);
            stars[i] = Ui.Image(row, "img_star" + i, ScreenArt.Star, at, new Vector2(star, star)).gameObject;
        }
        return stars;
    }
}
