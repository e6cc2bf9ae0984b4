using System.Numerics;

namespace Pilgrim.Balance;

/// <summary>
/// The bot's legs in a fight: from what it sees of the field it picks the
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
    private readonly List<Vector2> reachable = new();

    private readonly Field field;

    public Kiting(Field field) => this.field = field;

    /// <summary>The direction to hold, or null to let go of the stick.</summary>
    /// <param name="door">Where the door stands, once it is shown.</param>
    /// <param name="impatient">No demon has fallen for a while: the hero walks right up to the nearest one.</param>
    public Vector2? Choose(Vector2 hero, Vector2? door, Vector2 low, Vector2 high, bool impatient)
    {
        var goal = Goal(hero, door, low, high, impatient ? CloseRange : FireRange);
        // Impatient, the hero braves the demons' reach to end a wave that would otherwise never end.
        float demonWeight = impatient ? 0.1f : 1f;
        float best = Score(hero, goal, low, high, demonWeight);
        Vector2? choice = null;
        for (int i = 0; i < Candidates.Length; i++)
        {
            float s = Score(hero + Candidates[i] * Lookahead, goal, low, high, demonWeight);
            if (s < best - 1e-3f)
            {
                best = s;
                choice = Candidates[i];
            }
        }
        return choice;
    }

    private Vector2? Goal(Vector2 hero, Vector2? door, Vector2 low, Vector2 high, float range)
    {
        if (door != null) return door;
        var nearestDemon = Nearest(field.Demons, hero, out float demonDistance);
        // A coin that fell beyond the ground the hero walks is left to the end of the wave, which gathers every coin.
        reachable.Clear();
        for (int i = 0; i < field.Coins.Count; i++)
        {
            var c = field.Coins[i];
            if (c.X > low.X + EdgeMargin && c.X < high.X - EdgeMargin && c.Y > low.Y + EdgeMargin && c.Y < high.Y - EdgeMargin) reachable.Add(c);
        }
        if (Nearest(reachable, hero, out _) is { } coin)
        {
            Nearest(field.Demons, coin, out float threat);
            if (threat > SafeCoin) return coin;
        }
        if (nearestDemon is { } d && demonDistance > range) return d;
        return null;
    }

    private float Score(Vector2 p, Vector2? goal, Vector2 low, Vector2 high, float demonWeight)
    {
        float s = Danger(field.Demons, p, DemonReach, demonWeight) + Danger(field.Shots, p, ShotReach, 4f) + Danger(field.Hands, p, HandReach, 6f);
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
