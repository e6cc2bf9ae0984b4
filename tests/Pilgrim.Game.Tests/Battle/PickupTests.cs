/*
 * Drops items near the hero in a staged battle, steps frames and reads the money count to learn
 * whether they were collected. Each test builds its own BattleKit, so no battle state is shared.
 * The stage row plans one enemy behind a delay of 100 seconds, far longer than these tests run,
 * which leaves the hero alone with the pickups.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class PickupTests
{
    /// <summary>
    /// The plain reach is 1, so 0.9 homes and 1.1 stays; 150 points add 150% for 2.5, which 2.4 and
    /// 2.6 straddle.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, true)]
    [InlineData(0, 1.1f, false)]
    [InlineData(3, 2.4f, true)]
    [InlineData(3, 2.6f, false)]
    public void Pickups_home_in_within_reach_widened_by_kind_5_equipment(int magnets, float distance, bool homes)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        // Three of the kind-5 item at its first level: 3 × 50 = 150 points, a reach of 2.5.
        for (int i = 0; i < magnets; i++) kit.Game.App.equipManager.equip_list.Add(new EquipData(kit.Game.Ctx.csv, 5, 0));
        var hero = kit.Hero.transform.position;
        kit.Battle.addItem(hero + new Vector2(distance, 0), SpItem.ItemType.Money1);
        var item = kit.Battle.hun_layer.transform.GetChild(kit.Battle.hun_layer.transform.childCount - 1);
        // Place it exactly: the drop scatters by up to half a unit.
        item.position = hero + new Vector2(distance, 0);
        kit.StepFrames(30);
        Assert.Equal(homes ? 1 : 0, kit.App.game_get_money);
    }

    [Theory]
    [InlineData(SpItem.ItemType.Money1, 1)]
    [InlineData(SpItem.ItemType.Money10, 10)]
    [InlineData(SpItem.ItemType.Book, 0)]
    public void Touching_a_pickup_collects_and_removes_it(SpItem.ItemType kind, int money)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.Battle.addItem(kit.Hero.transform.position + new Vector2(0, 0.5f), kind);
        kit.StepFrames(3);
        Assert.Equal(money, kit.App.game_get_money);
        // A book pays nothing, so only the empty item count proves that it was collected.
        Assert.Equal(0, kit.Battle.hasItemNum());
    }

    [Fact]
    public void A_clear_pulls_every_pickup_to_the_hero()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var hero = kit.Hero.transform.position;
        // The coins start 3 to 8.5 units to the side, beyond the plain reach of 1 even after
        // scatter, so only the pull can bring them in.
        for (int i = 0; i < 12; i++) kit.Battle.addItem(hero + new Vector2(3 + i * 0.5f, (i % 3) - 1), SpItem.ItemType.Money1);
        kit.Battle.dealPullItem();
        kit.StepFrames(20);
        Assert.Equal(12, kit.App.game_get_money);
    }
}
