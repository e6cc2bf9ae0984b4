/*
 * Equips a GameBattle with the objects its skills need. Build runs the recipe of each catalogue
 * entry, and the other public methods have a recipe's shape: they take the battle and leave their
 * result in its fields. Orb, bomb, strike, bolt and slowing area are stored as templates that make
 * objects on demand, while the aura, blades, bell and heal light are built at once and start
 * hidden. The private methods put the objects together, and Trigger gives them their hit circles.
 * The hero must already hang under the arena's root, and the partners must be set.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The skills' part of the arena, one recipe per catalogue entry that needs one: the templates of the
/// orb, bomb, strike, bolt and slowing area, the reused aura and blades, and the hero's invincibility
/// and heal effects.
/// </summary>
public static class SkillSceneBuilder
{
    /// <summary>Drawn under the actors (ground effects) and over them (strikes, blasts).</summary>
    public const int GROUND_ORDER = -10;
    /// <summary>
    /// The blades' bars sit one below this, at 19, and the hit flash of the battle templates above
    /// it, at 30.
    /// </summary>
    public const int OVER_ORDER = 20;

    /// <summary>Runs every catalogue entry's recipe on <paramref name="battle"/>; its layers, hero and disciples must exist.</summary>
    public static void Build(GameBattle battle)
    {
        // An entry with a null recipe is skipped, so a skill that needs nothing in the arena can
        // leave it out.
        foreach (var skill in SkillCatalogue.All) skill.build?.Invoke(battle);
    }

    // The looks are drawn once per scene; the copies made by the hundred share them.
    public static void BuildOrb(GameBattle battle)
    {
        var clips = SkillEfxArt.Orb();
        // The clips are captured ready made, but battle.app is read each time the template makes
        // an orb. Pooled is not set here, unlike on the other templates of this class.
        battle.sp_atk1 = new DelegateTemplate(s => Orb(s, clips, battle.app));
    }

    public static void BuildBomb(GameBattle battle)
    {
        var clips = SkillEfxArt.Bomb();
        battle.efx_atk2_bomb = new DelegateTemplate(s => Bomb(s, clips)) { Pooled = true };
    }

    public static void BuildStrike(GameBattle battle)
    {
        var clips = SkillEfxArt.Strike();
        battle.efx_atk5 = new DelegateTemplate(s => Strike(s, clips)) { Pooled = true };
    }

    public static void BuildBolt(GameBattle battle) => battle.sp_bullet_atk6 = new BoltTemplate { battle = battle, Pooled = true };

    public static void BuildSlowArea(GameBattle battle)
    {
        var clips = SkillEfxArt.SlowArea();
        battle.atk8_area = new DelegateTemplate(s => SlowArea(s, clips)) { Pooled = true };
    }

    /// <summary>The aura's container and the aura, reused in every fight; hidden until partner 1 starts it.</summary>
    public static void BuildAura(GameBattle battle)
    {
        // A child of the arena and not of the hero or a partner, so it inherits no actor's
        // movement. Only this layer is switched off; the aura inside keeps its own active flag, so
        // showing the layer is enough.
        battle.atk3_layer = new GameObject(battle.scene, "atk3_layer", World(battle));
        battle.atk3_area = Aura(battle.atk3_layer, battle.app);
        battle.atk3_layer.SetActive(false);
    }

    /// <summary>The blades around partner 3, reused in every fight; hidden until partner 3 starts them.</summary>
    public static void BuildBlades(GameBattle battle)
    {
        // The array counts from zero, so partner 3 is at index 2; with fewer than three partners
        // this line throws.
        battle.atk7_layer = Blades(World(battle), battle.sp_partner[2].gameObject, battle);
        battle.atk7_layer.SetActive(false);
    }

    /// <summary>
    /// Finds the arena's root as the hero's parent, which is why the hero must be built first. A
    /// hero without a parent would throw here.
    /// </summary>
    private static GameObject World(GameBattle battle) => battle.sp_role.transform.parent!.gameObject;

    private static GameObject Orb(Scene scene, ClipSet clips, App app)
    {
        // The tag and the collision category are chosen separately: the orb and the blades are
        // both tagged "bullet", yet the orb is in the Orb category and the blades are in Area.
        var obj = new GameObject(scene, "sp_atk1") { tag = "bullet" };
        obj.AddComponent<SpAtk1>().app = app;
        var body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = BodyType.Kinematic;
        // The radius comes from the class that draws the orb, so a change there also changes what
        // the orb hits.
        Trigger(obj, SkillEfxArt.OrbRadius, PhysicsLayers.Orb, PhysicsLayers.OrbMask);
        var look = obj.AddComponent<AnimationPlayer>();
        look.clips = clips;
        look.startClip = "fly";
        look.sortingOrder = OVER_ORDER;
        return obj;
    }

    private static GameObject Bomb(Scene scene, ClipSet clips)
    {
        var obj = new GameObject(scene, "efx_atk2_bomb") { tag = "efx" };
        var bomb = obj.AddComponent<EfxDanBomb>();
        Trigger(obj, SkillEfxArt.BombRadius, PhysicsLayers.Area, PhysicsLayers.AreaMask);
        // No start clip is given, unlike the orb's player; the bomb reaches its animation through
        // this field.
        bomb.efx_bomb = obj.AddComponent<AnimationPlayer>();
        bomb.efx_bomb.clips = clips;
        bomb.efx_bomb.sortingOrder = OVER_ORDER;
        return obj;
    }

    private static GameObject Strike(Scene scene, ClipSet clips)
    {
        // Gets no collider, unlike the bomb: the object only carries its behaviour and its
        // animation.
        var obj = new GameObject(scene, "efx_atk5") { tag = "efx" };
        var strike = obj.AddComponent<EfxAtk5>();
        strike.str_efx = "efx_atk5";
        strike.sp_efx = obj.AddComponent<AnimationPlayer>();
        strike.sp_efx.clips = clips;
        strike.sp_efx.sortingOrder = OVER_ORDER;
        return obj;
    }

    private static GameObject SlowArea(Scene scene, ClipSet clips)
    {
        var obj = new GameObject(scene, "atk8_area") { tag = "fuzhou" };
        obj.AddComponent<SpAtk8>();
        Trigger(obj, SkillEfxArt.SlowRadius, PhysicsLayers.Area, PhysicsLayers.AreaMask);
        var look = obj.AddComponent<AnimationPlayer>();
        look.clips = clips;
        look.startClip = "atk8";
        look.sortingOrder = GROUND_ORDER;
        return obj;
    }

    /// <summary>
    /// Runs once per scene, so it draws its own clips instead of being handed a shared set as the
    /// template methods are.
    /// </summary>
    private static GameObject Aura(GameObject layer, App app)
    {
        var obj = new GameObject(layer.Scene, "atk3_area", layer);
        obj.AddComponent<SpAtk3>().app = app;
        var body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = BodyType.Kinematic;
        Trigger(obj, SkillEfxArt.AuraRadius, PhysicsLayers.Area, PhysicsLayers.AreaMask);
        var look = obj.AddComponent<AnimationPlayer>();
        look.clips = SkillEfxArt.Aura();
        look.startClip = "loop";
        look.sortingOrder = GROUND_ORDER;
        return obj;
    }

    private static GameObject Blades(GameObject parent, GameObject partner3, GameBattle battle)
    {
        var scene = parent.Scene;
        var layer = new GameObject(scene, "atk7_layer", parent);
        var blades = layer.AddComponent<SpAtk7>();
        // The blades learn whom to circle through this reference, because their layer hangs under
        // the arena and not under the partner.
        blades.targetSp = partner3;
        blades.app = battle.app;
        // The one body sits on the layer; the bars and blades below it get none of their own.
        var body = layer.AddComponent<Rigidbody2D>();
        body.bodyType = BodyType.Kinematic;
        var barPicture = SkillEfxArt.BladeBar();
        // Both sizes follow the loops below: three bars, and two blades on each, make six.
        blades.atk7_obj = new GameObject[3];
        blades.sp_bullet_atk7 = new GameObject[6];
        for (int i = 0; i < 3; i++)
        {
            var bar = new GameObject(scene, "atk7_bar" + i, layer);
            var look = bar.AddComponent<SpriteRenderer>();
            look.picture = barPicture;
            look.sortingOrder = OVER_ORDER - 1;
            blades.atk7_obj[i] = bar;
            for (int side = 0; side < 2; side++)
            {
                var blade = new GameObject(scene, side == 0 ? "blade_l" : "blade_r", bar) { tag = "bullet" };
                // The two blades sit at equal distances on either side of the bar's centre, so
                // turning the bar swings them round opposite each other.
                blade.transform.localPosition = new Vector2(side == 0 ? -SkillEfxArt.BladeReach : SkillEfxArt.BladeReach, 0);
                var shot = blade.AddComponent<BulletGame>();
                shot.gameBattle = battle;
                shot.bullet_index = 11;
                shot.bullet_us = true;
                // This radius is a plain number here and does not follow SkillEfxArt, so a redrawn
                // blade needs it checked by hand.
                Trigger(blade, 0.45f, PhysicsLayers.Area, PhysicsLayers.AreaMask);
                // Pairs stay together, left before right: bar 1 fills slots 2 and 3, and bar 2
                // fills slots 4 and 5.
                blades.sp_bullet_atk7[i * 2 + side] = blade;
            }
        }
        return layer;
    }

    /// <summary>The golden bell shown while the hero is invincible.</summary>
    public static void BuildInvincible(GameBattle battle)
    {
        var role = battle.sp_role;
        // A child of the hero, so the bell moves with him without any code of its own.
        var wudi = new GameObject(role.scene, "img_wudi", role.gameObject);
        var bell = wudi.AddComponent<AnimationPlayer>();
        bell.clips = SkillEfxArt.Invincible();
        bell.startClip = "loop";
        bell.sortingOrder = OVER_ORDER;
        wudi.SetActive(false);
        role.img_wudi = wudi;
    }

    /// <summary>The heal's jade light on the hero.</summary>
    public static void BuildHeal(GameBattle battle)
    {
        var role = battle.sp_role;
        var heal = new GameObject(role.scene, "jiaxue_efx", role.gameObject);
        // The hero keeps the player itself here, not the object as with img_wudi, and no start
        // clip is set. Whoever shows the heal has to reach the hidden object through the player.
        role.jiaxue_efx = heal.AddComponent<AnimationPlayer>();
        role.jiaxue_efx.clips = SkillEfxArt.Heal();
        role.jiaxue_efx.sortingOrder = OVER_ORDER;
        heal.SetActive(false);
    }

    /// <summary>
    /// Adds a circle that reports overlaps without pushing bodies apart. The category says what the
    /// object is and the mask which categories it meets, so the two are passed as a matching pair
    /// from PhysicsLayers.
    /// </summary>
    private static void Trigger(GameObject obj, float radius, ushort category, ushort mask)
    {
        var c = obj.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = true;
        c.category = category;
        c.mask = mask;
    }
}
