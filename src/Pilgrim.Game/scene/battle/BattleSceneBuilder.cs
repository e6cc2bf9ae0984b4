/*
 * Creates the "battle" root, hangs the arena under it and records the pieces in the GameBattle
 * that Build returns. The app, its managers and the hero's skill holder must already be in the
 * context. The steps depend on each other: the pictures come before the map, the map before the
 * edges that hang on its cliffs, and the hero before the camera and the skills. What exists once
 * is built as an object straight away, while enemies, shots, items, numbers and effects are stored
 * as templates by AssignTemplates.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the arena behind the menus: ground and cliffs, edges, layers, the hero and partners, the
/// door, the screen-edge walls, the spawn corners, every battle template, and wires GameBattle.
/// </summary>
public static class BattleSceneBuilder
{
    /// <summary>Half the arena's width between the side edges.</summary>
    public const float ArenaHalfWidth = 13.5f;

    public static GameBattle Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var app = ctx.app;
        var res = ctx.res;
        var root = new GameObject(scene, "battle");
        var battle = root.AddComponent<GameBattle>();
        battle.app = app;
        battle.csv = ctx.csv;
        // Linked before the pieces are built, so code that only holds the app can already reach
        // the battle.
        app.gameBattle = battle;
        // These arrays must be filled before BuildMap, which shows the first picture of each.
        res.res_map_bg = MapArt.Grounds();
        res.res_map_up = MapArt.Tops();
        res.res_map_down = MapArt.Bottoms();

        battle.img_map = new[] { BuildMap(scene, root, app, res) };
        // The same object as the map piece, under a second field: moving or hiding one does so to
        // the other.
        battle.game_bg = battle.img_map[0].gameObject;
        BuildSideEdges(scene, root, battle.img_map[0], battle);

        battle.born_layer = new GameObject(scene, "born_layer", root);
        battle.add_point = new Transform[3];
        // The points get no position in this builder, so all three start at the layer's origin.
        for (int i = 0; i < 3; i++) battle.add_point[i] = new GameObject(scene, "add_point" + i, battle.born_layer).transform;
        battle.boss_pos = new GameObject(scene, "boss_pos", root);
        battle.boss_pos.transform.localPosition = new Vector2(4f, 0.5f);

        battle.sp_layer = new GameObject(scene, "sp_layer", root);
        battle.bullet_layer = new GameObject(scene, "bullet_layer", root);
        battle.hun_layer = new GameObject(scene, "hun_layer", root);
        battle.num_layer = new GameObject(scene, "num_layer", root);

        battle.sp_role = HeroBuilder.Build(scene, root, battle, ctx.skills);
        battle.sp_partner = HeroBuilder.BuildPartners(scene, root, battle, ctx.skills);
        battle.sp_door = BuildDoor(scene, root);
        BuildWalls(scene, root, battle);

        var cam = app.cv_camera;
        // The camera is optional: without one the arena is still built, and only
        // battle.main_camera and the follow settings are left out.
        if (cam != null)
        {
            battle.main_camera = cam;
            cam.follow = battle.sp_role.transform;
            cam.orthographicSize = 12f;
            // A short lag makes the follow feel soft without losing the hero.
            cam.damping = 0.12f;
            cam.background = Palette.ArenaNight;
            // Reaches from -14 to 14 across and from -15 to 15 in height, so the limit lies half a
            // unit beyond the side edges at 13.5.
            var confine = new RectF(-14f, -15f, 28f, 30f);
            // A confiner takes the limit if there is one; otherwise the camera holds it itself.
            if (app.cConfiner != null) app.cConfiner.SetBounds(confine);
            else cam.confine = confine;
        }

        AssignTemplates(battle);
        // The skill recipes find the arena through the hero's parent and the blades through the
        // third partner, so this cannot move above the HeroBuilder calls.
        SkillSceneBuilder.Build(battle);
        // Matches whenever a stage was given, stage 0 included; with none, no dev object is made
        // and the battle waits for a normal start.
        if (ctx.options.BattleStage is int stage)
        {
            var dev = new GameObject(scene, "dev_battle").AddComponent<DevBattleStart>();
            dev.app = app;
            dev.stage = stage;
        }
        return battle;
    }

    /// <summary>
    /// Builds one map piece of three renderers: the ground and the cliff strips above and below it.
    /// The strips are objects of their own so that they can move apart from the ground, and
    /// BuildSideEdges hangs the top and bottom edges on them.
    /// </summary>
    private static ImgMap BuildMap(Scene scene, GameObject root, App app, ResManager res)
    {
        var piece = new GameObject(scene, "map", root);
        var map = piece.AddComponent<ImgMap>();
        map.app = app;
        map.res = res;
        map.map_bg = new GameObject(scene, "bg", piece).AddComponent<SpriteRenderer>();
        // The ground lies lowest at -100 and the cliffs at -60, which leaves room for the ground
        // effects: the skills' at -10, the door's glow at -8 and the hole at -6.
        map.map_bg.sortingOrder = -100;
        var up = new GameObject(scene, "up", piece).AddComponent<SpriteRenderer>();
        up.sortingOrder = -60;
        var down = new GameObject(scene, "down", piece).AddComponent<SpriteRenderer>();
        down.sortingOrder = -60;
        map.map_up = new[] { up };
        map.map_down = new[] { down };
        // Until a stage is chosen the arena shows stage 0.
        if (res.res_map_bg.Length > 0)
        {
            // Only the ground array's length is tested, so the three arrays must be filled
            // together, as Build does.
            map.map_bg.picture = res.res_map_bg[0];
            up.picture = res.res_map_up[0];
            down.picture = res.res_map_down[0];
        }
        // With the strips at 12 and -11, the inner faces of their edges start at 12 + 1 - 2 = 11
        // and -11 - 1.5 + 2 = -10.5.
        up.transform.localPosition = new Vector2(0, 12f);
        down.transform.localPosition = new Vector2(0, -11f);
        return map;
    }

    /// <summary>
    /// The "side" edges that keep everyone inside: fixed left and right, and along the rim of each cliff
    /// strip so they move with the arena's height.
    /// </summary>
    private static void BuildSideEdges(Scene scene, GameObject root, ImgMap map, GameBattle battle)
    {
        // Thick blocks rather than thin lines: bodies moved by their transforms cannot slip through.
        battle.side_edges = new[]
        {
            AddEdge(scene, root, "side_left", new Vector2(-ArenaHalfWidth - 2f, 0f), new Vector2(4f, 44f)),
            AddEdge(scene, root, "side_right", new Vector2(ArenaHalfWidth + 2f, 0f), new Vector2(4f, 44f)),
            AddEdge(scene, map.map_up[0].gameObject, "side_top", new Vector2(0f, 1f), new Vector2(34f, 4f)),
            AddEdge(scene, map.map_down[0].gameObject, "side_bottom", new Vector2(0f, -1.5f), new Vector2(34f, 4f)),
        };
    }

    /// <summary>
    /// Adds one solid block; the centre is relative to the parent, so an edge on a cliff strip
    /// moves with it. The visible limit is the block's inner face, not its centre: side_left is
    /// centred at -13.5 - 2 = -15.5 and is 4 wide, so its face is at -15.5 + 2 = -13.5. A thicker
    /// block needs its centre moved out by half the added width.
    /// </summary>
    private static BoxCollider2D AddEdge(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject(scene, name, parent) { tag = "side" };
        obj.transform.localPosition = centre;
        // Not made a trigger, unlike the door and the bullet walls, because this one has to stop
        // bodies.
        var box = obj.AddComponent<BoxCollider2D>();
        box.size = size;
        box.category = PhysicsLayers.Side;
        box.mask = PhysicsLayers.SideMask;
        return box;
    }

    private static GameObject BuildDoor(Scene scene, GameObject root)
    {
        var door = new GameObject(scene, "sp_door", root) { tag = "door" };
        // Three units inside the right edge at 13.5, so the hero can walk up to it.
        door.transform.localPosition = new Vector2(10.5f, -0.5f);
        var glow = new GameObject(scene, "glow", door);
        glow.transform.localPosition = new Vector2(0, 1.9f);
        var pulse = glow.AddComponent<AnimationPlayer>();
        pulse.clips = BattleClips.Pulse("door_glow", EffectArt.DoorGlow, 1.2f);
        pulse.startClip = "dj";
        pulse.sortingOrder = -8;
        // The glow keeps its fixed place near the ground, while the door itself is sorted by
        // height among the actors.
        pulse.ySort = false;
        var look = door.AddComponent<SpriteRenderer>();
        look.picture = EffectArt.Door;
        look.ySort = true;
        var circle = door.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 1.3f;
        // The circle is lifted off the door's foot: with radius 1.3 it covers 0.1 to 2.7 above the
        // door's own position.
        circle.offset = new Vector2(0, 1.4f);
        circle.category = PhysicsLayers.Item;
        circle.mask = PhysicsLayers.ItemMask;
        // Hides the glow too, since it is a child of the door.
        door.SetActive(false);
        return door;
    }

    /// <summary>The four screen-edge walls for bouncing projectiles: left, right, top, bottom.</summary>
    private static void BuildWalls(Scene scene, GameObject root, GameBattle battle)
    {
        var holder = new GameObject(scene, "bullet_wide", root);
        battle.bullet_wide = holder;
        battle.bullet_move_wide = new GameObject[4];
        // Walls 0 and 1 are the upright ones, left and right; walls 2 and 3 lie flat, top and
        // bottom. The type and the size below both follow from this split, so the order of the
        // indexes must not change.
        for (int i = 0; i < 4; i++)
        {
            var wall = new GameObject(scene, "wide" + i, holder) { tag = "bullet_wide" };
            var marker = wall.AddComponent<BulletWide>();
            marker.wide_index = i;
            // Tells a projectile which way the wall runs: 0 for the upright pair, 1 for the flat
            // pair.
            marker.wide_type = i < 2 ? 0 : 1;
            var rb = wall.AddComponent<Rigidbody2D>();
            rb.bodyType = BodyType.Kinematic;
            var box = wall.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = i < 2 ? new Vector2(0.4f, 40f) : new Vector2(30f, 0.4f);
            box.category = PhysicsLayers.Wide;
            box.mask = PhysicsLayers.WideMask;
            battle.bullet_move_wide[i] = wall;
        }
        // No wall has been given a position yet, so all four cross at the holder's origin; shown
        // like this, they would stand in the middle of the arena.
        holder.SetActive(false);
    }

    /// <summary>
    /// Fills the battle's template fields; no enemy, shot or effect is made here. Clip sets and
    /// pictures are fetched once per template, not once per copy. In the arrays the position is the
    /// identity: demon i has kind Enemy0 + i and clip set i, so entries must not be reordered or
    /// left out.
    /// </summary>
    private static void AssignTemplates(GameBattle battle)
    {
        // One entry per kind: its behaviour and its look.
        var demons = new EnemyTemplate[]
        {
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Enemy0, behaviour = new ChaseBehaviour(), clips = BattleClips.Enemy(0), barY = 2.2f },
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Enemy1, behaviour = new SplitBehaviour(), clips = BattleClips.Enemy(1), barY = 2.2f, bodySize = new Vector2(1.5f, 1.0f), hitRadius = 0.9f, shadowWidth = 1.8f },
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Enemy2, behaviour = new ChargeBehaviour(), clips = BattleClips.Enemy(2), barY = 2.3f, hitY = 1.0f, shadowWidth = 1.6f },
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Enemy3, behaviour = new DropInBehaviour(), clips = BattleClips.Enemy(3), barY = 2.2f, bodySize = new Vector2(1.6f, 1.1f), hitRadius = 0.9f, shadowWidth = 1.9f },
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Enemy4, behaviour = new ShootBehaviour(), clips = BattleClips.Enemy(4), barY = 3.1f, hitY = 1.3f, hitRadius = 0.9f, shadowWidth = 1.8f },
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Enemy5, behaviour = new DeathFireBehaviour(), clips = BattleClips.Enemy(5), barY = 2.1f, bodySize = new Vector2(1.5f, 1.0f), hitRadius = 0.85f, shadowWidth = 1.9f },
        };
        // Both bosses share the kind Boss and are told apart by boss_index, which must equal the
        // position in the array. Only the first carries the blade ring.
        var bosses = new EnemyTemplate[]
        {
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Boss, boss_index = 0, behaviour = new BladeRingBoss(), clips = BattleClips.Boss(0), bodySize = new Vector2(3.0f, 3.0f), hitRadius = 2.0f, hitY = 2.1f, barY = 5.2f, shadowWidth = 4.0f, bladeRing = true },
            new EnemyTemplate { Pooled = true, battle = battle, kind = EnemyGame.EnemyType.Boss, boss_index = 1, behaviour = new HandsBoss(), clips = BattleClips.Boss(1), bodySize = new Vector2(3.0f, 3.0f), hitRadius = 2.0f, hitY = 2.1f, barY = 5.2f, shadowWidth = 4.0f },
        };
        battle.sp_enemy = demons;
        // The lists of behaviours and body sizes are derived from the templates, so index i means
        // the same demon in all three: index 1 gives SplitBehaviour and a body of 1.5 by 1.0.
        // Change the template entry, not these lists.
        battle.enemy_kinds = Array.ConvertAll(demons, t => t.behaviour);
        battle.enemy_bodies = Array.ConvertAll(demons, t => t.bodySize);
        battle.sp_boss = bosses;
        battle.boss_kinds = Array.ConvertAll(bosses, t => t.behaviour);
        // Read from the templates like the demons' sizes; an entry that names no bodySize, such as
        // demons 0, 2 and 4, passes on the template's default.
        battle.boss_bodies = Array.ConvertAll(bosses, t => t.bodySize);
        // Each slot holds the shot of the same kind number, 0 to 4. The first has three pictures
        // to choose from; the last uses a spinning clip set instead of pictures and sets its own
        // radius.
        battle.bullet_partner = new Template[]
        {
            new ShotTemplate { battle = battle, kind = 0, looks = new[] { EffectArt.HeroBead, EffectArt.HeroPetal, EffectArt.HeroLight }, Pooled = true },
            new ShotTemplate { battle = battle, kind = 1, looks = new[] { EffectArt.WaterDrop }, Pooled = true },
            new ShotTemplate { battle = battle, kind = 2, looks = new[] { EffectArt.LeafDart }, Pooled = true },
            new ShotTemplate { battle = battle, kind = 3, looks = new[] { EffectArt.Talisman }, Pooled = true },
            new ShotTemplate { battle = battle, kind = 4, clips = BattleClips.Spin("wheel", EffectArt.FlameWheel, 0.4f), radius = 0.3f, Pooled = true },
        };
        // Enemy shots use kinds 103 and 105, well clear of the 0 to 4 above, and also set the
        // enemy flag and a mass.
        battle.enemy_bullet3 = new ShotTemplate { battle = battle, kind = 103, enemy = true, looks = new[] { EffectArt.PoisonOrb }, radius = 0.22f, mass = 1f, Pooled = true };
        battle.enemy_bullet5 = new ShotTemplate { battle = battle, kind = 105, enemy = true, clips = BattleClips.Pulse("ghost_fire", EffectArt.GhostFire, 0.4f), radius = 0.4f, mass = 1f, Pooled = true };
        battle.enemy_toward = new TowardTemplate { Pooled = true };
        battle.show_js_hand = new HandMarkTemplate { battle = battle, Pooled = true };
        battle.sp_js_hand = new HandTemplate { battle = battle, Pooled = true };
        battle.sp_item = new ItemTemplate { battle = battle, Pooled = true };
        // Copied from the template's constant, so the battle and the items work with the same
        // radius.
        battle.item_radius = ItemTemplate.Radius;
        battle.sp_game_num = new NumTemplate { size = 0.8f, Pooled = true };
        // Differs from the normal number in its size, 1.15 against 0.8, and in its gold colour and
        // rim.
        battle.sp_game_big_num = new NumTemplate { size = 1.15f, color = Palette.CritGold, outline = Palette.CritRim, Pooled = true };
        battle.efx_dead = new EfxTemplate { battle = battle, name = "efx_dead", clips = BattleClips.Dead(), str_efx = "efx_dead", Pooled = true };
        // The object's name and str_efx are separate settings and need not match: here they are
        // "efx_hole" and "chx". Order -6 keeps the hole on the ground, just above the door's glow.
        battle.efx_hole = new EfxTemplate { battle = battle, name = "efx_hole", clips = BattleClips.Hole(), str_efx = "chx", sortingOrder = -6, Pooled = true };
        battle.efx_tanhao = new EfxTemplate { battle = battle, name = "efx_tanhao", clips = BattleClips.Tanhao(), str_efx = "efx_tanhao", Pooled = true };
        // Two looks for one effect: the names and clips differ, but both use the same str_efx.
        battle.efx_born = new Template[]
        {
            new EfxTemplate { battle = battle, name = "efx_born0", clips = BattleClips.Born(0), str_efx = "efx_born", Pooled = true },
            new EfxTemplate { battle = battle, name = "efx_born1", clips = BattleClips.Born(1), str_efx = "efx_born", Pooled = true },
        };
        // Order 30 puts the flash above the skill effects, which are drawn at 20.
        battle.role_hit = new EfxTemplate { battle = battle, name = "role_hit", clips = BattleClips.HitFlash(), str_efx = "hit", sortingOrder = 30, Pooled = true };
    }
}
