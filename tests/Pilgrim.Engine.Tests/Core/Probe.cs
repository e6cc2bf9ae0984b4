using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>Writes every lifecycle call it gets to a shared log as "call:object".</summary>
public sealed class Probe : Component
{
    public List<string> Log = new();
    public int Frames;
    public int FixedSteps;
    public int SequenceTicks;
    /// <summary>Set after AddComponent in a template; OnCreate reports it to show it ran after the build.</summary>
    public int Value;

    private void Note(string call) => Log.Add(call + ":" + gameObject.name);

    protected internal override void OnCreate() => Note("create" + (Value != 0 ? Value.ToString() : ""));
    protected internal override void OnShown() => Note("shown");
    protected internal override void OnHidden() => Note("hidden");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnRemoved() => Note("removed");
    protected internal override void OnFrame() => Frames++;
    protected internal override void OnFixedStep() => FixedSteps++;

    /// <summary>Counts one tick every frame while it runs.</summary>
    public IEnumerator EveryFrame()
    {
        while (true)
        {
            SequenceTicks++;
            yield return null;
        }
    }
}
