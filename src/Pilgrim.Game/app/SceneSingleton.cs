using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Base of the one-instance scene components: the first one created registers itself; a later one
/// destroys its own scene object at creation.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? uniqueInstance;

    public static bool Exists { get; private set; }

    /// <summary>The registered instance, or null; never searches the scene and never creates one.</summary>
    public static T? Instance => uniqueInstance;

    protected override void OnCreate()
    {
        if (uniqueInstance == null || uniqueInstance.gameObject.IsRemoved)
        {
            uniqueInstance = (T)this;
            Exists = true;
        }
        else if (uniqueInstance != this)
        {
            scene.Destroy(gameObject);
        }
    }

    protected override void OnRemoved()
    {
        if (uniqueInstance != this) return;
        uniqueInstance = null;
        Exists = false;
    }

    /// <summary>Forgets the registration (tests build a fresh scene per case).</summary>
    internal static void ResetForTests()
    {
        uniqueInstance = null;
        Exists = false;
    }
}
