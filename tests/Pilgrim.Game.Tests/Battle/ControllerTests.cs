/*
 * Checks the course of a fight: how it is decided, handed over, paused, revived, cleared and
 * cleaned up. BattleKit starts each fight, and the tests then call the battle's methods directly
 * or run steps until the effect appears. A decision only sets game_state; a later fixed step acts
 * on it and opens the next screen, so most checks need at least one step in between. Several tests
 * rewrite the first row of the stage table to fix how many demons come and how fast.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class ControllerTests
{
    [Fact]
    public void A_decided_fight_is_handed_over_on_the_next_fixed_step()
    {
        var kit = new BattleKit();
        kit.Battle.dealGameState(false);
        // The second call comes too late: the first decision stands, so the fight stays lost.
        kit.Battle.dealGameState(true);
        Assert.Equal(GameBattle.StateType.Lose, kit.Battle.game_state);
        Assert.False(kit.Game.App.ui_relive.gameObject.activeSelf);
        kit.Steps(1);
        // Count marks a decision that has been handed over, so later steps do not open the screen
        // again.
        Assert.Equal(GameBattle.StateType.Count, kit.Battle.game_state);
        Assert.True(kit.Game.App.ui_relive.gameObject.activeSelf);
    }

    [Fact]
    public void The_boss_sub_stage_clears_only_once_every_pickup_is_collected()
    {
        // Index 29 is the last sub-stage, where a win ends the whole battle instead of leading to
        // a level-up.
        var kit = new BattleKit(subStage: 29);
        kit.Steps(1);
        var boss = Assert.Single(kit.Enemies());
        var hero = kit.Hero.transform.position;
        kit.Battle.addItem(hero + new Vector2(6, 3), SpItem.ItemType.Money1);
        kit.Battle.addItem(hero + new Vector2(-3, 4), SpItem.ItemType.Money1);
        // A hit for all its remaining health kills the boss while both coins still lie on the
        // ground.
        boss.addHit(boss.enemy_hp, 0);
        bool wonEarly = false;
        // Runs until the fight is decided, with 200 frames as the limit, and notes whether the
        // decision came while a pickup was still left.
        for (int i = 0; i < 200 && kit.Battle.game_state == GameBattle.StateType.None; i++)
        {
            kit.StepFrames(1);
            if (kit.Battle.game_state != GameBattle.StateType.None && kit.Battle.hasItemNum() > 0) wonEarly = true;
        }
        Assert.False(wonEarly);
        Assert.Equal(0, kit.Battle.hasItemNum());
        // Both coins were paid out, so they were collected and not just removed.
        Assert.Equal(2, kit.App.game_get_money);
        kit.StepFrames(2);
        Assert.Equal(App.Result_type.Win, kit.App.game_result);
    }

    [Fact]
    public void Repeated_clear_checks_start_one_level_up_sequence()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1"));
        kit.Battle.addItem(kit.Hero.transform.position + new Vector2(7, 0), SpItem.ItemType.Money1);
        // Pretends that every planned demon has died, which lets dealWin() pass its count check
        // without a fight.
        kit.Battle.kill_enemy_num = kit.Battle.total_add_enemy;
        int before = kit.Scene.Sequences.Count;
        kit.Battle.dealWin();
        kit.Battle.dealWin();
        Assert.True(kit.App.level_up_is_show);
        // The second call meets the same conditions, yet only one sequence may be added, or the
        // level-up would run twice.
        Assert.Equal(before + 1, kit.Scene.Sequences.Count);
    }

    [Fact]
    public void The_clear_check_waits_for_the_last_planned_death()
    {
        // Two demons are planned and one death is counted, so the check must not clear the
        // sub-stage yet.
        var kit = new BattleKit(editStage: BattleKit.Row(0, "2", "1"));
        kit.Battle.kill_enemy_num = 1;
        kit.Battle.dealWin();
        Assert.False(kit.App.level_up_is_show);
    }

    /// <summary>
    /// initStart() takes the battle back to the state before the fight, and dealGameState() decides
    /// it; the pause screen must stay shut in both.
    /// </summary>
    [Theory]
    [InlineData("setup", false)]
    [InlineData("fight", true)]
    [InlineData("decided", false)]
    public void Pause_opens_only_during_an_undecided_fight(string moment, bool opens)
    {
        var kit = new BattleKit();
        if (moment == "setup") kit.Battle.initStart();
        if (moment == "decided") kit.Battle.dealGameState(false);
        kit.Battle.btnPause();
        Assert.Equal(opens, kit.Game.App.ui_pause.gameObject.activeSelf);
    }

    [Fact]
    public void The_battle_counts_its_slain_and_its_fight_time_across_sub_stages_and_afresh_in_the_next_battle()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "2", "1", delay: "0.02"));
        kit.StepFrames(40);
        kit.Enemies()[0].enemyDead();
        kit.Battle.initStart();
        kit.Battle.initGame();
        kit.StepFrames(40);
        // Only the two demons of the second fight stand here, as the survivor of the first was
        // cleared away: 1 + 2 = 3 deaths. Enemies() returns a new list, so killing while looping
        // is harmless.
        foreach (var demon in kit.Enemies()) demon.enemyDead();
        Assert.Equal(3, kit.App.battle_kills);
        // Two runs of 40 frames, each one fixed step long, add up across the restart between them.
        Assert.Equal(80 * kit.Scene.Time.fixedDeltaTime, kit.App.battle_seconds, 3);
        // Decided fights and stopped time add nothing.
        kit.Battle.dealGameState(false);
        kit.StepFrames(10);
        Assert.Equal(80 * kit.Scene.Time.fixedDeltaTime, kit.App.battle_seconds, 3);

        kit.App.enterBattle(0);
        Assert.Equal(0, kit.App.battle_kills);
        Assert.Equal(0f, kit.App.battle_seconds);
    }

    [Fact]
    public void Through_the_door_the_heros_bar_goes_with_him_and_a_second_touch_changes_nothing()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.Battle.sp_door.SetActive(true);
        kit.Hero.transform.position = kit.Battle.sp_door.transform.position;
        kit.StepFrames(2);
        Assert.True(kit.App.ui_change.gameObject.activeSelf);
        Assert.False(kit.Hero.role_canvas.activeSelf);

        // Out of the door and back in while the screen darkens: the fade goes on, it does not start again.
        kit.Hero.transform.position = new Vector2(0f, 0f);
        kit.StepFrames(5);
        kit.Hero.transform.position = kit.Battle.sp_door.transform.position;
        // Together with the five frames before, this makes one full showTime since the first
        // touch. A fade started again by the second touch would not have reached the next
        // sub-stage yet.
        kit.StepFrames((int)(kit.App.ui_change.showTime / kit.Scene.Time.fixedDeltaTime) - 5);
        Assert.Equal(1, kit.App.gk_small_index);
        // Long enough for the screen to clear again; the index still being 1 shows that the second
        // touch did not advance the battle once more.
        kit.StepFrames(60);
        Assert.Equal(1, kit.App.gk_small_index);
        Assert.False(kit.App.ui_change.gameObject.activeSelf);
    }

    [Fact]
    public void A_revive_is_offered_once_per_sub_stage()
    {
        var kit = new BattleKit();
        kit.Hero.beAttack(10_000);
        kit.Steps(1);
        Assert.True(kit.Game.App.ui_relive.gameObject.activeSelf);
        kit.Battle.gameRelive(true);
        // The revive undoes the decision and clears the damage taken, so the same fight goes on.
        Assert.Equal(GameBattle.StateType.None, kit.Battle.game_state);
        Assert.Equal(0, kit.App.game_del_hp);
        // Protected for two seconds after the revive.
        kit.Hero.beAttack(10_000);
        Assert.Equal(0, kit.App.game_del_hp);
        // These steps have to outlast the protection, or the next hit would be ignored as well.
        kit.Steps(101);
        kit.Hero.beAttack(10_000);
        kit.Steps(1);
        // The second death in the same sub-stage goes straight to the lost result, with no second
        // offer.
        Assert.Equal(App.Result_type.Lose, kit.App.game_result);

        kit.Battle.initStart();
        kit.App.gk_small_index = 1;
        kit.Battle.initGame();
        // can_relive returns to 0 with the next sub-stage, which makes a revive available again.
        Assert.Equal(0, kit.Hero.can_relive);
        Assert.Equal(0, kit.App.game_del_hp);
    }

    [Fact]
    public void Clean_up_removes_the_fights_leftovers_by_tag()
    {
        var kit = new BattleKit();
        // Near the hero, so that it winds up behind its direction marker.
        var enemy = kit.Spawn(EnemyGame.EnemyType.Enemy2, kit.Hero.transform.position + new Vector2(3, 0));
        kit.Steps(1);
        Assert.Equal(1, kit.Count(kit.Battle.hun_layer, "toward"));
        // Together with the boar and its marker, this puts one leftover of each kind on the field:
        // demon, marker, pickup and floating number.
        kit.Battle.addItem(Vector2.Zero, SpItem.ItemType.Money1);
        kit.Battle.addGameNum(Vector2.Zero, 5, 0);
        kit.Battle.cleanGame();
        kit.Steps(1);
        Assert.Empty(kit.Enemies());
        Assert.Equal(0, kit.Battle.hasItemNum());
        // Counts all children of the layer whatever their tag, so nothing at all may be left in
        // it.
        Assert.Equal(0, kit.Battle.num_layer.transform.childCount);
        // The marker waits hidden with its boar for the next fight.
        Assert.False(enemy.en_toawrd!.activeSelf);
        // Out of the scene, whether removed for good or waiting in its pool.
        Assert.True(enemy.gameObject.IsDestroyed);
        Assert.Null(enemy.transform.parent);
    }
}
