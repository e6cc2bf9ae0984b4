using System.Collections;

namespace Pilgrim.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The scene calls the overridable steps:
/// creation (first activation), first run, every frame, every fixed step, removal, and contacts.
/// </summary>
public abstract class Component
{
    private bool enabledSelf = true;
    // The object's, kept here: the steps ask every component's transform, one hop fewer.
    private Transform ownTransform = null!;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => ownTransform;
    public Scene scene => gameObject.Scene;

    /// <summary>A disabled component gets no frame, fixed-step or contact callbacks.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            RefreshLive();
            OnEnabledChanged();
        }
    }

    private bool created;
    private bool removed;
    // IsLive, kept up to date on every change of its parts: the callback loops ask it of every
    // component at every step, and reading it then needs no look at the object.
    private bool live;

    internal bool Created
    {
        get => created;
        set
        {
            created = value;
            RefreshLive();
        }
    }

    internal bool Started;

    internal bool Removed
    {
        get => removed;
        set
        {
            removed = value;
            RefreshLive();
        }
    }
    /// <summary>Between OnShown and OnHidden: each is told once per change, however the change came.</summary>
    internal bool Shown;
    /// <summary>Overrides a contact callback; the others are skipped when contacts are reported.</summary>
    internal bool HandlesContacts;
    /// <summary>Part of a copy parked in its pool: the callback lists leave it out until it is handed out again.</summary>
    internal bool Benched;

    /// <summary>Where the component stands in one callback list, and whether it stepped out of it.</summary>
    internal struct ListPlace
    {
        public long Key;
        public bool Out;
    }

    internal ListPlace FramePlace, FixedPlace, LatePlace;

    /// <summary>True when the object is shown, not destroyed, and the component is enabled and created.</summary>
    public bool IsLive => live;

    /// <summary>Brings <see cref="IsLive"/> up to date after one of its parts changed, here or on the object.</summary>
    internal void RefreshLive() => live = created && !removed && enabledSelf && gameObject.activeInHierarchy;

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        ownTransform = owner.transform;
    }

    /// <summary>Called once, the first time the object is active in a running scene.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Called each time the object becomes active (after <see cref="OnCreate"/> the first time).</summary>
    protected internal virtual void OnShown() { }
    /// <summary>Called each time the object stops being active.</summary>
    protected internal virtual void OnHidden() { }
    /// <summary>Called once before the first frame or fixed step the component takes part in.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnFixedStep() { }
    /// <summary>Called when a pooled copy is handed out again, before it is shown: put back what its life changed.</summary>
    protected internal virtual void OnReused() { }
    /// <summary>Called when the object is taken out of the scene.</summary>
    protected internal virtual void OnRemoved() { }
    protected internal virtual void OnTriggerBegin(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnCollisionStay(Collider2D other) { }
    /// <summary>Lets engine components react to <see cref="enabled"/> (colliders, renderers).</summary>
    internal virtual void OnEnabledChanged() { }

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait, then resumes it as its waits end.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => scene.Sequences.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null) scene.Sequences.Stop(coroutine);
    }

    public void StopAllCoroutines() => scene.Sequences.StopAll(this);
}
