/*
 * Builds the bolt in one pass: script, light body and trigger circle share the root, while the
 * flicker plays on a child. Build copies whatever battle holds at that moment, so set it first.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Skill 6's chain bolt: a flickering spark on a light body.</summary>
public sealed class BoltTemplate : Template
{
    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "bolt") { tag = "bullet" };
        var bolt = root.AddComponent<SpBulletAtk1>();
        bolt.gameBattle = battle;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = 0.6f;
        bolt.rbody = rb;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.25f;
        circle.category = PhysicsLayers.Shot;
        // The mask limits the trigger to enemy hitboxes and the side edges.
        circle.mask = PhysicsLayers.ShotMask;
        var anim = new GameObject(scene, "look", root).AddComponent<AnimationPlayer>();
        anim.clips = BattleArtCache.BoltFlicker;
        anim.startClip = "dj";
        anim.sortingOrder = 11;
        anim.ySort = false;
        return root;
    }
}
