using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>Counts the calls of each kind a component can take every frame: frame, fixed step and late.</summary>
internal sealed class EveryCall : Component, IFrameLate
{
    public int Frames, Steps, Lates;

    protected internal override void OnFrame() => Frames++;
    protected internal override void OnFixedStep() => Steps++;
    void IFrameLate.LateFrame(float unscaledDt, float scaledDt) => Lates++;
}
