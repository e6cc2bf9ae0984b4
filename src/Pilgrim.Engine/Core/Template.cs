using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// A recipe that builds an object tree with its set-on-template values. Scene.Instantiate
/// runs it; the tree's components are created only after the whole tree is built and placed.
/// </summary>
public abstract class Template
{
    public abstract GameObject Build(Scene scene);
}

/// <summary>A template made from a delegate, for small recipes.</summary>
public sealed class DelegateTemplate : Template
{
    private readonly Func<Scene, GameObject> build;
    public DelegateTemplate(Func<Scene, GameObject> build) => this.build = build;
    public override GameObject Build(Scene scene) => build(scene);
}
