using System.Diagnostics;
using System.Numerics;
using Pilgrim.Game;
using Pilgrim.Game.Tests;

namespace Pilgrim.Bench;

/// <summary>
/// A modded wave (a stage table row asking for a crowd) fought by the hero, who fires as in play
/// and cannot die; the demons are too tough to die while measured, so the crowd stays whole.
/// </summary>
internal static class Crowd
{
    /// <summary>Mean milliseconds per frame of 1/60 s once <paramref name="demons"/> have closed in on the hero.</summary>
    public static double FrameMs(int demons, int warmFrames, int frames)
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
        var scene = kit.Scene;
        for (int i = 0; i < warmFrames; i++) scene.Frame(1 / 60f);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) scene.Frame(1 / 60f);
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
