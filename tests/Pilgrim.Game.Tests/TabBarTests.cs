/*
 * Presses one tab of the main menu per case and checks that its highlight and screen are the
 * active ones among five, then shows the menu again and expects the tab at index 2.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The menu's tab bar: five tabs, one highlight, one screen open, the stages tab on every entry.</summary>
public sealed class TabBarTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_tab_opens_its_screen_alone_and_the_menu_comes_back_on_the_stages(int tab)
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("has_agree", 1));
        var main = game.App.ui_main;
        game.App.ui_cover.gameObject.SetActive(false);
        main.show(true);
        game.Frames(40);

        // Single fails the test if no button, or more than one, is wired to this tab number.
        UiQuery.ButtonsFor(game.Scene, "UI_Main.btnDown", tab).Single().Press();
        game.Frames(1);

        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == tab, main.btn_down[i].Find("btn_press")!.activeSelf);
            Assert.Equal(i == tab, main.tab_screens[i].gameObject.activeSelf);
        }

        main.show(true);
        // The case for tab 2 is already there; the other four show that the menu resets.
        for (int i = 0; i < 5; i++) Assert.Equal(i == 2, main.tab_screens[i].gameObject.activeSelf);
    }
}
