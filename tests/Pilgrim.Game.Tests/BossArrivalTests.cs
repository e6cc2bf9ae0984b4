/*
 * Follows the on-screen signs of a boss fight: a warning during the opening banner, then the
 * health bar and a name card when the boss steps in. Entered starts a game from the menu and goes
 * straight into a chosen sub-stage; the tests then advance frames and read the battle HUD.
 * GK_SMALL_MAX - 1 is the boss's sub-stage, and the one before it is an ordinary wave used for
 * contrast.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class BossArrivalTests
{
    private static TestGame Entered(int stage, int subStage, int reduced = 0)
    {
        var game = TestGame.InMenu(prefs: p =>
        {
            p.SetInt("first_game", 1);
            p.SetInt("big_map_open", 1);
            p.SetInt("reduce_effects", reduced);
        });
        // The stage is chosen before initStart and enterBattle, and one frame runs at the end so
        // that the HUD has been updated when a test first reads it.
        game.App.big_map_index = stage;
        game.App.gameBattle.initStart();
        game.App.enterBattle(subStage);
        game.Frames(1);
        return game;
    }

    [Theory]
    [InlineData(0, "青牛精")]
    [InlineData(1, "红孩儿")]
    public void The_last_banner_warns_and_the_boss_steps_in_under_its_name(int stage, string name)
    {
        var game = Entered(stage, App.GK_SMALL_MAX - 1);
        var hud = game.App.ui_game;
        Assert.True(hud.img_boss_warn.activeInHierarchy);
        Assert.False(hud.img_boss_card.activeSelf);

        // A little over two seconds at 60 frames a second, enough for the banner to end and the
        // boss to appear.
        game.Frames(125);
        Assert.False(hud.img_boss_warn.activeSelf);
        Assert.True(hud.img_boss_hp.activeSelf);
        Assert.True(hud.img_boss_card.activeInHierarchy);
        Assert.Equal(name, hud.txt_boss_name.text);
        Assert.Equal("妖 王", hud.img_boss_hp.Find("label")!.GetComponent<UIText>()!.text);

        // A hit refreshes the bar without calling the card back; the card goes after a few seconds.
        game.Frames(60 * 3);
        Assert.False(hud.img_boss_card.activeSelf);
        var boss = game.Scene.FindFirst<EnemyGame>(activeOnly: true)!;
        boss.addHit(1, 0);
        Assert.False(hud.img_boss_card.activeSelf);
    }

    [Fact]
    public void A_wave_has_no_warning_and_no_card()
    {
        var game = Entered(0, App.GK_SMALL_MAX - 2);
        var hud = game.App.ui_game;
        Assert.False(hud.img_boss_warn.activeSelf);
        // This runs well past frame 126, where a boss's card would be showing.
        game.Frames(200);
        Assert.False(hud.img_boss_card.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_warning_glow_pulses_only_without_reduced_effects(int reduced, bool glows)
    {
        var game = Entered(0, App.GK_SMALL_MAX - 1, reduced);
        var glow = game.App.ui_game.img_boss_warn.Find("glow")!.GetComponent<CanvasGroup>()!;
        var seen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            seen.Add(MathF.Round(glow.alpha, 2));
        }
        // A steady glow leaves a single rounded alpha in the set, while a pulsing one leaves many.
        // With reduced effects it must also stay at 0, yet the band below still shows the warning.
        Assert.Equal(glows, seen.Count > 5);
        Assert.Equal(glows, seen.Max() > 0);
        Assert.True(game.App.ui_game.img_boss_warn.Find("band")!.activeInHierarchy);
    }
}
