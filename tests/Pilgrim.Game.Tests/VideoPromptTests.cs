/*
 * Drives the rewarded-video prompt of a launched game and counts the payouts. showEx opens an
 * offer with its reward callback, btnVideo(1) asks for the video and btnVideo(0) closes the
 * prompt. The host's videoSuccess message, followed by one frame, is what may run the callback.
 */
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The rewarded-video prompt pays each offer at most once, and only while it is open.</summary>
public sealed class VideoPromptTests
{
    [Theory]
    // watch, close before the message, messages from the host, grants
    [InlineData(true, false, 1, 1)]
    [InlineData(true, false, 2, 1)]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 0)]
    [InlineData(false, true, 0, 0)]
    public void An_offer_is_granted_once_and_only_while_its_prompt_is_open(bool watch, bool closeFirst, int messages, int grants)
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("has_agree", 1));
        var video = game.App.ui_video;
        int granted = 0;

        video.showEx(0, () => granted++);
        if (watch) video.btnVideo(1);
        if (closeFirst) video.btnVideo(0);
        for (int i = 0; i < messages; i++)
        {
            game.Scene.Host.Post("AdsManager", "videoSuccess");
            game.Frames(1);
        }

        Assert.Equal(grants, granted);
        // The prompt stays up only when it was neither closed nor answered: the row (true, false,
        // 0, 0) expects it active, the other rows hidden.
        Assert.Equal(!closeFirst && messages == 0, video.gameObject.activeSelf);
    }

    [Fact]
    public void A_late_message_does_not_pay_an_earlier_offer_into_a_new_one()
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("has_agree", 1));
        var video = game.App.ui_video;
        var paid = new List<string>();

        video.showEx(0, () => paid.Add("first"));
        video.btnVideo(1);
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);
        video.showEx(1, () => paid.Add("second"));
        // No video is asked for here, so the next message belongs to no open offer and the list
        // must still hold "first" alone.
        video.btnVideo(0);
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);

        Assert.Equal(new[] { "first" }, paid);
    }
}
