using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>A boss at work after a warm-up: walking, swinging its blades or calling up hands. Not one step may allocate.</summary>
[Collection(nameof(AllocationTests))]
public class BossFightAllocationTests
{
    private static long Allocated(BattleKit kit, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        kit.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 6)]
    [InlineData(1, 7)]
    public void A_boss_at_work_allocates_nothing_once_warm(int stage, int seed)
    {
        var kit = new BattleKit(stage, 29, beforeFight: app => app.gameBattle.scene.Random.Reseed(seed));
        kit.Hero.makeWuDi(1e9f);
        kit.StepFrames(1500);
        var boss = kit.Enemies().Single();
        int hp = boss.enemy_hp;

        long allocated = Allocated(kit, 300);

        Assert.True(boss.enemy_hp < hp, "the hero kept hitting the boss");
        Assert.False(boss.IsDead);
        Assert.Equal(0, allocated);
    }
}
