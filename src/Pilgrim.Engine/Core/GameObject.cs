namespace Pilgrim.Engine;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform, ordered children and components.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool isActiveSelf = true;
    private bool isDestroyed;
    // activeInHierarchy, kept up to date on every change of a flag or parent on the way up: the
    // callback loops ask it of every component every frame.
    private bool shownInTree = true;

    /// <summary>Creates an object under <paramref name="parent"/> (or as a scene root).</summary>
    public GameObject(Scene scene, string name, GameObject? parent = null)
    {
        Scene = scene;
        this.name = name;
        transform = new Transform(this);
        if (parent != null) transform.SetParent(parent.transform, false);
        else scene.AddRoot(this);
    }

    public string name;
    public string tag = "Untagged";
    public readonly Transform transform;
    public Scene Scene { get; }

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;
    /// <summary>The count and the index of <see cref="Components"/> without an interface call, for walks run every frame.</summary>
    public int componentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    /// <summary>True once <see cref="Scene.Destroy"/> was called; the object gets no more callbacks.</summary>
    public bool IsDestroyed
    {
        get => isDestroyed;
        internal set
        {
            isDestroyed = value;
            RefreshShown();
        }
    }

    /// <summary>Set when the object is actually taken out of the scene at the end of a step or frame.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Created components here that take contact calls; objects without any are skipped.</summary>
    internal int ContactHandlers;

    /// <summary>Colliders here whose fixtures were built for the object's world scale; the transform tells the physics when it may be new.</summary>
    internal int WatchedColliders;

    /// <summary>The pooled template this tree was built from (roots only); cleared when the tree loses a part.</summary>
    internal Template? PoolTemplate;

    /// <summary>Removed and waiting in its template's pool, out of the hierarchy.</summary>
    internal bool IsParked;

    /// <summary>Where the recipe put a pooled root, so that a copy handed out under a parent sits as a new one would.</summary>
    internal System.Numerics.Vector2 BuiltPlace;
    internal float BuiltTurn;

    public bool activeSelf => isActiveSelf;

    /// <summary>Active itself and every ancestor active, and not destroyed.</summary>
    public bool activeInHierarchy => shownInTree;

    /// <summary>
    /// Brings the kept <see cref="activeInHierarchy"/> of this object up to date after its own flag,
    /// its removal or its parent changed, and of its descendants when it changed.
    /// </summary>
    internal void RefreshShown()
    {
        var parent = transform.parent;
        bool shown = isActiveSelf && !isDestroyed && (parent == null || parent.gameObject.shownInTree);
        if (shown == shownInTree) return;
        shownInTree = shown;
        for (int i = 0; i < components.Count; i++) components[i].RefreshLive();
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshShown();
    }

    public GameObject? Parent => transform.parent?.gameObject;

    /// <summary>Shows or hides the object; hiding stops its timed sequences and its callbacks.</summary>
    public void SetActive(bool value)
    {
        if (isActiveSelf == value) return;
        bool wasActive = activeInHierarchy;
        isActiveSelf = value;
        RefreshShown();
        bool isActive = activeInHierarchy;
        if (wasActive != isActive) Scene.OnActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Scene.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> result) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t) result.Add(t);
        }
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(result);
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.GetComponentsInChildren(result, includeInactive);
    }

    /// <summary>A descendant by a slash-separated path of child names ("panel/btn_ok").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = current.transform.Find(part);
            if (next == null) return null;
            current = next.gameObject;
        }
        return current;
    }

    /// <summary>The scene path of this object, "/root/child/...".</summary>
    public string Path => transform.parent == null ? "/" + name : transform.parent.gameObject.Path + "/" + name;

    public override string ToString() => Path;

    internal void ForgetComponent(Component c) => components.Remove(c);
}
