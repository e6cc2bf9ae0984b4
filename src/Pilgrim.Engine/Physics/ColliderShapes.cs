using AChainShape = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using ACircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using APolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Pilgrim.Engine;

/// <summary>
/// Turns a collider's size, offset and its object's placement into an Aether shape in the
/// coordinates of the body it joins.
/// </summary>
internal static class ColliderShapes
{
    /// <summary>Half width of the core of a capsule; the rest of its width is the shape's rounding.</summary>
    private const float CapsuleCore = 0.01f;

    /// <summary>False for shapes the world cannot hold: no radius, no size, fewer than two edge points.</summary>
    public static bool HasArea(Collider2D collider) => collider switch
    {
        CircleCollider2D circle => circle.radius > 0,
        BoxCollider2D box => box.size.X > 0 && box.size.Y > 0,
        CapsuleCollider2D capsule => capsule.size.X > 0 && capsule.size.Y > 0,
        EdgeCollider2D edge => edge.points.Length >= 2,
        _ => false,
    };

    public static AShape Build(Collider2D collider, Transform frame)
    {
        var t = collider.transform;
        var scale = NVector2.Abs(t.lossyScale);
        switch (collider)
        {
            case CircleCollider2D circle:
            {
                var shape = new ACircleShape(circle.radius * MathF.Max(scale.X, scale.Y), collider.density);
                shape.Position = ToFrame(frame, t.TransformPoint(collider.offset));
                return shape;
            }
            case BoxCollider2D box:
            {
                var h = box.size * 0.5f;
                var vertices = new Vertices(4)
                {
                    Corner(frame, t, collider.offset + new NVector2(-h.X, -h.Y)),
                    Corner(frame, t, collider.offset + new NVector2(h.X, -h.Y)),
                    Corner(frame, t, collider.offset + new NVector2(h.X, h.Y)),
                    Corner(frame, t, collider.offset + new NVector2(-h.X, h.Y)),
                };
                vertices.ForceCounterClockWise();
                return new APolygonShape(vertices, collider.density);
            }
            case CapsuleCollider2D capsule:
                return Capsule(capsule, frame, t, scale);
            case EdgeCollider2D edge:
            {
                var vertices = new Vertices(edge.points.Length);
                foreach (var p in edge.points) vertices.Add(Corner(frame, t, collider.offset + p));
                return new AChainShape(vertices, createLoop: false);
            }
            default:
                throw new NotSupportedException(collider.GetType().Name);
        }
    }

    private static AShape Capsule(CapsuleCollider2D capsule, Transform frame, Transform t, NVector2 scale)
    {
        // A capsule is its middle segment grown by the radius: a thin polygon with that rounding.
        var size = capsule.size * scale;
        float width = capsule.horizontal ? size.Y : size.X;
        float length = capsule.horizontal ? size.X : size.Y;
        float radius = width * 0.5f;
        float half = MathF.Max(length * 0.5f - radius, CapsuleCore);
        var along = capsule.horizontal ? NVector2.UnitX : NVector2.UnitY;
        var across = capsule.horizontal ? NVector2.UnitY : NVector2.UnitX;
        // Corners are placed in the object's unscaled frame: the scale is already in the sizes.
        var inv = new NVector2(scale.X == 0 ? 0 : 1 / scale.X, scale.Y == 0 ? 0 : 1 / scale.Y);
        var vertices = new Vertices(4);
        foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var local = (along * (a * half) + across * (b * CapsuleCore)) * inv;
            vertices.Add(Corner(frame, t, capsule.offset + local));
        }
        vertices.ForceCounterClockWise();
        return new APolygonShape(vertices, capsule.density) { Radius = MathF.Max(radius - CapsuleCore, 0.001f) };
    }

    private static Vector2 Corner(Transform frame, Transform t, NVector2 local) => ToFrame(frame, t.TransformPoint(local));

    private static Vector2 ToFrame(Transform frame, NVector2 world)
    {
        var p = Transform.Rotate(world - frame.position, -frame.rotation);
        return new Vector2(p.X, p.Y);
    }
}
