using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Balance;

/// <summary>
/// The bot's eye and legs in a fight: it looks at the field as a player sees it and picks the
/// stick direction that keeps demons, their shots and the boss's hands off the hero while it goes
/// for a goal (a coin, the door, or the range at which the hero's shots reach).
/// </summary>
public sealed class Kiting
{
    private const int Directions = 16;
    /// <summary>Where a direction takes the hero in about a fifth of a second at full speed.</summary>
    private const float Lookahead = 1.2f;
    private const float DemonReach = 3.2f;
    private const float ShotReach = 1.6f;
    private const float HandReach = 2.4f;
    private const float EdgeMargin = 1.2f;
    private const float GoalWeight = 0.35f;
    /// <summary>A coin is worth the walk only with no demon this close to it.</summary>
    private const float SafeCoin = 3.5f;
    /// <summary>The hero closes in when the nearest demon is farther than this, so his shots reach.</summary>
    private const float FireRange = 4.5f;
    private const float CloseRange = 1.5f;

    private static readonly Vector2[] Candidates = MakeCandidates();
    private readonly List<Vector2> demons = new();
    private readonly List<Vector2> shots = new();
    private readonly List<Vector2> hands = new();
    private readonly List<Vector2> coins = new();
    private readonly List<Vector2> reachable = new();

    public int Alive => demons.Count;

    /// <summary>Reads the field: live demons, enemy shots, hand marks and coins.</summary>
    public void Look(GameBattle battle)
    {
        demons.Clear();
        shots.Clear();
        hands.Clear();
        coins.Clear();
        Collect(battle.sp_layer);
        Collect(battle.bullet_layer);
        Collect(battle.hun_layer);
    }

    private void Collect(GameObject? layer)
    {
        if (layer == null) return;
        var kids = layer.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var obj = kids[i].gameObject;
            if (!obj.activeSelf || obj.IsDestroyed) continue;
            var at = obj.transform.position;
            switch (obj.tag)
            {
                case "game_enemy":
                    var enemy = obj.GetComponent<EnemyGame>();
                    if (enemy == null || enemy.enemy_hp > 0) demons.Add(at);
                    break;
                case "bullet":
                    var shot = obj.GetComponent<BulletGame>();
                    if (shot != null && !shot.bullet_us) shots.Add(at);
                    break;
                case "js_hand":
                    hands.Add(at);
                    break;
                case "item":
                    coins.Add(at);
                    break;
            }
        }
    }

    /// <summary>The direction to hold, or null to let go of the stick.</summary>
    /// <param name="impatient">No demon has fallen for a while: the hero walks right up to the nearest one.</param>
    public Vector2? Choose(Vector2 hero, GameObject? door, Vector2 low, Vector2 high, bool impatient)
    {
        var goal = Goal(hero, door, low, high, impatient ? CloseRange : FireRange);
        float best = Score(hero, goal, low, high);
        Vector2? choice = null;
        for (int i = 0; i < Candidates.Length; i++)
        {
            float s = Score(hero + Candidates[i] * Lookahead, goal, low, high);
            if (s < best - 1e-3f)
            {
                best = s;
                choice = Candidates[i];
            }
        }
        return choice;
    }

    private Vector2? Goal(Vector2 hero, GameObject? door, Vector2 low, Vector2 high, float range)
    {
        if (door != null && door.activeInHierarchy) return door.transform.position;
        var nearestDemon = Nearest(demons, hero, out float demonDistance);
        // A coin that fell beyond the ground the hero walks is left to the end of the wave, which gathers every coin.
        reachable.Clear();
        for (int i = 0; i < coins.Count; i++)
        {
            var c = coins[i];
            if (c.X > low.X + EdgeMargin && c.X < high.X - EdgeMargin && c.Y > low.Y + EdgeMargin && c.Y < high.Y - EdgeMargin) reachable.Add(c);
        }
        if (Nearest(reachable, hero, out _) is { } coin)
        {
            Nearest(demons, coin, out float threat);
            if (threat > SafeCoin) return coin;
        }
        if (nearestDemon is { } d && demonDistance > range) return d;
        return null;
    }

    private float Score(Vector2 p, Vector2? goal, Vector2 low, Vector2 high)
    {
        float s = Danger(demons, p, DemonReach, 1f) + Danger(shots, p, ShotReach, 4f) + Danger(hands, p, HandReach, 6f);
        s += Edge(p.X - (low.X + EdgeMargin)) + Edge((high.X - EdgeMargin) - p.X);
        s += Edge(p.Y - (low.Y + EdgeMargin)) + Edge((high.Y - EdgeMargin) - p.Y);
        if (goal is { } g) s += GoalWeight * Vector2.Distance(p, g);
        return s;
    }

    private static float Edge(float inside) => inside >= 0 ? 0 : 3f * inside * inside;

    private static float Danger(List<Vector2> points, Vector2 p, float reach, float weight)
    {
        float s = 0;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector2.Distance(points[i], p);
            if (d < reach) s += weight * (reach - d) * (reach - d);
        }
        return s;
    }

    private static Vector2? Nearest(List<Vector2> points, Vector2 from, out float distance)
    {
        Vector2? best = null;
        distance = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector2.Distance(points[i], from);
            if (d < distance)
            {
                distance = d;
                best = points[i];
            }
        }
        return best;
    }

    private static Vector2[] MakeCandidates()
    {
        var result = new Vector2[Directions];
        for (int i = 0; i < Directions; i++)
        {
            double a = 2 * Math.PI * i / Directions;
            result[i] = new Vector2((float)Math.Cos(a), (float)Math.Sin(a));
        }
        return result;
    }
}
