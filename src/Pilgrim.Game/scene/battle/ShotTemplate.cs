using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// A projectile of either side: a trigger on a light body pushed once along its up axis. Kind 0 lists
/// its looks in img_bullet (one shows at random); other kinds keep one fixed look.
/// </summary>
public sealed class ShotTemplate : Template
{
    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public int kind;
    public Picture[] looks = Array.Empty<Picture>();
    /// <summary>A clip set played by the look instead of a still picture (spinning, flickering).</summary>
    public ClipSet? clips;
    public float radius = 0.2f;
    public float mass = 0.6f;
    public bool enemy;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "bullet" + kind) { tag = "bullet" };
        var bullet = root.AddComponent<BulletGame>();
        bullet.gameBattle = battle;
        bullet.bullet_index = kind;
        bullet.bullet_us = !enemy;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius;
        circle.category = enemy ? PhysicsLayers.EnemyShot : PhysicsLayers.Shot;
        circle.mask = enemy ? PhysicsLayers.EnemyShotMask : PhysicsLayers.ShotMask;

        var objs = new GameObject[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var look = new GameObject(scene, "look" + i, root);
            var sprite = look.AddComponent<SpriteRenderer>();
            sprite.picture = looks[i];
            sprite.sortingOrder = 10;
            objs[i] = look;
        }
        if (clips != null)
        {
            var look = new GameObject(scene, "anim", root);
            var anim = look.AddComponent<AnimationPlayer>();
            anim.clips = clips;
            anim.startClip = "dj";
            anim.sortingOrder = 10;
            anim.ySort = false;
        }
        bullet.img_bullet = kind == 0 ? objs : Array.Empty<GameObject>();
        return root;
    }
}
