/*
 * Builds the object trees of the hero and his three partners under a given parent and returns
 * their main components with references already wired. Build gives the hero several colliders,
 * each with its own category and mask, so body contact, party spacing, enemy shots and pickups are
 * kept apart. BuildPartners makes lighter bodies with a joint each and returns them switched off.
 * Both copy battle.app, so it must be set before either is called.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The hero's object tree and the three partner disciples that trail it.</summary>
public static class HeroBuilder
{
    public static SpRole Build(Scene scene, GameObject parent, GameBattle battle, SkillManager skills)
    {
        var root = new GameObject(scene, "sp_role", parent) { tag = "game_role" };
        root.transform.localPosition = new Vector2(-5f, 0f);
        var role = root.AddComponent<SpRole>();
        role.app = battle.app;
        role.gameBattle = battle;
        role.skills = skills;
        role.joysk = scene.Input.Joystick;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.mass = 5f;
        role.body2D = rb;
        var capsule = root.AddComponent<CapsuleCollider2D>();
        capsule.size = new Vector2(1.0f, 1.1f);
        capsule.offset = new Vector2(0, 0.55f);
        capsule.category = PhysicsLayers.Role;
        // RoleMask leaves out Partner, so disciples pass through this capsule and are stopped only
        // by the feet circle below.
        capsule.mask = PhysicsLayers.RoleMask;

        // Small, so he can step up to a disciple without shoving it, yet none slides over him.
        var feet = new GameObject(scene, "feet", root).AddComponent<CircleCollider2D>();
        // With a disciple's radius of 0.45 the centres can close to 0.55; the capsule, half a unit
        // wide each side, would have held them about 0.95 apart.
        feet.radius = 0.1f;
        // The same height as a partner's circle, so the two meet level and the spacing is equal on
        // both sides.
        feet.offset = new Vector2(0, 0.45f);
        feet.category = PhysicsLayers.Partner;
        feet.mask = PhysicsLayers.Partner;

        var shadow = new GameObject(scene, "shadow", root).AddComponent<SpriteRenderer>();
        shadow.picture = BattleArtCache.Shadow;
        shadow.size = new Vector2(1.5f, 0.52f);
        shadow.sortingOrder = -5;

        var body = new GameObject(scene, "body", root).AddComponent<AnimationPlayer>();
        body.clips = BattleClips.Monk();
        role.sp_efx = body;

        // Made after the body, so it draws over him at the same depth.
        var held = new GameObject(scene, "sp_weapon", root).AddComponent<AnimationPlayer>();
        held.gameObject.SetActive(false);
        // RoleWeapon sits on the root, not on the held object, so it stays active while that
        // object is switched off.
        var weapon = root.AddComponent<RoleWeapon>();
        weapon.app = battle.app;
        weapon.body = body;
        weapon.sp_weapon = held;
        weapon.weapon_clips = BattleClips.HeldWeapons();
        role.role_weapon = weapon;

        var hit = new GameObject(scene, "hitbox", root) { tag = "role_body" };
        var hitCircle = hit.AddComponent<CircleCollider2D>();
        hitCircle.isTrigger = true;
        hitCircle.radius = 0.6f;
        hitCircle.offset = new Vector2(0, 1.0f);
        hitCircle.category = PhysicsLayers.RoleHit;
        // Only enemy shots meet this trigger; enemies and summoned hands meet the capsule instead.
        hitCircle.mask = PhysicsLayers.RoleHitMask;

        var sensor = new GameObject(scene, "get_wide", root);
        sensor.AddComponent<RoleGetWide>().gameBattle = battle;
        var sensorCircle = sensor.AddComponent<CircleCollider2D>();
        sensorCircle.isTrigger = true;
        // Together with ItemTemplate.Radius this sets the pickup reach: 0.8 + 0.35 means an item
        // is touched once the centres are within 1.15.
        sensorCircle.radius = 0.8f;
        sensorCircle.offset = new Vector2(0, 0.6f);
        sensorCircle.category = PhysicsLayers.RoleSensor;
        sensorCircle.mask = PhysicsLayers.RoleSensorMask;

        var canvas = new GameObject(scene, "role_canvas", root);
        canvas.transform.localPosition = new Vector2(0, 3.05f);
        // The bar and number sit on a plate over the floating numbers (1000): numbers start beside
        // them, and pass behind the plate when the hero walks into one, so his HP stays readable.
        var plate = new GameObject(scene, "plate", canvas);
        plate.transform.localPosition = new Vector2(0, 0.27f);
        var plateSprite = plate.AddComponent<SpriteRenderer>();
        plateSprite.picture = EffectArt.HpPlate;
        // Plate, bar back, fill and text take 1097 to 1100 in that order; keep them rising, or the
        // plate would cover the bar or the number.
        plateSprite.sortingOrder = 1097;
        var back = new GameObject(scene, "bar", canvas).AddComponent<SpriteRenderer>();
        back.picture = EffectArt.BarBack;
        back.sortingOrder = 1098;
        var fill = new GameObject(scene, "fill", canvas).AddComponent<SpriteRenderer>();
        fill.picture = EffectArt.BarHero;
        fill.sortingOrder = 1099;
        var label = new GameObject(scene, "txt_hp", canvas);
        label.transform.localPosition = new Vector2(0, 0.42f);
        var text = label.AddComponent<WorldText>();
        text.size = 0.55f;
        text.color = Palette.Paper;
        text.outline = Palette.Ink;
        text.outlineWidth = 0.06f;
        text.sortingOrder = 1100;
        role.role_canvas = canvas;
        role.img_hp = fill;
        role.img_hp_plate = plateSprite;
        role.txt_hp = text;

        // An empty child of the root, so whatever is placed under it moves with the hero.
        role.skill_layer = new GameObject(scene, "skill_layer", root);
        return role;
    }

    /// <summary>Partner slots 0..2 (team records 1..3), hidden until the arena is set up.</summary>
    public static SpPartner[] BuildPartners(Scene scene, GameObject parent, GameBattle battle, SkillManager skills)
    {
        var partners = new SpPartner[3];
        for (int i = 0; i < 3; i++)
        {
            var root = new GameObject(scene, "sp_partner" + (i + 1), parent);
            // The slots start at x = -6, -7.2 and -8.4, in a line behind the hero at -5. Each gap
            // is shorter than the joint distance of 1.3, so nobody starts out stretched.
            root.transform.localPosition = new Vector2(-6f - 1.2f * i, 0f);
            var partner = root.AddComponent<SpPartner>();
            partner.app = battle.app;
            partner.gameBattle = battle;
            partner.skills = skills;
            var rb = root.AddComponent<Rigidbody2D>();
            rb.mass = 1f;
            rb.linearDrag = 4f;
            var circle = root.AddComponent<CircleCollider2D>();
            circle.radius = 0.45f;
            circle.offset = new Vector2(0, 0.45f);
            circle.category = PhysicsLayers.Partner;
            circle.mask = PhysicsLayers.PartnerMask;
            var joint = root.AddComponent<DistanceJoint2D>();
            joint.distance = 1.3f;
            // The joint acts like a rope: it is slack below 1.3 and pulls only beyond that, so a
            // disciple may come closer freely.
            joint.maxDistanceOnly = true;
            // The one it trails is solid to it too, or it would slide over him when he stops.
            joint.enableCollision = true;

            var shadow = new GameObject(scene, "shadow", root).AddComponent<SpriteRenderer>();
            shadow.picture = BattleArtCache.Shadow;
            shadow.size = new Vector2(1.0f, 0.36f);
            shadow.sortingOrder = -5;
            var body = new GameObject(scene, "body", root).AddComponent<AnimationPlayer>();
            body.clips = PartnerArt.Clips(i + 1);
            body.startClip = "dj";

            // The array counts from 0 but partner_index and the art count from 1, so partners[0]
            // carries index 1.
            partner.partner_index = i + 1;
            partner.sp_efx = body;
            partner.joint2D = joint;
            partner.body2D = rb;
            root.SetActive(false);
            partners[i] = partner;
        }
        return partners;
    }
}
