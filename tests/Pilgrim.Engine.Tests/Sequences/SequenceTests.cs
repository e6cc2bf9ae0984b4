/*
 * Checks how coroutines run: at once up to their first wait, then onwards as Frame advances time.
 * Runner's sequences write to its Log as they pass each point, so the order of the entries shows
 * when each part ran.
 */
using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class SequenceTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Inner()
        {
            Log.Add("inner");
            yield return 0;
            Log.Add("inner done");
        }

        public IEnumerator Outer()
        {
            Log.Add("start");
            // Yielding an enumerator directly runs it nested, while the StartCoroutine below
            // starts a separate sequence and waits for it; Outer resumes only after either ends.
            yield return Inner();
            Log.Add("after inner");
            yield return StartCoroutine(Timed());
            Log.Add("after timed");
        }

        public IEnumerator Timed()
        {
            yield return new WaitSeconds(0.05f);
            Log.Add("timed");
        }
    }

    [Fact]
    public void Sequences_run_to_their_first_wait_then_resume_through_nested_and_awaited_sequences()
    {
        var scene = new Scene();
        var runner = new GameObject(scene, "r").AddComponent<Runner>();
        scene.Begin();

        runner.StartCoroutine(runner.Outer());
        Assert.Equal(new[] { "start", "inner" }, runner.Log);

        // Six frames make 0.12 s, enough for Inner's pause and then the 0.05 s wait.
        for (int i = 0; i < 6; i++) scene.Frame(0.02f);

        Assert.Equal(new[] { "start", "inner", "inner done", "after inner", "timed", "after timed" }, runner.Log);
        Assert.Equal(0, scene.Sequences.Count);
    }

    [Fact]
    public void A_stopped_sequence_does_not_resume()
    {
        var scene = new Scene();
        var runner = new GameObject(scene, "r").AddComponent<Runner>();
        scene.Begin();

        var co = runner.StartCoroutine(runner.Timed());
        runner.StopCoroutine(co);
        // 0.2 s passes, well beyond the 0.05 s wait, so an empty log means the stop held. A
        // stopped sequence also counts as done.
        for (int i = 0; i < 10; i++) scene.Frame(0.02f);

        Assert.Empty(runner.Log);
        Assert.True(co.IsDone);
    }
}
