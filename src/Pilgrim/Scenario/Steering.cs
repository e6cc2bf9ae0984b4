using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Scenario;

/// <summary>Finds the hero and what it goes after, and points the joystick at it, as a player would.</summary>
public static class Steering
{
    public const string EnemyTag = "game_enemy";
    public const string PickupTag = "item";
    public const string DoorTag = "door";
    public const string HeroTag = "game_role";
    public const string PickupSensorName = "get_wide";

    /// <summary>The live hero: its SpRole, else the object tagged as the hero.</summary>
    public static GameObject? Hero(Scene scene)
    {
        SpRole? none = null;
        return Hero(scene, ref none);
    }

    /// <summary>
    /// The live hero, keeping <paramref name="known"/> while it is shown: a scene builds one SpRole,
    /// so a loop that asks every frame need not search the scene again.
    /// </summary>
    public static GameObject? Hero(Scene scene, ref SpRole? known)
    {
        if (known != null && known.gameObject.activeInHierarchy) return known.gameObject;
        known = scene.FindFirst<SpRole>(activeOnly: true);
        if (known != null) return known.gameObject;
        return Nearest(scene, HeroTag, Vector2.Zero, liveEnemiesOnly: false);
    }

    /// <summary>
    /// The hero's pickup sensor: the "get_wide" trigger circle, else its largest trigger circle,
    /// else half a unit around the hero. Centre in world units, offset included.
    /// </summary>
    public static (Vector2 Centre, float Radius) Sensor(GameObject hero)
    {
        var colliders = new List<CircleCollider2D>();
        hero.GetComponentsInChildren(colliders);
        CircleCollider2D? best = null;
        foreach (var c in colliders)
        {
            if (!c.isTrigger || !c.enabled) continue;
            if (c.gameObject.name == PickupSensorName)
            {
                best = c;
                break;
            }
            if (best == null || c.radius > best.radius) best = c;
        }
        return best != null ? Circle(best) : (hero.transform.position, 0.5f);
    }

    /// <summary>Where the target's own collider sits, so the reach counts from its edge.</summary>
    public static (Vector2 Centre, float Radius) Body(GameObject target)
    {
        var c = target.GetComponent<CircleCollider2D>();
        return c != null ? Circle(c) : (target.transform.position, 0f);
    }

    private static (Vector2, float) Circle(CircleCollider2D c) =>
        (c.transform.TransformPoint(c.offset), c.radius * Math.Abs(c.transform.lossyScale.X));

    /// <summary>The nearest shown object with <paramref name="tag"/>; demons that are already dying are skipped.</summary>
    public static GameObject? Nearest(Scene scene, string tag, Vector2 from, bool liveEnemiesOnly)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var root in scene.Roots) Visit(root, tag, from, liveEnemiesOnly, ref best, ref bestDistance);
        return best;
    }

    /// <summary>
    /// What a hunt goes after: the nearest live demon, else the nearest pickup, else the door.
    /// A fight keeps every demon and pickup as a child of its layers, so with <paramref name="battle"/>
    /// only those and the door are looked at, in the order a walk over the whole scene meets them;
    /// without one the whole scene is walked.
    /// </summary>
    public static GameObject? HuntGoal(Scene scene, GameBattle? battle, Vector2 from)
    {
        var goals = new HuntGoals(from);
        if (battle == null)
        {
            foreach (var root in scene.Roots) goals.Visit(root);
        }
        else
        {
            goals.VisitLayer(battle.sp_layer);
            goals.VisitLayer(battle.hun_layer);
            var door = battle.sp_door;
            if (door != null && door.activeInHierarchy && !door.IsDestroyed) goals.Consider(door);
        }
        return goals.Enemy ?? goals.Pickup ?? goals.Door;
    }

    private struct HuntGoals(Vector2 from)
    {
        public GameObject? Enemy, Pickup, Door;
        private float enemyDistance = float.MaxValue, pickupDistance = float.MaxValue, doorDistance = float.MaxValue;

        public void Visit(GameObject obj)
        {
            if (!obj.activeSelf || obj.IsDestroyed || IsCanvas(obj)) return;
            Consider(obj);
            // The transform's own count and index, not its read-only list: an interface call a child.
            var t = obj.transform;
            for (int i = 0, n = t.childCount; i < n; i++) Visit(t.GetChild(i).gameObject);
        }

        /// <summary>The layer's own children only: the fight puts its demons and pickups nowhere deeper.</summary>
        public void VisitLayer(GameObject? layer)
        {
            if (layer == null || !layer.activeInHierarchy || layer.IsDestroyed) return;
            var t = layer.transform;
            for (int i = 0, n = t.childCount; i < n; i++)
            {
                var obj = t.GetChild(i).gameObject;
                if (obj.activeSelf && !obj.IsDestroyed) Consider(obj);
            }
        }

        public void Consider(GameObject obj)
        {
            var tag = obj.tag;
            if (tag == EnemyTag) { if (IsAlive(obj)) Keep(obj, ref Enemy, ref enemyDistance); }
            else if (tag == PickupTag) Keep(obj, ref Pickup, ref pickupDistance);
            else if (tag == DoorTag) Keep(obj, ref Door, ref doorDistance);
        }

        private readonly void Keep(GameObject obj, ref GameObject? best, ref float bestDistance)
        {
            float d = Vector2.DistanceSquared(obj.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = obj;
            }
        }
    }

    // A UI tree holds nothing the hero steers to; the sealed type keeps the test a plain compare.
    private static bool IsCanvas(GameObject obj)
    {
        for (int i = 0, n = obj.componentCount; i < n; i++)
        {
            if (obj.GetComponentAt(i) is Canvas) return true;
        }
        return false;
    }

    private static void Visit(GameObject obj, string tag, Vector2 from, bool liveOnly, ref GameObject? best, ref float bestDistance)
    {
        if (!obj.activeSelf || obj.IsDestroyed || IsCanvas(obj)) return;
        if (obj.tag == tag && (!liveOnly || IsAlive(obj)))
        {
            float d = Vector2.DistanceSquared(obj.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = obj;
            }
        }
        foreach (var child in obj.transform.Children) Visit(child.gameObject, tag, from, liveOnly, ref best, ref bestDistance);
    }

    private static bool IsAlive(GameObject obj)
    {
        var enemy = obj.GetComponent<EnemyGame>();
        return enemy == null || enemy.enemy_max_hp <= 0 || enemy.enemy_hp > 0;
    }

    /// <summary>Holds the joystick toward <paramref name="target"/>, or lets go when already there.</summary>
    public static void Toward(VirtualJoystick stick, Vector2 from, Vector2 target, float within = 0.05f)
    {
        var d = target - from;
        if (d.Length() <= within)
        {
            stick.Release();
            return;
        }
        d = Vector2.Normalize(d);
        stick.Hold(d.X, d.Y);
    }
}
