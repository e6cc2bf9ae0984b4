using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Base of the one-instance scene components: a later one of the same kind in the same scene
/// removes its own object at creation, so the first stays the one the builders wired.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    /// <summary>False for a later copy, which removes itself at creation.</summary>
    protected bool isFirst { get; private set; }

    protected override void OnCreate()
    {
        var all = new List<T>();
        scene.FindAll(all);
        foreach (var other in all)
        {
            if (other == this || !other.isFirst || other.gameObject.IsRemoved) continue;
            scene.Destroy(gameObject);
            return;
        }
        isFirst = true;
    }
}
