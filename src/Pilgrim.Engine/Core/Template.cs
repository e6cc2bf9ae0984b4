using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// A recipe that builds an object tree with its set-on-template values. Scene.Instantiate
/// runs it; the tree's components are created only after the whole tree is built and placed.
/// </summary>
public abstract class Template
{
    /// <summary>
    /// A removed copy is kept and handed out again by the next Scene.Instantiate of this template,
    /// so objects made by the hundred (shots, effects, numbers) cost no garbage once the pool is
    /// full. A copy comes back as it was left, placed anew: its components get OnReused and OnShown,
    /// not OnCreate, and whoever changed it after creation (scale, fields) sets it again.
    /// </summary>
    public bool Pooled { get; init; }

    public abstract GameObject Build(Scene scene);
}

/// <summary>A template made from a delegate, for small recipes.</summary>
public sealed class DelegateTemplate : Template
{
    private readonly Func<Scene, GameObject> build;
    public DelegateTemplate(Func<Scene, GameObject> build) => this.build = build;
    public override GameObject Build(Scene scene) => build(scene);
}
