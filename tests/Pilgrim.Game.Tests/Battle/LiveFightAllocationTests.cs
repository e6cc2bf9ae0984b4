using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>
/// Real fights after a warm-up: a late wave of every demon kind arriving, walking, charging,
/// shooting, splitting and dying before the whole party, and a boss at work. No step may allocate.
/// </summary>
[Collection(nameof(AllocationTests))]
public class LiveFightAllocationTests
{
    /// <summary>
    /// The fewest bytes allocated in any of <paramref name="runs"/> runs of 100 frames, counting
    /// only frames where no pool grew to a new most (a few more demons of one kind on the field than
    /// ever before; their bodies join the physics a step later), and how many frames were counted.
    /// A list of the scene or the physics may likewise grow now and then to a new peak, in a run or
    /// two; garbage made by a step, a shot, an arrival or a death shows in every run.
    /// </summary>
    private static (long Least, int Counted) AllocatedBesidesGrowth(BattleKit kit, int runs, Action<int> eachFrame)
    {
        long least = long.MaxValue;
        int counted = 0;
        bool grewBefore = false;
        for (int r = 0; r < runs; r++)
        {
            long bytes = 0;
            for (int i = 0; i < 100; i++)
            {
                eachFrame(i);
                long built = kit.Scene.PooledCopiesBuilt;
                long before = GC.GetAllocatedBytesForCurrentThread();
                kit.StepFrames(1);
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                bool grew = kit.Scene.PooledCopiesBuilt != built;
                if (!grew && !grewBefore)
                {
                    bytes += allocated;
                    counted++;
                }
                grewBefore = grew;
            }
            least = Math.Min(least, bytes);
        }
        return (least, counted);
    }

    private static SkillKit WholePartyAgainst(int stage, int seed)
    {
        var all = new List<(int, int)>();
        for (int t = 0; t <= 4; t++) { all.Add((t, 0)); all.Add((t, 1)); }
        // Every kind, arriving for longer than the test runs.
        var kit = new SkillKit(partners: new[] { 1, 2, 3, 4 }, skills: all.ToArray(), own: s =>
        {
            for (int i = 0; i < SkillManager.HEAL_INDEX; i++) s.addGameSkillList(s.getSkillAtkData(i, 3));
        }, wave: (stage, 28, BattleKit.Row(28, "2000", "1|2|3|4|5|6", delay: "0.2")));
        kit.Scene.Random.Reseed(seed);
        kit.Hero.makeWuDi(1e9f);
        return kit;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    public void A_late_wave_of_every_kind_allocates_nothing_once_warm(int stage, int seed)
    {
        var skills = WholePartyAgainst(stage, seed);
        var kit = skills.Kit;
        // A player gathers the coins as he goes; here the game's own pull fetches them now and then.
        void Gather(int frame)
        {
            if (frame % 50 == 0) kit.Battle.dealPullItem();
        }
        // Half a minute of fighting, then on until the lists of the scene and the physics have
        // grown to what the fight needs: eight seconds in a row without garbage (or three minutes).
        int quiet = 0;
        for (int i = 0; i < 9000 && (i < 1500 || quiet < 400); i++)
        {
            Gather(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            kit.StepFrames(1);
            quiet = GC.GetAllocatedBytesForCurrentThread() == before ? quiet + 1 : 0;
        }
        int kills = kit.Battle.kill_enemy_num;
        int arrived = kit.Battle.add_enemy_count;

        var (allocated, counted) = AllocatedBesidesGrowth(kit, 9, Gather);

        Assert.True(kit.Battle.add_enemy_count > arrived + 30, "demons kept arriving");
        Assert.True(kit.Battle.kill_enemy_num > kills + 30, "demons kept dying");
        Assert.True(counted > 800, $"pools grew in {900 - counted} of 900 frames");
        Assert.Equal(0, allocated);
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        kit.StepFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(boss.enemy_hp < hp, "the hero kept hitting the boss");
        Assert.False(boss.IsDead);
        Assert.Equal(0, allocated);
    }
}
