using System.Diagnostics;
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;
using Pilgrim.Game.Tests;

namespace Pilgrim.Bench;

/// <summary>
/// A modded wave (a stage table row asking for a crowd) fought by the hero, who fires as in play
/// and cannot die; the demons are too tough to die while measured, so the crowd stays whole.
/// </summary>
internal sealed class Crowd
{
    private readonly Scene scene;

    private Crowd(int demons)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, demons.ToString(), "1|3|6", delay: "100000", hp: "1000000"));
        kit.Hero.makeWuDi(1e9f);
        // The wave's crowd all at once (the table's spawn tick would take a minute to bring it).
        var rng = new Random(7);
        var c0 = kit.Battle.add_point[0].position;
        var c1 = kit.Battle.add_point[1].position;
        var c2 = kit.Battle.add_point[2].position;
        for (int i = 0; i < demons; i++)
        {
            var at = new Vector2(c0.X + (float)rng.NextDouble() * (c1.X - c0.X), c2.Y + (float)rng.NextDouble() * (c1.Y - c2.Y));
            var e = kit.Spawn((EnemyGame.EnemyType)(i % 3 == 2 ? 5 : i % 3 * 2), at);
            e.enemy_hp = e.enemy_max_hp = 1_000_000_000;
        }
        scene = kit.Scene;
    }

    /// <summary>
    /// Median milliseconds per frame of 1/60 s of each crowd once its demons have closed in on the
    /// hero. The crowds stand side by side and take turns, a few dozen frames each per round, so
    /// a slow spell of the host falls on all of them instead of on one size.
    /// </summary>
    public static double[] FrameMs(int[] demons, int warmFrames, int rounds, int framesPerRound)
    {
        var crowds = demons.Select(n => new Crowd(n)).ToArray();
        foreach (var crowd in crowds) crowd.Frames(warmFrames);
        var times = demons.Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < rounds; r++)
        {
            // Each round starts from another crowd, so none is always the one after the biggest.
            for (int k = 0; k < crowds.Length; k++)
            {
                int i = (r + k) % crowds.Length;
                // Two untimed frames first, so a crowd does not pay for warming the caches after another.
                crowds[i].Frames(2);
                long start = Stopwatch.GetTimestamp();
                crowds[i].Frames(framesPerRound);
                times[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds / framesPerRound);
            }
        }
        return times.Select(Medians.Of).ToArray();
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) scene.Frame(1 / 60f);
    }
}
