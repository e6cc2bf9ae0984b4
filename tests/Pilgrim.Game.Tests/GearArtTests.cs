using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>
/// The rims and tiles of the gear lists are rounded; an outline that overhangs its picture so far
/// that its rounded corner reaches the picture's corner is cut square there, a square halo round a
/// rounded rim.
/// </summary>
public sealed class GearArtTests
{
    public static TheoryData<string> Pictures => new() { "select", "frame", "unknown", "well", "row" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_outline_of_a_gear_tile_or_rim_leaves_the_picture_corners_clear(string name)
    {
        var pictures = name switch
        {
            "select" => new[] { GearArt.SelectRim },
            "frame" => GearArt.Frames(),
            "unknown" => new[] { GearArt.UnknownFrame },
            "well" => new[] { GearArt.Well },
            _ => new[] { GearArt.RowCard },
        };
        foreach (var picture in pictures)
        {
            foreach (var r in picture.Shapes.OfType<RectShape>().Where(r => r.OutlineWidth > 0 && r.Outline.A > 0))
            {
                // As the pictures are drawn: the corner radius is the roundness of half the shorter side, the stroke centred on the edge.
                float radius = r.Roundness * Math.Min(r.W, r.H) / 2;
                float reach = radius + r.OutlineWidth / 2;
                float inset = Math.Min(Math.Min(r.X, r.Y), Math.Min(picture.Width - r.X - r.W, picture.Height - r.Y - r.H));
                Assert.True(MathF.Sqrt(2) * (inset + radius) > reach, $"{picture.Name}: {r}");
            }
        }
    }
}
