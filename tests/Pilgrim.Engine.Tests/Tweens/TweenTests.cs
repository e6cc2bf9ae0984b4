/*
 * Checks the tweens of a Scene by stepping its frames by hand and reading the moved transform, the
 * faded group or the value passed to a callback. The constructor builds a parent and a child at
 * known places, and Run moves time on in fixed steps, so expected values can be worked out
 * exactly. The tests cover targets, easing, completion, pausing, handles that outlive their tween
 * and objects destroyed while moving.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class TweenTests
{
    private readonly Scene scene = new();
    private readonly GameObject parent;
    private readonly GameObject obj;

    public TweenTests()
    {
        parent = new GameObject(scene, "parent");
        parent.transform.localPosition = new Vector2(10, 0);
        obj = new GameObject(scene, "obj", parent);
        // Under a parent at (10, 0) this puts the object at (12, 4) in world space.
        obj.transform.localPosition = new Vector2(2, 4);
        scene.Begin();
    }

    /// <summary>
    /// Steps of 0.05 s add up with rounding errors; the slack of 0.0001 keeps a sum just short of
    /// the end from adding a frame, so 0.5 s is 10 frames.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f) scene.Frame(0.05f);
    }

    /// <summary>
    /// The end points are in world space. A local target of (2, 2) becomes (12, 2) under the
    /// parent, and the "x" case aims at the x it already has, so nothing may move.
    /// </summary>
    [Theory]
    [InlineData("move", 16f, 8f)]
    [InlineData("local", 12f, 2f)]
    [InlineData("x", 12f, 4f)]
    [InlineData("y", 12f, 2f)]
    public void Moves_reach_their_target_linearly(string kind, float endX, float endY)
    {
        var t = obj.transform;
        var tween = kind switch
        {
            "move" => scene.Tweens.Move(t, new Vector2(16, 8), 1f),
            "local" => scene.Tweens.LocalMove(t, new Vector2(2, 2), 1f),
            "x" => scene.Tweens.LocalMoveX(t, 2, 1f),
            _ => scene.Tweens.LocalMoveY(t, 2, 1f),
        };
        tween.SetEase(Ease.Linear);
        var start = t.position;

        Run(0.5f);
        // For "move" the midpoint of (12, 4) and (16, 8) is (14, 6).
        Assert.Equal((start + new Vector2(endX, endY)) / 2, t.position);
        Run(0.5f);
        Assert.Equal(new Vector2(endX, endY), t.position);
        Assert.False(tween.IsPlaying);
    }

    /// <summary>
    /// Halfway in time, InSine gives 1 - cos(45°) = 0.29289 and OutQuad gives 1 - 0.5² = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    public void Float_and_fade_follow_the_easing_curve(Ease ease, float atHalf)
    {
        var group = obj.AddComponent<CanvasGroup>();
        float value = 0;
        scene.Tweens.Float(0, 10, 1f, v => value = v).SetEase(ease);
        scene.Tweens.Fade(group, 0f, 1f).SetEase(ease);

        Run(0.5f);

        Assert.Equal(atHalf * 10, value, 3);
        Assert.Equal(1 - atHalf, group.alpha, 3);
    }

    [Fact]
    public void Completion_runs_once_at_the_end_and_kill_stops_without_it()
    {
        int completed = 0, killedCompleted = 0;
        float killedValue = 0;
        var done = scene.Tweens.Float(0, 1, 0.2f, _ => { }).OnComplete(() => completed++);
        var killed = scene.Tweens.Float(0, 1, 0.4f, v => killedValue = v).SetEase(Ease.Linear).OnComplete(() => killedCompleted++);

        Run(0.2f);
        Assert.True(killed.IsPlaying);
        killed.Kill();
        // Long enough to carry the killed tween past its 0.4 s, so its callback would have run had
        // it still been alive.
        Run(0.4f);

        Assert.Equal(1, completed);
        Assert.Equal(0, killedCompleted);
        Assert.Equal(0.5f, killedValue, 3);
        Assert.False(done.IsPlaying);
        Assert.False(killed.IsPlaying);
    }

    [Fact]
    public void A_paused_tween_holds_until_played()
    {
        float value = 0;
        var tween = scene.Tweens.Float(0, 1, 1f, v => value = v).SetEase(Ease.Linear);
        Run(0.25f);
        tween.Pause();
        Run(0.5f);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Assert.Equal(0.25f, value, 3);

        tween.Play();
        Run(0.25f);
        // A quarter before the pause and a quarter after it make 0.5; the half second spent paused
        // doesn't count.
        Assert.Equal(0.5f, value, 3);
    }

    [Fact]
    public void A_stale_handle_does_not_touch_the_tween_that_reuses_its_record()
    {
        var old = scene.Tweens.Float(0, 1, 0.05f, _ => { });
        // The first tween ends within this run, which frees its record for the next one.
        Run(0.1f);
        float value = 0;
        var fresh = scene.Tweens.Float(0, 1, 1f, v => value = v).SetEase(Ease.Linear);

        old.Kill();
        old.Pause();
        // Were this to reach the new tween, its value at half time would be 0.293 and not 0.5.
        old.SetEase(Ease.InSine);
        Run(0.5f);

        Assert.True(fresh.IsPlaying);
        Assert.False(old.IsPlaying);
        Assert.Equal(0.5f, value, 3);
        // A handle that never belonged to a tween reports nothing playing and can be killed
        // without an exception.
        Assert.False(default(Tween).IsPlaying);
        default(Tween).Kill();
    }

    [Fact]
    public void Tweens_of_a_removed_object_end_without_completing()
    {
        bool completed = false;
        scene.Tweens.Move(obj.transform, Vector2.Zero, 1f).OnComplete(() => completed = true);
        Run(0.1f);

        scene.Destroy(obj);
        Run(1f);

        Assert.False(completed);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }
}
