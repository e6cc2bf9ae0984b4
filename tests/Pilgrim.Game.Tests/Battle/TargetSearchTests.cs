/*
 * Checks the target search in two ways: that repeated searches allocate no memory, and that the
 * result has the right members in the right order. Both tests fill a battle with demons at known
 * or seeded places and switch off the hero and the demons, so nothing moves or fires while the
 * search is examined. The spawn delay of 100000 seconds keeps new arrivals out.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>Every shooter searches for targets each step, so the searches must leave no garbage.</summary>
[Collection(nameof(AllocationTests))]
public class TargetSearchTests
{
    [Fact]
    public void Target_searches_allocate_nothing()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100000"));
        kit.Hero.makeWuDi(1e9f);
        kit.Hero.enabled = false;
        var rng = new Random(7);
        // Each fourth demon is kind 5 and the rest are kinds 0 to 2. The fixed seed gives the same
        // crowd on each run.
        for (int i = 0; i < 150; i++) kit.Spawn((EnemyGame.EnemyType)(i % 4 == 3 ? 5 : i % 3), new Vector2(rng.Next(-12, 12), rng.Next(-4, 5)));
        for (int i = 0; i < 200; i++) kit.Battle.addItem(new Vector2(rng.Next(-12, 12), rng.Next(-5, 6)), SpItem.ItemType.Money1);
        // Warm up: the search pools grow to the crowd's size once.
        for (int i = 0; i < 3; i++) kit.Battle.searchTargets(Vector2.Zero, float.PositiveInfinity, 1);
        foreach (var e in kit.Enemies()) e.enabled = false;
        kit.Steps(5);
        // The counter covers this thread only, so tests running on others do not disturb it.
        // Set-up and warm-up must be finished before it is read.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            kit.Battle.searchTargets(kit.Hero.transform.position, 8f);
            kit.Battle.searchTargets(Vector2.Zero, float.PositiveInfinity, 1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_search_lists_the_demons_in_range_nearest_first_less_those_a_bolt_has_marked()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100000"));
        kit.Hero.enabled = false;
        var from = kit.Hero.transform.position;
        // Spawned out of order of their distance, one beyond the range.
        float[] away = { 5f, 1.5f, 9f, 3f, 7.5f, 2f };
        var demons = away.Select(d => kit.Spawn(EnemyGame.EnemyType.Enemy0, from + new Vector2(d, 0))).ToArray();
        foreach (var e in demons) e.enabled = false;
        demons[3].bullet_flash_index = 4;

        // ToArray copies the result before the next search, since a search that allocates nothing
        // has to reuse its storage.
        var near = kit.Battle.searchTargets(from, 8f).Select(t => t.sp).ToArray();
        Assert.Equal(new[] { 1, 5, 3, 0, 4 }.Select(i => demons[i].gameObject), near);
        // Passing 4 leaves out demon 3, marked with 4, and the endless range lets in demon 2 at 9
        // units.
        var unmarked = kit.Battle.searchTargets(from, float.PositiveInfinity, 4).Select(t => t.sp).ToArray();
        Assert.Equal(new[] { 1, 5, 0, 4, 2 }.Select(i => demons[i].gameObject), unmarked);
        // The stored distance is the true one, 1.5, and not its square, 2.25.
        Assert.Equal(1.5f, kit.Battle.searchTargets(from, 8f)[0].sp_dis, 3);
    }
}
