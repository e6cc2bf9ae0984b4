/*
 * Keeps the started sequences in a list and resumes each when its last yielded value allows. Start
 * runs a sequence at once up to its first wait; RunFrame and RunEndOfFrame resume it later, all
 * through Advance, which records the next wait. Stopping or finishing only sets IsDone, and
 * RunFrame drops finished entries after its pass, so sequences may start or stop others while the
 * list is walked.
 */
using System.Collections;

namespace Pilgrim.Engine;

/// <summary>
/// Runs timed sequences: C# iterators that yield null or any other value (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitEndOfFrame"/>, another iterator or a
/// <see cref="Coroutine"/> (resume when it ends).
/// </summary>
public sealed class SequenceRunner
{
    private readonly Scene scene;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> endOfFrame = new();

    internal SequenceRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // An owner already created but not live gets a finished coroutine whose routine never
        // runs; one not yet created may start sequences.
        if (!owner.IsLive && owner.Created)
        {
            co.IsDone = true;
            return co;
        }
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.IsDone = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
        {
            if (co.Owner == owner) co.IsDone = true;
        }
    }

    internal void RunFrame()
    {
        float dt = scene.Time.deltaTime;
        float real = scene.Time.unscaledDeltaTime;
        int frame = scene.Time.frameCount;
        // The count is fixed first: sequences started during this pass land past n, their first
        // step already taken.
        for (int i = 0, n = running.Count; i < n; i++)
        {
            var co = running[i];
            if (co.IsDone || co.ResumeFrame >= frame || co.Wait is WaitEndOfFrame) continue;
            switch (co.Wait)
            {
                case null:
                    Advance(co);
                    break;
                case WaitSeconds:
                    // A wait of 0.05 with frames of 0.02 leaves 0.03, 0.01, then -0.01, so the
                    // third frame resumes it; the overshoot is not carried into the next wait.
                    co.WaitLeft -= dt;
                    if (co.WaitLeft <= 1e-6f) Advance(co);
                    break;
                case WaitRealSeconds:
                    co.WaitLeft -= real;
                    if (co.WaitLeft <= 1e-6f) Advance(co);
                    break;
                case Coroutine other:
                    // When the other sequence stands later in the list and ends in this pass, the
                    // waiter resumes a frame later.
                    if (other.IsDone) Advance(co);
                    break;
                default:
                    // Anything else (yield return 0) waits one frame, like null.
                    Advance(co);
                    break;
            }
        }
        running.RemoveAll(static c => c.IsDone);
    }

    internal void RunEndOfFrame()
    {
        // A sequence that waits for the end of the frame again resumes at the next frame's end.
        int frame = scene.Time.frameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.IsDone && co.Wait is WaitEndOfFrame && co.LastEndOfFrame < frame) endOfFrame.Add(co);
        }
        foreach (var co in endOfFrame)
        {
            co.LastEndOfFrame = frame;
            if (!co.IsDone) Advance(co);
        }
        endOfFrame.Clear();
    }

    private void Advance(Coroutine co)
    {
        // This stamp keeps RunFrame from stepping the sequence again in the same frame.
        co.ResumeFrame = scene.Time.frameCount;
        while (true)
        {
            if (co.IsDone) return;
            // Checked before each step, since the code just run may have removed the owner.
            if (co.Owner.Removed || (co.Owner.Created && !co.Owner.IsLive))
            {
                co.IsDone = true;
                return;
            }
            var top = co.Stack.Peek();
            if (!top.MoveNext())
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.IsDone = true;
                    return;
                }
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                // The nested iterator starts within this frame, and when it ends its parent
                // continues at once.
                co.Stack.Push(nested);
                continue;
            }
            co.Wait = current;
            co.WaitLeft = current switch
            {
                WaitSeconds w => w.Seconds,
                WaitRealSeconds r => r.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
