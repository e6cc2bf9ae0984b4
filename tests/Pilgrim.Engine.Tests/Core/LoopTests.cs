/*
 * Checks how Frame turns the time it is given into fixed steps, scaled time, waits and tweens. The
 * tests run a scene with one probe and feed it frames by hand, so results follow from the frame
 * lengths and from the scale, cap and step limit in scene.Time. The scale acts on fixed steps,
 * scaled waits and scaled tweens, while frame calls, real-time waits and end-of-frame waits go on
 * without it.
 */
using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class LoopTests
{
    private static (Scene, Probe) Running()
    {
        var scene = new Scene();
        var probe = new GameObject(scene, "p").AddComponent<Probe>();
        scene.Begin();
        return (scene, probe);
    }

    /// <summary>
    /// Sixty frames of 1/60 s at scale 0.5 make 0.5 s, or 25 steps of 0.02 s. Thirty frames at
    /// scale 2 make 1 s, or 50 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    [InlineData(2f, 30, 50)]
    public void Fixed_steps_of_two_hundredths_follow_the_scaled_frame_time(float scale, int frames, int expected)
    {
        var (scene, probe) = Running();
        scene.Time.timeScale = scale;

        for (int i = 0; i < frames; i++) scene.Frame(1f / 60f);

        Assert.Equal(expected, probe.FixedSteps);
        Assert.Equal(expected, scene.Time.fixedStepCount);
        Assert.Equal(frames, probe.Frames);
    }

    [Fact]
    public void A_long_frame_is_capped_and_does_not_replay_the_lost_time()
    {
        var (scene, probe) = Running();

        scene.Frame(60f);
        // The 60 s count as 0.1 s, which holds five steps.
        Assert.Equal(5, probe.FixedSteps);
        Assert.Equal(0.1f, scene.Time.time, 5);

        scene.Frame(0.01f);
        // 0.01 s is less than a step, so a sixth one here would be lost time replayed.
        Assert.Equal(5, probe.FixedSteps);
    }

    [Fact]
    public void Steps_past_the_per_frame_limit_are_dropped()
    {
        var (scene, probe) = Running();
        // Raised so that the step limit decides: 0.5 s is worth 25 steps, of which 3 run and 22
        // are dropped.
        scene.Time.maximumDeltaTime = 1f;
        scene.Time.maxStepsPerFrame = 3;

        scene.Frame(0.5f);
        scene.Frame(0.01f);

        Assert.Equal(3, probe.FixedSteps);
    }

    private sealed class Waiter : Component
    {
        public bool ScaledDone, RealDone;
        public int EndOfFrames;

        protected internal override void OnCreate()
        {
            StartCoroutine(Scaled());
            StartCoroutine(Real());
            StartCoroutine(EndOfFrame());
        }

        private IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.1f);
            ScaledDone = true;
        }

        private IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.1f);
            RealDone = true;
        }

        private IEnumerator EndOfFrame()
        {
            while (true)
            {
                yield return WaitEndOfFrame.Instance;
                EndOfFrames++;
            }
        }
    }

    [Fact]
    public void At_time_scale_zero_only_real_time_waits_end_of_frame_waits_and_unscaled_tweens_go_on()
    {
        var (scene, probe) = Running();
        var waiter = probe.gameObject.AddComponent<Waiter>();
        // -1 means never called, so the 0 expected later shows that the scaled tween was applied
        // at its start value but did not advance.
        float scaled = -1, unscaled = -1;
        scene.Tweens.Float(0, 1, 0.2f, v => scaled = v).SetEase(Ease.Linear);
        scene.Tweens.Float(0, 1, 0.2f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        scene.Time.timeScale = 0;

        for (int i = 0; i < 30; i++) scene.Frame(1f / 60f);

        Assert.Equal(0, probe.FixedSteps);
        Assert.False(waiter.ScaledDone);
        Assert.Equal(0f, scaled);
        Assert.True(waiter.RealDone);
        Assert.Equal(1f, unscaled);
        Assert.Equal(30, waiter.EndOfFrames);
        Assert.Equal(0f, scene.Time.time);

        scene.Time.timeScale = 1;
        // Seven frames are 0.117 s: past the 0.1 s wait, and about 0.58 of the way through the 0.2
        // s tween.
        for (int i = 0; i < 7; i++) scene.Frame(1f / 60f);
        Assert.True(waiter.ScaledDone);
        Assert.True(scaled > 0.5f);
    }

    [Fact]
    public void Scaled_waits_last_their_time_in_scaled_seconds()
    {
        var (scene, probe) = Running();
        var waiter = probe.gameObject.AddComponent<Waiter>();
        scene.Time.timeScale = 0.5f;

        // Eleven frames are 0.183 s real but 0.092 s scaled; two more bring the scaled time to
        // 0.108 s.
        for (int i = 0; i < 11; i++) scene.Frame(1f / 60f);
        Assert.False(waiter.ScaledDone);
        Assert.True(waiter.RealDone);
        for (int i = 0; i < 2; i++) scene.Frame(1f / 60f);
        Assert.True(waiter.ScaledDone);
    }
}
