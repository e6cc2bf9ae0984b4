/*
 * Assembles one enemy's object tree from the template's fields and hands the finished pieces to
 * EnemyGame on the root. Build makes the solid body first, then the shadow, animation, hitbox and
 * HP bar as children, and calls BuildBlades only when bladeRing is set. The fields are read during
 * Build, so they must be set before it runs. Solid and hit shapes are separate because they meet
 * different things: the capsule meets the hero and edges, the hitbox meets shots, orbs, areas and
 * the hero.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// An enemy or boss: a solid capsule body, a trigger hitbox tagged "enemy_body", the animated body,
/// a ground shadow and an HP bar; bosses may carry the ring of blades.
/// </summary>
public sealed class EnemyTemplate : Template
{
    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public EnemyGame.EnemyType kind;
    public int boss_index;
    public EnemyBehaviour behaviour;
    public ClipSet clips;
    public Vector2 bodySize = new(1.1f, 1.1f);
    public float hitRadius = 0.75f;
    public float hitY = 0.8f;
    public float barY = 2.4f;
    public float shadowWidth = 1.4f;
    public bool bladeRing;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, kind == EnemyGame.EnemyType.Boss ? "boss" : "enemy" + (int)kind) { tag = "game_enemy" };
        var enemy = root.AddComponent<EnemyGame>();
        enemy.battle = battle;
        enemy.enemy_index = kind;
        enemy.boss_index = boss_index;
        enemy.behaviour = behaviour;

        var body = root.AddComponent<Rigidbody2D>();
        // A boss weighs four times the hero's 5, an ordinary enemy a fifth of it, so in a shove
        // the hero moves the small ones and yields to the boss.
        body.mass = kind == EnemyGame.EnemyType.Boss ? 20f : 1f;
        body.linearDrag = 10f;
        enemy.body2D = body;
        var capsule = root.AddComponent<CapsuleCollider2D>();
        capsule.size = bodySize;
        // Raising the capsule by half its height puts its foot at the root's origin: the default
        // height of 1.1 gives an offset of 0.55, spanning 0 to 1.1.
        capsule.offset = new Vector2(0, bodySize.Y / 2);
        capsule.category = PhysicsLayers.Enemy;
        capsule.mask = PhysicsLayers.EnemyMask;
        enemy.capsuleCollider = capsule;

        var shadow = new GameObject(scene, "shadow", root).AddComponent<SpriteRenderer>();
        shadow.picture = BattleArtCache.Shadow;
        shadow.size = new Vector2(shadowWidth, shadowWidth * 0.35f);
        shadow.sortingOrder = -5;

        var look = new GameObject(scene, "body", root);
        var anim = look.AddComponent<AnimationPlayer>();
        anim.clips = clips;
        enemy.sp_efx = anim;
        enemy.en_body = look;

        // The hitbox needs its own object because its tag differs from the root's "game_enemy".
        var hit = new GameObject(scene, "hitbox", root) { tag = "enemy_body" };
        var hitCircle = hit.AddComponent<CircleCollider2D>();
        hitCircle.isTrigger = true;
        hitCircle.radius = hitRadius;
        hitCircle.offset = new Vector2(0, hitY);
        hitCircle.category = PhysicsLayers.EnemyHit;
        hitCircle.mask = PhysicsLayers.EnemyHitMask;

        var canvas = new GameObject(scene, "en_canvas", root);
        canvas.transform.localPosition = new Vector2(0, barY);
        var back = new GameObject(scene, "bar", canvas).AddComponent<SpriteRenderer>();
        back.picture = EffectArt.BarBack;
        back.sortingOrder = 40;
        var fill = new GameObject(scene, "fill", canvas).AddComponent<SpriteRenderer>();
        fill.picture = EffectArt.BarEnemy;
        fill.sortingOrder = 41;
        enemy.en_canvas = canvas;
        enemy.img_hp = fill;

        if (bladeRing) enemy.atk_layer = BuildBlades(scene, root);
        return root;
    }

    private GameObject BuildBlades(Scene scene, GameObject root)
    {
        var ring = new GameObject(scene, "atk_layer", root);
        ring.transform.localPosition = new Vector2(0, 2.0f);
        for (int i = 0; i < 6; i++)
        {
            var blade = new GameObject(scene, "blade" + i, ring);
            float a = i * 60f;
            // Blade i stands 3.8 from the ring's centre and is turned by the same angle, so each
            // faces outward alike. For i = 3 the angle is 180, which puts it at (0, -3.8),
            // opposite the first.
            blade.transform.localPosition = Transform.Rotate(new Vector2(0, 3.8f), a);
            blade.transform.localRotation = a;
            var shot = blade.AddComponent<BulletGame>();
            shot.gameBattle = battle;
            shot.bullet_index = 110;
            // Each blade is its own moving trigger so the ring's spin carries its contact with it.
            var rb = blade.AddComponent<Rigidbody2D>();
            // Kinematic, so contacts and forces cannot knock a blade out of its place in the ring.
            rb.bodyType = BodyType.Kinematic;
            var circle = blade.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = 0.45f;
            circle.category = PhysicsLayers.EnemyShot;
            // RoleHit alone, without the Side that EnemyShotMask adds, so a blade sweeping over an
            // arena edge makes no contact there.
            circle.mask = PhysicsLayers.RoleHit;
            var look = blade.AddComponent<SpriteRenderer>();
            look.picture = EffectArt.Blade;
            look.sortingOrder = 12;
        }
        return ring;
    }
}
