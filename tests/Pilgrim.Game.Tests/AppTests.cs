/*
 * Checks the rules the App object keeps outside the fight: recording results, spending money,
 * shuffling lists and entering a battle. Each test launches its own game through TestGame, sets
 * the App fields it depends on, calls one method and reads the fields back. Only the battle entry
 * test has to run frames, because the fight waits for its banner.
 */
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class AppTests
{
    /// <summary>
    /// A win stores 30 whatever sub-stage was reached, while a loss stores the larger of the old
    /// best and the sub-stage reached: 7 against 5 gives 7, 3 against 5 stays 5. Only a win on
    /// stage 0 opens the second stage.
    /// </summary>
    [Theory]
    // stage, result, sub-stage reached, best before, best after, second stage open after
    [InlineData(0, App.Result_type.Win, 12, 5, 30, 1)]
    [InlineData(1, App.Result_type.Win, 29, 0, 30, 0)]
    [InlineData(0, App.Result_type.Lose, 7, 5, 7, 0)]
    [InlineData(1, App.Result_type.Lose, 5, 5, 5, 0)]
    [InlineData(1, App.Result_type.Lose, 3, 5, 5, 0)]
    [InlineData(0, App.Result_type.Lose, 0, 0, 0, 0)]
    public void A_result_records_the_best_and_opens_the_result_screen(int stage, App.Result_type result, int reached, int bestBefore, int bestAfter, int open)
    {
        var game = TestGame.Launch();
        game.App.big_map_index = stage;
        game.App.setGkBest(stage, bestBefore);
        game.App.gk_small_index = reached;

        game.App.resultGame(result);

        Assert.Equal(result, game.App.game_result);
        Assert.Equal(bestAfter, game.App.getGkBest(stage));
        // The other stage's record must stay untouched, so the best is kept per stage.
        Assert.Equal(0, game.App.getGkBest(1 - stage));
        Assert.Equal(open, game.App.big_map_open);
        Assert.True(game.App.ui_end.gameObject.activeSelf);
    }

    /// <summary>
    /// An exact match pays and leaves 0, one coin too few leaves the money as it was, and a price
    /// of 0 is paid without taking anything.
    /// </summary>
    [Theory]
    [InlineData(200, 200, true, 0)]
    [InlineData(199, 200, false, 199)]
    [InlineData(500, 0, true, 500)]
    public void Check_money_pays_only_when_there_is_enough(int money, int price, bool paid, int left)
    {
        var game = TestGame.Launch();
        game.App.total_money = money;
        Assert.Equal(paid, game.App.checkMoney(price));
        Assert.Equal(left, game.App.total_money);
    }

    [Fact]
    public void Add_money_has_no_lower_bound_and_runs_its_call_back()
    {
        var game = TestGame.Launch();
        int calls = 0;
        game.App.AddMoney(-250, () => calls++);
        // A new game starts with 200, so taking 250 leaves -50. Unlike checkMoney(), AddMoney()
        // does not refuse.
        Assert.Equal(-50, game.App.total_money);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Random_sort_returns_a_new_permutation()
    {
        var game = TestGame.Launch();
        var source = new List<int> { 1, 2, 3, 4, 5, 6 };
        var seen = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            var sorted = game.App.RandomSortList(source);
            Assert.NotSame(source, sorted);
            // Sorting the result and comparing it with the source proves that no element was lost
            // or doubled.
            Assert.Equal(source, sorted.Order());
            seen.Add(string.Join(",", sorted));
        }
        Assert.Equal(new List<int> { 1, 2, 3, 4, 5, 6 }, source);
        // Six elements have 720 orders, and 400 fair shuffles give about 307 different ones on
        // average, so 200 leaves wide room for chance while still catching a shuffle that favours
        // a few orders.
        Assert.True(seen.Count > 200, $"only {seen.Count} orders");
        Assert.Empty(game.App.RandomSortList(new List<string>()));
        Assert.Equal(new[] { "x" }, game.App.RandomSortList(new List<string> { "x" }));
    }

    [Fact]
    public void Entering_a_battle_starts_afresh_and_the_banner_starts_the_fight()
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("first_game", 1));
        var app = game.App;
        app.ui_main.gameObject.SetActive(true);
        // Leftovers of an earlier battle, which enterBattle() has to clear: progress, earned money
        // and a picked skill.
        app.gk_small_index = 7;
        app.game_get_money = 99;
        app.skills.game_skill_list.Add(new SkillAll { sk_index = 5 });

        app.enterBattle(0);
        Assert.Equal((0, 0), (app.gk_small_index, app.game_get_money));
        Assert.All(app.skills.game_skill_list, s => Assert.NotEqual(5, s.sk_index));
        Assert.False(app.ui_main.gameObject.activeSelf);
        Assert.True(app.ui_game.img_start.activeSelf);
        Assert.Equal("第 1 关", app.ui_game.txt_start.text);
        Assert.Equal(0, app.gameBattle.game_battle_state);

        // Enough frames for the banner to run out; the state changes from 0 to 1 without any
        // further call.
        game.Frames(130);
        Assert.False(app.ui_game.img_start.activeSelf);
        Assert.Equal(1, app.gameBattle.game_battle_state);
    }
}
