using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

// The walkable arena between the side edges: demons, the boss and the coins never leave it.
public sealed partial class GameBattle
{
    /// <summary>The solid side edges, left, right, top and bottom; the top and bottom ride on the cliffs.</summary>
    public BoxCollider2D[] side_edges = Array.Empty<BoxCollider2D>();
    /// <summary>The body of each kind in <see cref="sp_enemy"/> and <see cref="sp_boss"/>: width, and height above its feet.</summary>
    public Vector2[] enemy_bodies = Array.Empty<Vector2>();
    public Vector2[] boss_bodies = Array.Empty<Vector2>();
    /// <summary>How far a pickup reaches round its centre.</summary>
    public float item_radius;

    private long arenaStep = -1;
    private Vector2 arenaMin, arenaMax;

    /// <summary>
    /// The nearest point to <paramref name="p"/> at which a body reaching from p + <paramref name="low"/>
    /// to p + <paramref name="high"/> lies wholly inside the side edges.
    /// </summary>
    public Vector2 keepInArena(Vector2 p, Vector2 low, Vector2 high)
    {
        if (side_edges.Length < 4) return p;
        long step = scene.Time.fixedStepCount;
        if (step != arenaStep)
        {
            arenaStep = step;
            arenaMin = new Vector2(face(side_edges[0], 1).X, face(side_edges[3], 1).Y);
            arenaMax = new Vector2(face(side_edges[1], -1).X, face(side_edges[2], -1).Y);
        }
        return new Vector2(
            Math.Clamp(p.X, arenaMin.X - low.X, Math.Max(arenaMin.X - low.X, arenaMax.X - high.X)),
            Math.Clamp(p.Y, arenaMin.Y - low.Y, Math.Max(arenaMin.Y - low.Y, arenaMax.Y - high.Y)));
    }

    /// <summary>How far beyond the side edges the camera never looks, whatever its view size.</summary>
    public const float OutOfSight = 20f;

    /// <summary>
    /// True for a point so far beyond the side edges that nothing there is ever seen again: a shot
    /// that flies on through the edges is gone for the player there.
    /// </summary>
    public bool outOfSight(Vector2 p) => Vector2.DistanceSquared(keepInArena(p, Vector2.Zero, Vector2.Zero), p) > OutOfSight * OutOfSight;

    /// <summary>A demon of body <paramref name="body"/> standing at <paramref name="feet"/>, kept inside.</summary>
    public Vector2 keepInArena(Vector2 feet, Vector2 body) =>
        keepInArena(feet, new Vector2(-body.X / 2f, 0f), new Vector2(body.X / 2f, body.Y));

    /// <summary>The corner of an edge's box facing the arena: its top right for <paramref name="side"/> 1, bottom left for −1.</summary>
    private static Vector2 face(BoxCollider2D edge, int side) => edge.transform.position + edge.offset + side * edge.size / 2f;

    /// <summary>The arena moved (a new height): the next question reads the edges afresh.</summary>
    private void arenaMoved() => arenaStep = -1;
}
