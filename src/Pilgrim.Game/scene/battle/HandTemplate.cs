using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A summoned hand: a claw rising from the ground that hurts the hero it touches.</summary>
public sealed class HandTemplate : Template
{
    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "sp_js_hand") { tag = "js_hand" };
        var hand = root.AddComponent<SpJsHand>();
        hand.gameBattle = battle;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = BodyType.Kinematic;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.7f;
        circle.offset = new Vector2(0, 0.6f);
        circle.category = PhysicsLayers.Hand;
        circle.mask = PhysicsLayers.HandMask;
        var anim = root.AddComponent<AnimationPlayer>();
        anim.clips = BattleArtCache.Claw;
        hand.sp_efx = anim;
        return root;
    }
}
