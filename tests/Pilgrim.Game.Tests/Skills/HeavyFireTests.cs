using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The whole party firing every skill at level 3 into a crowd of demons that do not die.</summary>
[Collection(nameof(AllocationTests))]
public class HeavyFireTests
{
    private static SkillKit HeaviestFire()
    {
        var all = new List<(int, int)>();
        for (int t = 0; t <= 4; t++) { all.Add((t, 0)); all.Add((t, 1)); }
        var kit = new SkillKit(partners: new[] { 1, 2, 3, 4 }, skills: all.ToArray(), own: s =>
        {
            for (int i = 0; i < SkillManager.HEAL_INDEX; i++) s.addGameSkillList(s.getSkillAtkData(i, 3));
        });
        kit.Hero.makeWuDi(1e9f);
        var rng = new Random(7);
        // Standing still, so the crowd's own shoving plays no part in what a step costs.
        for (int i = 0; i < 150; i++) kit.Demon(new Vector2(rng.Next(-12, 12), rng.Next(-4, 5))).move_speed = 0;
        return kit;
    }

    private static long DamageTaken(SkillKit kit)
    {
        long sum = 0;
        foreach (var e in kit.Kit.Enemies()) sum += e.enemy_max_hp - e.enemy_hp;
        return sum;
    }

    [Fact]
    public void A_step_of_the_heaviest_fire_allocates_nothing()
    {
        var kit = HeaviestFire();
        // Warm up: the pools of shots, effects and numbers grow to the fight's size once.
        kit.Kit.StepFrames(1500);
        long damage = DamageTaken(kit);

        long before = GC.GetAllocatedBytesForCurrentThread();
        kit.Kit.StepFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(DamageTaken(kit) > damage, "the party kept hitting");
        Assert.True(kit.Kit.Count(kit.Battle.num_layer, "num") > 0 && kit.Kit.Count(kit.Battle.bullet_layer, "bullet") > 0);
        Assert.Equal(0, allocated);
    }
}
