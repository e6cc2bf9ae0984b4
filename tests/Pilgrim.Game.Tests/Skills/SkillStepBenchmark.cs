using System.Diagnostics;
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;
using Xunit.Abstractions;

namespace Pilgrim.Game.Tests;

/// <summary>
/// The crowded fixed step with the whole party fighting: three disciples, the second form and every
/// skill at level 3, among 150 demons, 400 shots and 200 coins. It reports time and allocation per
/// step (run with -c Release for the real figures); it times nothing.
/// </summary>
public class SkillStepBenchmark
{
    private readonly ITestOutputHelper output;
    public SkillStepBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Crowded_fixed_step_with_every_skill()
    {
        var all = new List<(int, int)>();
        for (int t = 0; t <= 4; t++) { all.Add((t, 0)); all.Add((t, 1)); }
        var kit = new SkillKit(partners: new[] { 1, 2, 3, 4 }, skills: all.ToArray(), own: s =>
        {
            for (int i = 0; i <= 12; i++) s.addGameSkillList(s.getSkillAtkData(i, 3));
        });
        var battle = kit.Battle;
        kit.Hero.makeWuDi(1e9f);
        var rng = new Random(7);
        for (int i = 0; i < 150; i++) kit.Demon(new Vector2(rng.Next(-12, 12), rng.Next(-4, 5)));
        for (int i = 0; i < 400; i++)
        {
            var obj = kit.Scene.Instantiate(battle.enemy_bullet3, new Vector2(rng.Next(-6, 6), rng.Next(-4, 4)), rng.Next(0, 360), battle.bullet_layer);
            var shot = obj.GetComponent<BulletGame>()!;
            shot.init(false);
            shot.bullet_index = 110;
            obj.GetComponent<Rigidbody2D>()!.velocity = Transform.Rotate(new Vector2(0, 0.3f), rng.Next(0, 360));
        }
        for (int i = 0; i < 200; i++) battle.addItem(new Vector2(rng.Next(-12, 12), rng.Next(-5, 6)), SpItem.ItemType.Money1);
        foreach (var t in battle.hun_layer.transform.Children)
        {
            if (Vector2.Distance(t.position, kit.Hero.transform.position) < 3f) t.position += new Vector2(6, 0);
        }

        // Frames of one step each, so strikes, bombs and numbers finish their animations and go.
        for (int i = 0; i < 200; i++) kit.Scene.Frame(kit.Scene.Time.fixedDeltaTime);
        const int steps = 500;
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            watch.Start();
            kit.Scene.FixedStep();
            watch.Stop();
            kit.Scene.Frame(0);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{kit.Kit.Count(battle.sp_layer, "game_enemy")} demons, {kit.Kit.Count(battle.bullet_layer, "bullet")} shots, " +
            $"{kit.Kit.Count(battle.hun_layer, "item")} coins, {kit.Kit.Count(battle.sp_layer, "efx")} effects: " +
            $"{watch.Elapsed.TotalMilliseconds / steps:0.000} ms per fixed step, {allocated / (double)steps:0} bytes per step and frame");
        Assert.True(kit.Battle.atk3_layer.activeSelf && kit.Battle.atk7_layer.activeSelf);
    }
}
