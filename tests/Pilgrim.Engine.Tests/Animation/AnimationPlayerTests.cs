/*
 * Drives an AnimationPlayer through a real Scene in steps of 0.05 seconds and checks when clips
 * complete, what they leave showing and how they follow the time scale. The constructor builds a
 * hero with a repeating "walk" of 0.5 seconds and a one-shot "attack" of 0.3. xUnit makes a new
 * instance for each test, so the completed list starts empty and then gathers names over the whole
 * test.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class AnimationPlayerTests
{
    private readonly Scene scene = new();
    private readonly AnimationPlayer player;
    private readonly List<string> completed = new();

    public AnimationPlayerTests()
    {
        var key = new PoseKey(0, null);
        var obj = new GameObject(scene, "hero");
        player = obj.AddComponent<AnimationPlayer>();
        player.clips = new ClipSet("hero",
            new AnimationClip("walk", 0.5f, true, key),
            new AnimationClip("attack", 0.3f, false, key, new PoseKey(0.15f, null, Alpha: 0)));
        // Set before scene.Begin, so that "walk" is already playing when a test starts, without a
        // call to Play.
        player.startClip = "walk";
        player.Complete += name => completed.Add(name);
        scene.Begin();
    }

    private void Run(float seconds)
    {
        // The small slack keeps rounding in the summed steps from adding a frame: Run(0.1f) is two
        // frames.
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f) scene.Frame(0.05f);
    }

    [Fact]
    public void A_repeating_clip_completes_every_lap_with_its_name()
    {
        Assert.Equal("walk", player.CurrentName);

        Run(1.25f);

        // 1.25 seconds hold two laps of 0.5 and leave 0.25 on the clip's clock.
        Assert.Equal(new[] { "walk", "walk" }, completed);
        Assert.True(player.Looping);
        Assert.Equal(0.25f, player.ClipTime, 3);
    }

    [Fact]
    public void A_clip_played_once_completes_once_and_holds_its_last_pose()
    {
        player.Play("attack");
        Run(0.1f);
        Assert.Empty(completed);
        Run(0.25f);
        // Well past the end, to show that completion is not raised again and the last key's alpha
        // of 0 stays.
        Run(1f);

        Assert.Equal(new[] { "attack" }, completed);
        Assert.True(player.IsComplete);
        Assert.Equal(0f, player.CurrentPose.Alpha);
    }

    [Fact]
    public void Play_can_override_the_clip_repeat_setting()
    {
        player.Play("walk", false);
        // Three lengths of "walk", yet only one completion, because the argument overrides the
        // clip's own repeat flag.
        Run(1.5f);
        Assert.Equal(new[] { "walk" }, completed);

        player.Play("attack", true);
        Run(0.6f);
        Assert.Equal(new[] { "walk", "attack", "attack" }, completed);
    }

    [Fact]
    public void Animations_stop_with_the_time_scale_unless_unscaled()
    {
        // Frames still run at scale 0, but their scaled time is zero, so no lap finishes until the
        // player is switched to unscaled time.
        scene.Time.timeScale = 0;
        Run(1f);
        Assert.Empty(completed);

        player.unscaled = true;
        Run(0.5f);
        Assert.Equal(new[] { "walk" }, completed);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_the_current_one_goes_on()
    {
        player.Play("fly");

        Assert.Equal("walk", player.CurrentName);
        Assert.True(scene.Log.Contains("animation 'fly' missing"));
    }
}
