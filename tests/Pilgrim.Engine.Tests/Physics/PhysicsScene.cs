/*
 * Sets up the scenes that the physics tests share. The scene is begun while empty, so whatever a
 * test adds later joins a scene that already runs.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>Small builders for physics tests: a running scene and bodies with one collider.</summary>
public static class PhysicsScene
{
    public static Scene Running()
    {
        var scene = new Scene();
        scene.Begin();
        return scene;
    }

    /// <summary>
    /// A null body leaves out the Rigidbody2D, which makes a fixed collider.
    /// </summary>
    public static GameObject Ball(Scene scene, string name, Vector2 at, float radius = 0.5f, bool trigger = false,
        BodyType? body = BodyType.Dynamic)
    {
        var obj = new GameObject(scene, name);
        obj.transform.position = at;
        if (body is { } type)
        {
            var rb = obj.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
        }
        var c = obj.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        obj.AddComponent<ContactLog>();
        return obj;
    }

    /// <summary>
    /// Needs an object with a ContactLog, which Ball adds. On another object it returns null
    /// despite its type.
    /// </summary>
    public static ContactLog Log(this GameObject obj) => obj.GetComponent<ContactLog>()!;

    public static void Steps(this Scene scene, int n)
    {
        for (int i = 0; i < n; i++) scene.FixedStep();
    }
}
