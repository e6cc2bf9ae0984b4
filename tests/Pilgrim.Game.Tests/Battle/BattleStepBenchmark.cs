using System.Diagnostics;
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;
using Xunit.Abstractions;

namespace Pilgrim.Game.Tests;

/// <summary>
/// The fixed step on a crowded field: 150 chasing demons, 400 flying shots and 200 coins. It reports
/// the time and the bytes allocated per step (run with -c Release for the real figures); it times nothing.
/// </summary>
public class BattleStepBenchmark
{
    private readonly ITestOutputHelper output;
    public BattleStepBenchmark(ITestOutputHelper output) => this.output = output;

    private static BattleKit CrowdedField(int demons, int shots, int coins)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100000"));
        var battle = kit.Battle;
        var rng = new Random(7);
        // The hero stands still and ignores hits; its own shots would create numbers and effects.
        kit.Hero.makeWuDi(1e9f);
        kit.Hero.enabled = false;
        kit.Hero.body2D.mass = 1000f;
        for (int i = 0; i < demons; i++)
        {
            var e = kit.Spawn((EnemyGame.EnemyType)(i % 4 == 3 ? 5 : i % 3), new Vector2(rng.Next(-12, 12), rng.Next(-4, 5)));
            e.enemy_hp = e.enemy_max_hp = 1_000_000;
        }
        for (int i = 0; i < shots; i++)
        {
            // Shots of the kind that stays, drifting slowly so none reaches an edge while measured.
            var obj = kit.Scene.Instantiate(battle.enemy_bullet3, new Vector2(rng.Next(-6, 6), rng.Next(-4, 4)), rng.Next(0, 360), battle.bullet_layer);
            var shot = obj.GetComponent<BulletGame>()!;
            shot.init(false);
            shot.bullet_index = 110;
            obj.GetComponent<Rigidbody2D>()!.velocity = Transform.Rotate(new Vector2(0, 0.3f), rng.Next(0, 360));
        }
        for (int i = 0; i < coins; i++) battle.addItem(new Vector2(rng.Next(-12, 12), rng.Next(-5, 6)), SpItem.ItemType.Money1);
        foreach (var t in battle.hun_layer.transform.Children)
        {
            if (Vector2.Distance(t.position, kit.Hero.transform.position) < 3f) t.position += new Vector2(6, 0);
        }
        return kit;
    }

    [Fact]
    public void Crowded_fixed_step()
    {
        var kit = CrowdedField(150, 400, 200);
        var battle = kit.Battle;
        void Step()
        {
            kit.Scene.FixedStep();
            // The searches every shooter runs.
            battle.searchTargets(kit.Hero.transform.position, 8f);
            battle.searchTargets(kit.Hero.transform.position, float.PositiveInfinity, 3);
        }
        for (int i = 0; i < 200; i++) Step();
        const int steps = 500;
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (int i = 0; i < steps; i++) Step();
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{kit.Count(battle.sp_layer, "game_enemy")} demons, {kit.Count(battle.bullet_layer, "bullet")} shots, {kit.Count(battle.hun_layer, "item")} coins: " +
            $"{watch.Elapsed.TotalMilliseconds / steps:0.000} ms and {allocated / (double)steps:0} bytes per fixed step");
    }

    [Fact]
    public void Target_searches_allocate_nothing()
    {
        var kit = CrowdedField(150, 0, 200);
        // Warm up: the search pools grow to the crowd's size once.
        for (int i = 0; i < 3; i++) kit.Battle.searchTargets(Vector2.Zero, float.PositiveInfinity, 1);
        foreach (var e in kit.Enemies()) e.enabled = false;
        kit.Steps(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            kit.Battle.searchTargets(kit.Hero.transform.position, 8f);
            kit.Battle.searchTargets(Vector2.Zero, float.PositiveInfinity, 1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
