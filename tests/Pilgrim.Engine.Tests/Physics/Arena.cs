using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>
/// A walled arena of walking bodies, half with a trigger child, crowding towards the centre
/// (or, with <paramref name="pull"/> 0, roaming and bouncing off each other and the walls).
/// </summary>
public static class Arena
{
    public static Scene Build(int count, int seed = 1, float pull = 0.5f)
    {
        var scene = new Scene(seed);
        var wall = new GameObject(scene, "wall");
        float size = MathF.Sqrt(count) * 1.1f;
        wall.AddComponent<EdgeCollider2D>().points = new[]
        {
            new Vector2(-size, -size), new Vector2(size, -size), new Vector2(size, size), new Vector2(-size, size), new Vector2(-size, -size),
        };
        for (int i = 0; i < count; i++)
        {
            var obj = new GameObject(scene, "b" + i);
            obj.transform.position = new Vector2(scene.Random.Range(-size + 1, size - 1), scene.Random.Range(-size + 1, size - 1));
            var rb = obj.AddComponent<Rigidbody2D>();
            rb.linearDrag = 0.5f;
            rb.velocity = new Vector2(scene.Random.Range(-3f, 3f), scene.Random.Range(-3f, 3f));
            obj.AddComponent<CircleCollider2D>();
            obj.AddComponent<Walker>().pull = pull;
            if (i % 2 == 0)
            {
                var sensor = new GameObject(scene, "sensor", obj).AddComponent<CircleCollider2D>();
                sensor.radius = 1f;
                sensor.isTrigger = true;
            }
        }
        scene.Begin();
        return scene;
    }
}
