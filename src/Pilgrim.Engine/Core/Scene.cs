using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// The one scene: its objects, the game loop (<see cref="Frame"/>), and the services components use
/// (time, random, store, clock, log, physics, tweens, audio, input, host bridge).
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly CallbackList frameList = new(CallbackList.Kind.Frame);
    private readonly CallbackList fixedList = new(CallbackList.Kind.Fixed);
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> pendingRemoval = new();
    private readonly CallbackList lateList = new(CallbackList.Kind.Late);
    // Lists reused by the tree walks, one per nesting level (a callback may start another walk).
    private readonly Stack<List<Component>> componentLists = new();
    private readonly Stack<List<Transform>> childLists = new();
    private readonly Dictionary<Template, Stack<GameObject>> pools = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Template, int> builtCopies = new(ReferenceEqualityComparer.Instance);
    private int buildDepth;

    public Scene(int seed = 0)
    {
        Random = new GameRandom(seed);
        Sequences = new SequenceRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem();
        Host = new HostBridge(this);
    }

    public GameTime Time { get; } = new();
    public GameRandom Random { get; set; }
    public PrefStore Prefs { get; set; } = new(new MemoryPrefBackend());
    public IClock Clock { get; set; } = new SystemClock();
    public DevLog Log { get; set; } = new();
    public InputState Input { get; } = new();
    public SequenceRunner Sequences { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public HostBridge Host { get; }
    public IAssetSource Assets { get; set; } = new FileAssetSource(AppContext.BaseDirectory);

    /// <summary>The camera the program draws the world through.</summary>
    public FollowCamera? MainCamera { get; set; }

    /// <summary>Frames per second the program aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>True when the display should not dim while the game runs.</summary>
    public bool KeepScreenOn { get; set; }
    /// <summary>
    /// True when the game wants the window to fill the screen; the program follows it, and sets
    /// it when the player uses the window's own fullscreen key.
    /// </summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (fullscreen == value) return;
            fullscreen = value;
            FullscreenChanged?.Invoke();
        }
    }

    /// <summary>Raised when <see cref="Fullscreen"/> changes.</summary>
    public event Action? FullscreenChanged;
    private bool fullscreen;

    /// <summary>Set by <see cref="Quit"/>; the program ends its loop.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>True after <see cref="Begin"/>: objects added from then on are created at once.</summary>
    public bool IsRunning { get; private set; }

    public IReadOnlyList<GameObject> Roots => roots;
    public int LiveComponentCount => frameList.Count + fixedList.Count;

    public void Quit() => QuitRequested = true;

    /// <summary>Starts the scene: creates every component of the active objects built so far.</summary>
    public void Begin()
    {
        if (IsRunning) return;
        IsRunning = true;
        // Roots made while these are created are created as they are made.
        for (int i = 0, n = roots.Count; i < n; i++) CreateTree(roots[i]);
    }

    /// <summary>
    /// Builds <paramref name="template"/>, places it at a world position and rotation under
    /// <paramref name="parent"/>, then creates its components.
    /// </summary>
    public GameObject Instantiate(Template template, Vector2 position, float rotation = 0f, GameObject? parent = null)
    {
        if (TakeParked(template) is { } reused)
        {
            PlaceParked(reused, parent);
            reused.transform.position = position;
            reused.transform.rotation = rotation;
            Revive(reused);
            return reused;
        }
        buildDepth++;
        GameObject obj;
        try
        {
            obj = Build(template);
            if (parent != null) obj.transform.SetParent(parent.transform, false);
            obj.transform.position = position;
            obj.transform.rotation = rotation;
        }
        finally
        {
            buildDepth--;
        }
        if (IsRunning && buildDepth == 0) CreateTree(obj);
        return obj;
    }

    /// <summary>Builds <paramref name="template"/> under <paramref name="parent"/> keeping its local placement.</summary>
    public GameObject Instantiate(Template template, GameObject parent)
    {
        if (TakeParked(template) is { } reused)
        {
            PlaceParked(reused, parent);
            reused.transform.localPosition = reused.BuiltPlace;
            reused.transform.localRotation = reused.BuiltTurn;
            Revive(reused);
            return reused;
        }
        buildDepth++;
        GameObject obj;
        try
        {
            obj = Build(template);
            obj.transform.SetParent(parent.transform, false);
        }
        finally
        {
            buildDepth--;
        }
        if (IsRunning && buildDepth == 0) CreateTree(obj);
        return obj;
    }

    /// <summary>
    /// Removes the object and its children. They get no more callbacks from now on; they leave the
    /// hierarchy at the end of the current fixed step, or of the frame.
    /// </summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        bool wasActive = obj.activeInHierarchy;
        obj.IsDestroyed = true;
        if (wasActive) NotifyHidden(obj);
        pendingRemoval.Add(obj);
        // A pooled tree that loses a part would come back incomplete: it is removed for good instead.
        for (var t = obj.transform.parent; t != null; t = t.parent) t.gameObject.PoolTemplate = null;
    }

    /// <summary>
    /// Copies built so far of pooled templates: each is a pool growing by one, to a new most of its
    /// copies in use at once. Garbage tests leave out the steps where this moved.
    /// </summary>
    public long PooledCopiesBuilt { get; private set; }

    /// <summary>Copies of every pooled template waiting in their pools.</summary>
    public long ParkedCopies
    {
        get
        {
            long n = 0;
            foreach (var pool in pools.Values) n += pool.Count;
            return n;
        }
    }

    /// <summary>Copies of <paramref name="template"/> waiting in its pool.</summary>
    public int ParkedCount(Template template) => pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    private GameObject Build(Template template)
    {
        var obj = template.Build(this);
        if (!template.Pooled) return obj;
        PooledCopiesBuilt++;
        // Room in the pool for every copy made, so that parking one never grows it.
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new Stack<GameObject>();
            pools.Add(template, pool);
        }
        builtCopies.TryGetValue(template, out int built);
        builtCopies[template] = ++built;
        pool.EnsureCapacity(built);
        obj.PoolTemplate = template;
        obj.BuiltPlace = obj.transform.localPosition;
        obj.BuiltTurn = obj.transform.localRotation;
        return obj;
    }

    private GameObject? TakeParked(Template template)
    {
        // Inside another recipe the copy must be built, so that it is created with its new tree.
        if (!template.Pooled || buildDepth > 0 || !IsRunning) return null;
        if (!pools.TryGetValue(template, out var pool) || pool.Count == 0) return null;
        var obj = pool.Pop();
        obj.IsParked = false;
        return obj;
    }

    private void PlaceParked(GameObject obj, GameObject? parent)
    {
        if (parent != null) obj.transform.SetParent(parent.transform, false);
        else AddRoot(obj);
    }

    private void Revive(GameObject obj)
    {
        var list = RentComponents();
        obj.GetComponentsInChildren(list, includeInactive: true);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Benched)
            {
                c.Benched = false;
                frameList.Restore(c);
                fixedList.Restore(c);
                lateList.Restore(c);
            }
            if (c is Collider2D collider) Physics.Renew(collider);
            c.OnReused();
        }
        Return(list);
        obj.IsDestroyed = false;
        CreateTree(obj);
    }

    private void Park(GameObject obj)
    {
        Tweens.KillTargetsOf(obj);
        obj.transform.DetachFromParent();
        obj.IsParked = true;
        var list = RentComponents();
        obj.GetComponentsInChildren(list, includeInactive: true);
        for (int i = 0; i < list.Count; i++)
        {
            list[i].Benched = true;
            NoteLeaving(list[i]);
        }
        Return(list);
        if (!pools.TryGetValue(obj.PoolTemplate!, out var pool))
        {
            pool = new Stack<GameObject>();
            pools.Add(obj.PoolTemplate!, pool);
        }
        pool.Push(obj);
    }

    /// <summary>An object by scene path ("/Canvas/UI_Main/top_layer"), active or not.</summary>
    public GameObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var r in roots)
        {
            if (r.name != parts[0] || r.IsDestroyed) continue;
            return parts.Length == 1 ? r : r.Find(parts[1]);
        }
        return null;
    }

    /// <summary>Every component of type T in scene order (depth first), active or not.</summary>
    public void FindAll<T>(List<T> result) where T : class
    {
        foreach (var r in roots) r.GetComponentsInChildren(result, includeInactive: true);
    }

    /// <summary>The first component of type T in scene order, active ones first.</summary>
    public T? FindFirst<T>(bool activeOnly = false) where T : class
    {
        // The scenario driver asks for the hero every frame: walk only the shown objects, stop at the first.
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FirstShown<T>(roots[i]);
            if (found != null) return found;
        }
        if (activeOnly) return null;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FirstShown<T>(GameObject obj) where T : class
    {
        if (!obj.activeSelf || obj.IsDestroyed) return null;
        var own = obj.GetComponent<T>();
        if (own != null) return own;
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FirstShown<T>(children[i].gameObject);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// One frame of <paramref name="dt"/> seconds: host messages, fixed steps from the accumulator,
    /// per-frame callbacks, sequences, tweens, animations, late updates, end-of-frame waits, removals.
    /// </summary>
    public void Frame(float dt)
    {
        if (!IsRunning) Begin();
        if (dt < 0) dt = 0;
        if (dt > Time.maximumDeltaTime) dt = Time.maximumDeltaTime;
        Time.FrameDelta = dt;
        Time.frameCount++;
        Time.unscaledTime += dt;

        Host.DeliverPending();
        RunPendingStarts();

        float step = Time.fixedDeltaTime;
        Time.Accumulator += dt * Time.timeScale;
        int steps = 0;
        while (Time.Accumulator >= step - 1e-6f && Time.timeScale > 0)
        {
            if (steps == Time.maxStepsPerFrame)
            {
                Time.Accumulator = 0;
                break;
            }
            Time.Accumulator -= step;
            FixedStep();
            steps++;
        }

        Time.time += dt * Time.timeScale;
        RunPendingStarts();
        frameList.BeginPass();
        while (frameList.Next() is { } c)
        {
            if (c.IsLive) c.OnFrame();
        }
        Sequences.RunFrame();
        Tweens.Update(dt, dt * Time.timeScale);
        // Hidden components stay in the list: the cheap test comes before the interface call.
        lateList.BeginPass();
        while (lateList.Next() is { } late)
        {
            if (late.IsLive) ((IFrameLate)late).LateFrame(dt, dt * Time.timeScale);
        }
        Audio.Update(dt);
        Sequences.RunEndOfFrame();
        FlushRemovals();
        Compact();
    }

    /// <summary>One fixed step: component steps, the physics step, then the contacts it recorded.</summary>
    public void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            RunPendingStarts();
            fixedList.BeginPass();
            while (fixedList.Next() is { } c)
            {
                if (c.IsLive) c.OnFixedStep();
            }
            Physics.Step(Time.fixedDeltaTime);
            Physics.DispatchContacts();
            Time.fixedTime += Time.fixedDeltaTime;
            Time.fixedStepCount++;
        }
        finally
        {
            Time.InFixedStep = false;
        }
        FlushRemovals();
    }

    internal void AddRoot(GameObject obj) => roots.Add(obj);
    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);
    internal int RootIndex(GameObject obj) => roots.IndexOf(obj);

    internal void OnComponentAdded(Component c)
    {
        if (c is IFrameLate) lateList.Add(c);
        if (IsRunning && buildDepth == 0 && c.gameObject.activeInHierarchy) CreateComponent(c);
    }

    internal void OnActiveChanged(GameObject obj, bool isActive)
    {
        if (!IsRunning || buildDepth > 0) return;
        if (isActive) CreateTree(obj);
        else NotifyHidden(obj);
    }

    private void CreateTree(GameObject obj)
    {
        if (!obj.activeInHierarchy) return;
        // Copies: a component may add components or children while it is created.
        var list = RentComponents();
        obj.GetComponents(list);
        var kids = RentChildren(obj);
        for (int i = 0; i < list.Count; i++)
        {
            // A component may hide or remove its own object (or an ancestor) as it is created.
            if (!obj.activeInHierarchy) break;
            CreateComponent(list[i]);
        }
        if (obj.activeInHierarchy)
        {
            for (int i = 0; i < kids.Count; i++) CreateTree(kids[i].gameObject);
        }
        Return(list);
        Return(kids);
    }

    private void CreateComponent(Component c)
    {
        if (c.Removed || c.Shown) return;
        if (!c.Created)
        {
            c.Created = true;
            Register(c);
            c.OnCreate();
            // It may have hidden or removed its own object.
            if (!c.gameObject.activeInHierarchy) return;
        }
        c.Shown = true;
        c.OnShown();
    }

    private void Register(Component c)
    {
        var info = CallbackInfo.Of(c.GetType());
        if (info.HasFrame) frameList.Add(c);
        if (info.HasFixed) fixedList.Add(c);
        c.HandlesContacts = info.HasContacts;
        if (info.HasContacts) c.gameObject.ContactHandlers++;
        if (info.HasStart) pendingStart.Add(c);
        else c.Started = true;
        if (c is IPhysicsMember pm) Physics.Register(pm);
    }

    private void NotifyHidden(GameObject obj)
    {
        var list = RentComponents();
        obj.GetComponents(list);
        var kids = RentChildren(obj);
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Shown || c.Removed) continue;
            c.Shown = false;
            Sequences.StopAll(c);
            c.OnHidden();
        }
        // Children that were already hidden were told then.
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            if (child.activeSelf && !child.IsDestroyed) NotifyHidden(child);
        }
        Return(list);
        Return(kids);
    }

    private List<Component> RentComponents() => componentLists.Count > 0 ? componentLists.Pop() : new List<Component>();

    private List<Transform> RentChildren(GameObject obj)
    {
        var list = childLists.Count > 0 ? childLists.Pop() : new List<Transform>();
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) list.Add(children[i]);
        return list;
    }

    private void Return(List<Component> list)
    {
        list.Clear();
        componentLists.Push(list);
    }

    private void Return(List<Transform> list)
    {
        list.Clear();
        childLists.Push(list);
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.Removed) { pendingStart.RemoveAt(i--); continue; }
            if (!c.IsLive) continue;
            pendingStart.RemoveAt(i--);
            c.Started = true;
            c.OnStart();
        }
    }

    private void FlushRemovals()
    {
        if (pendingRemoval.Count == 0) return;
        for (int i = 0; i < pendingRemoval.Count; i++)
        {
            var obj = pendingRemoval[i];
            if (obj.IsRemoved || obj.IsParked) continue;
            // A copy hidden before it was removed would come back hidden: it goes for good.
            if (obj.PoolTemplate != null && obj.activeSelf)
            {
                Park(obj);
                continue;
            }
            RemoveTree(obj);
            obj.transform.DetachFromParent();
        }
        pendingRemoval.Clear();
    }

    private void RemoveTree(GameObject obj)
    {
        obj.IsDestroyed = true;
        obj.IsRemoved = true;
        Tweens.KillTargetsOf(obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Removed) continue;
            c.Removed = true;
            NoteLeaving(c);
            Sequences.StopAll(c);
            if (c is IPhysicsMember pm) Physics.Unregister(pm);
            if (c.Created) c.OnRemoved();
        }
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) RemoveTree(children[i].gameObject);
    }

    /// <summary>The lists holding a component that leaves or is parked are swept at the end of the frame.</summary>
    private void NoteLeaving(Component c)
    {
        frameList.NoteLeaving(c);
        fixedList.NoteLeaving(c);
        lateList.NoteLeaving(c);
    }

    private void Compact()
    {
        // Removed components leave the callback lists once a frame, in one pass over each list that lost some.
        frameList.SweepIfChanged();
        fixedList.SweepIfChanged();
        lateList.SweepIfChanged();
    }
}
