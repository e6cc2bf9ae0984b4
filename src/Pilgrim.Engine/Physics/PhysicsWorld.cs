using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Pilgrim.Engine;

/// <summary>
/// The 2D physics world behind the scene's bodies, colliders and joints, on Aether.Physics2D with
/// no gravity. Changes to members (shown, hidden, switched, removed) are applied at the start of
/// the next step, so nothing changes under the world while it steps or reports contacts.
/// </summary>
public sealed class PhysicsWorld
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>
    /// Aether keeps scratch state in statics (the time-of-impact separation function, the chain
    /// contact's edge, the GJK and TOI counters), so two worlds must never step at the same time,
    /// say two scenes on two test threads. Every world takes this one lock for its step.
    /// </summary>
    private static readonly object StepLock = new();

    private readonly Scene scene;
    private readonly World world = new(new FilteredBroadPhase()) { Gravity = AVector2.Zero };
    // Bodies the steps push and pull, in the order they were registered; parked ones wait outside.
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> fixedColliders = new();
    // Colliders on bodies: rescaling them, or moving one on a descendant, rebuilds its fixture.
    private readonly List<Collider2D> bodyColliders = new();
    // Those of them on a descendant of their body, whose place on it each step looks at.
    private readonly List<Collider2D> placedColliders = new();
    // Colliders whose transforms said their world scale may be new since the last step.
    private readonly List<Collider2D> scaleChecks = new();
    private readonly List<Collider2D> movedColliders = new();
    private readonly List<Collider2D> movedFixedColliders = new();
    private readonly List<DistanceJoint2D> joints = new();
    private readonly List<Rigidbody2D> queuedBodies = new();
    private readonly List<Collider2D> queuedColliders = new();
    private readonly List<DistanceJoint2D> queuedJoints = new();
    private readonly List<Collider2D> colliderScratch = new();
    // Bodies asleep through a move the game made this step, looked at again once every body has settled.
    private readonly List<Rigidbody2D> movedAsleep = new();
    // Fixed colliders' bodies made, moved or switched this step, whose pairs may be with sleeping bodies.
    private readonly List<Body> changedFixed = new();
    private readonly ContactReporter contacts;
    /// <summary>Steps a body of triggers alone stays awake, standing still, before it may sleep.</summary>
    private const int StepsBeforeSleep = 3;
    // Aether pairs fixtures whose filter changed only at the end of its next step; asking for new
    // pairs right away lets a re-enabled collider touch in the step it was enabled for.
    private readonly Action? findNewContacts;
    private bool filtersOpened;
    private int nextColliderId;
    private int nextBodyOrder;
    private bool bodiesParked;

    internal PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        contacts = new ContactReporter(world);
        // Aether's own sensors allocate on every overlap test; trigger contacts are full contacts
        // instead, switched off before the solver sees them.
        world.ContactManager.PreSolve = SkipTriggerContact;
        findNewContacts = typeof(ContactManager)
            .GetMethod("FindNewContacts", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)
            ?.CreateDelegate<Action>(world.ContactManager);
        FillContactPool(46);
    }

    /// <summary>
    /// Aether makes a new contact whenever its pool of spent ones runs dry, so a fight reaching a new
    /// peak of overlapping pairs would allocate in its step. A pool filled at start-up, with the
    /// contacts of <paramref name="bodies"/> circles heaped far off the arena, keeps those steps clean.
    /// </summary>
    private void FillContactPool(int bodies)
    {
        if (findNewContacts == null) return;
        var heap = new Body[bodies];
        for (int i = 0; i < bodies; i++)
        {
            heap[i] = world.CreateBody(new AVector2(-1e5f, -1e5f), 0f, ABodyType.Dynamic);
            heap[i].CreateCircle(1f, 1f);
        }
        findNewContacts();
        for (int i = 0; i < bodies; i++) world.Remove(heap[i]);
    }

    private static void SkipTriggerContact(Contact contact, ref Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).FixtureIsTrigger || ((Collider2D)contact.FixtureB.Tag).FixtureIsTrigger)
        {
            contact.Enabled = false;
        }
    }

    /// <summary>
    /// Bodies of triggers alone that stand still may sleep (<see cref="Settle"/>); a test steps a
    /// world without it beside one with it.
    /// </summary>
    internal bool StillTriggersSleep { get; set; } = true;

    /// <summary>The Aether world itself, for the benchmark that copies its bodies into a bare world.</summary>
    internal World Aether => world;

    /// <summary>Number of bodies in the world (for the overlay).</summary>
    public int BodyCount => world.BodyList.Count;

    /// <summary>Number of touching contacts after the last step.</summary>
    public int ContactCount
    {
        get
        {
            int n = 0;
            var head = world.ContactList;
            for (var c = head.Next; c != head; c = c.Next)
            {
                if (c.IsTouching) n++;
            }
            return n;
        }
    }

    internal void Register(IPhysicsMember member)
    {
        switch (member)
        {
            case Rigidbody2D rb:
                rb.Order = ++nextBodyOrder;
                bodies.Add(rb);
                break;
            case Collider2D c:
                c.Id = ++nextColliderId;
                break;
            case DistanceJoint2D j:
                joints.Add(j);
                break;
        }
        Refresh(member);
    }

    internal void Unregister(IPhysicsMember member)
    {
        switch (member)
        {
            case Rigidbody2D rb:
                RemoveBody(rb);
                bodies.Remove(rb);
                break;
            case Collider2D c:
                Detach(c);
                break;
            case DistanceJoint2D j:
                RemoveJoint(j);
                joints.Remove(j);
                break;
        }
    }

    /// <summary>A pooled collider handed out again gets a new id, so that its first touch begins a new contact.</summary>
    internal void Renew(Collider2D c) => c.Id = ++nextColliderId;

    /// <summary>Marks a member to be brought up to date at the start of the next step.</summary>
    internal void Refresh(IPhysicsMember member)
    {
        switch (member)
        {
            case Rigidbody2D rb when !rb.Queued:
                rb.Queued = true;
                queuedBodies.Add(rb);
                break;
            case Collider2D c when !c.Queued:
                c.Queued = true;
                queuedColliders.Add(c);
                break;
            case DistanceJoint2D j when !j.Queued:
                j.Queued = true;
                queuedJoints.Add(j);
                break;
        }
    }

    internal Vector2 GetVelocity(Rigidbody2D rb) => rb.Body != null ? ToNumerics(rb.Body.LinearVelocity) : rb.CachedVelocity;

    internal void SetVelocity(Rigidbody2D rb, Vector2 v)
    {
        // A velocity wakes a sleeping body in the world; the next step looks at it afresh.
        rb.Asleep = false;
        if (rb.Body != null) rb.Body.LinearVelocity = ToAether(v);
        else rb.CachedVelocity = v;
    }

    internal void Step(float dt)
    {
        ApplyQueued();
        PushTransforms(dt);
        lock (StepLock)
        {
            if (filtersOpened)
            {
                filtersOpened = false;
                findNewContacts!();
            }
            world.Step(dt);
        }
        PullTransforms();
    }

    internal void DispatchContacts() => contacts.Dispatch();

    private void ApplyQueued()
    {
        // Bodies first, so that colliders and joints find the bodies they join.
        for (int i = 0; i < queuedBodies.Count; i++)
        {
            var rb = queuedBodies[i];
            rb.Queued = false;
            UpdateBody(rb);
        }
        queuedBodies.Clear();
        for (int i = 0; i < queuedColliders.Count; i++)
        {
            var c = queuedColliders[i];
            c.Queued = false;
            UpdateCollider(c);
        }
        queuedColliders.Clear();
        for (int i = 0; i < queuedJoints.Count; i++)
        {
            var j = queuedJoints[i];
            j.Queued = false;
            UpdateJoint(j);
        }
        queuedJoints.Clear();
    }

    private static bool InWorld(Component c) => c.Created && !c.Removed && c.gameObject.activeInHierarchy;

    private static bool HiddenOnLiveBody(Collider2D c) => !InWorld(c) && c.Owner is { Body: not null } owner && InWorld(owner);

    /// <summary>Part of a tree waiting in its template's pool, or removed and going there at the end of the step.</summary>
    private static bool IsParked(Component c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var obj = t.gameObject;
            if (obj.IsParked || (obj.IsDestroyed && obj.PoolTemplate != null)) return true;
        }
        return false;
    }

    private void UpdateBody(Rigidbody2D rb)
    {
        bool wanted = InWorld(rb);
        if (!wanted)
        {
            // A parked body stays in the world, still and meeting nothing, for the copy's next life.
            if (rb.Body != null && IsParked(rb))
            {
                rb.Body.LinearVelocity = AVector2.Zero;
                rb.PendingForce = Vector2.Zero;
                // Asleep, the step passes it by instead of solving it as an island of its own.
                rb.Body.SleepingAllowed = true;
                rb.Body.Awake = false;
                // Out of the broad phase, its proxies no longer deepen the trees every moving
                // proxy is inserted into.
                rb.Body.Enabled = false;
                Park(rb);
                return;
            }
            RemoveBody(rb);
            return;
        }
        if (rb.Body != null)
        {
            // Back from its pool: placed first, so that its proxies go into the broad phase where
            // the copy now is, then awake again, and kept awake as every live body is.
            if (!rb.Body.Enabled)
            {
                WriteTransform(rb, rb.Body);
                rb.Body.Enabled = true;
            }
            rb.Body.SleepingAllowed = false;
            rb.StillSteps = 0;
            rb.Asleep = false;
            Unpark(rb);
            return;
        }
        var pos = rb.transform.position;
        float rot = rb.transform.rotation;
        var body = world.CreateBody(ToAether(pos), rot * DegToRad, AetherType(rb));
        body.Tag = rb;
        body.IgnoreCCD = body.BodyType != ABodyType.Dynamic;
        body.SleepingAllowed = false;
        body.FixedRotation = rb.fixedRotation;
        body.IsBullet = rb.isBullet;
        body.LinearVelocity = ToAether(rb.CachedVelocity);
        rb.CachedVelocity = Vector2.Zero;
        rb.Body = body;
        rb.Asleep = false;
        rb.WrittenPosition = pos;
        rb.WrittenRotation = rot;
        rb.WrittenStamp = 0;
        rb.PulledValid = false;
        rb.MassStale = true;
        // Its colliders may have been waiting for it, or sitting on fixed bodies of their own.
        colliderScratch.Clear();
        CollectColliders(rb.gameObject, rb, colliderScratch);
        foreach (var c in colliderScratch) Refresh(c);
        foreach (var j in joints)
        {
            if (j.Joint == null) Refresh(j);
        }
    }

    /// <summary>
    /// A parked body leaves the list the steps walk once the step has written where its copy was
    /// put aside, so that a pool of hundreds costs the steps nothing; back, it takes its old place,
    /// so the live bodies are set in the world in the same order.
    /// </summary>
    private void Park(Rigidbody2D rb)
    {
        if (rb.Parked) return;
        rb.Parked = true;
        bodiesParked = true;
    }

    private void Unpark(Rigidbody2D rb)
    {
        if (!rb.Parked) return;
        rb.Parked = false;
        if (!rb.OutOfSteps) return;
        rb.OutOfSteps = false;
        bodies.Insert(PlaceOf(rb), rb);
    }

    private void SweepParkedBodies()
    {
        if (!bodiesParked) return;
        bodiesParked = false;
        int kept = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Parked)
            {
                rb.OutOfSteps = true;
                continue;
            }
            bodies[kept++] = rb;
        }
        bodies.RemoveRange(kept, bodies.Count - kept);
    }

    /// <summary>Where <paramref name="rb"/> sits, or would sit, in the list ordered by registration.</summary>
    private int PlaceOf(Rigidbody2D rb)
    {
        int lo = 0, hi = bodies.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (bodies[mid].Order < rb.Order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static void CollectColliders(GameObject obj, Rigidbody2D rb, List<Collider2D> result)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody2D other && other != rb) return;
        }
        obj.GetComponents(result);
        var children = obj.transform.Children;
        for (int i = 0; i < children.Count; i++) CollectColliders(children[i].gameObject, rb, result);
    }

    private void RemoveBody(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null) return;
        foreach (var j in joints)
        {
            if (j.Joint != null && (j.Joint.BodyA == body || j.Joint.BodyB == body))
            {
                RemoveJoint(j);
                Refresh(j);
            }
        }
        foreach (var fixture in body.FixtureList)
        {
            var c = (Collider2D)fixture.Tag;
            UntrackOnBody(c);
            c.Fixture = null;
            c.Owner = null;
            Refresh(c);
        }
        world.Remove(body);
        rb.Body = null;
        Unpark(rb);
        rb.Colliders = 0;
        rb.SolidColliders = 0;
        rb.CachedVelocity = Vector2.Zero;
        rb.PendingForce = Vector2.Zero;
    }

    private void UpdateCollider(Collider2D c)
    {
        // Its body's pairs may change: it stays awake for them.
        if (c.Owner != null) Stir(c.Owner);
        // Parked in a pool, or hidden on a body that stays (blades between their spins): the
        // fixture is kept, meeting nothing, so that showing it again costs no rebuild and no garbage.
        if (c.Fixture != null && !c.Removed && (IsParked(c) || HiddenOnLiveBody(c)))
        {
            c.Fixture.CollisionCategories = Category.None;
            c.Fixture.CollidesWith = Category.None;
            return;
        }
        if (CanSwitchInPlace(c) && (findNewContacts != null || !c.enabled))
        {
            // Enabling or disabling keeps the fixture and only changes what it meets, so a
            // collider toggled every few steps (a dash) costs no rebuild and no garbage.
            ApplyFilter(c.Fixture!, c);
            if (c.FixtureIsTrigger != c.isTrigger) SwitchTrigger(c);
            filtersOpened |= c.enabled;
            if (c.OwnBody != null) changedFixed.Add(c.OwnBody);
            return;
        }
        c.ShapeStale = false;
        Detach(c);
        if (!InWorld(c)) return;
        if (!ColliderShapes.HasArea(c))
        {
            scene.Log.Write($"{c.GetType().Name} on {c.gameObject.Path} has no size; it takes no part in physics");
            return;
        }
        var rb = c.attachedRigidbody;
        if (rb != null)
        {
            // A body not in the world yet picks its colliders up when it is made.
            if (rb.Body == null) return;
            var fixture = rb.Body.CreateFixture(ColliderShapes.Build(c, rb.transform));
            Configure(fixture, c);
            c.Owner = rb;
            Stir(rb);
            (c.PlacedOffset, c.PlacedRotation) = Placement(c, rb);
            c.PlacedStamp = c.transform.ChangeStampBelow(rb.transform);
            TrackOnBody(c);
            rb.Colliders++;
            if (!c.isTrigger) rb.SolidColliders++;
            rb.MassStale = true;
            return;
        }
        var pos = c.transform.position;
        float rot = c.transform.rotation;
        var own = world.CreateBody(ToAether(pos), rot * DegToRad, ABodyType.Static);
        own.Tag = c;
        own.IgnoreCCD = true;
        Configure(own.CreateFixture(ColliderShapes.Build(c, c.transform)), c);
        c.OwnBody = own;
        changedFixed.Add(own);
        c.WrittenPosition = pos;
        c.WrittenRotation = rot;
        c.WrittenStamp = 0;
        Track(fixedColliders, c);
    }

    private static void Track(List<Collider2D> list, Collider2D c)
    {
        c.BuiltScale = c.transform.lossyScale;
        c.TrackIndex = list.Count;
        list.Add(c);
        c.gameObject.WatchedColliders++;
    }

    /// <summary>Swap-removes <paramref name="c"/>, so that many removals in one step stay cheap.</summary>
    private static void Untrack(List<Collider2D> list, Collider2D c)
    {
        int i = c.TrackIndex;
        if (i < 0 || i >= list.Count || list[i] != c) return;
        var last = list[^1];
        list[i] = last;
        last.TrackIndex = i;
        list.RemoveAt(list.Count - 1);
        c.TrackIndex = -1;
        c.gameObject.WatchedColliders--;
    }

    private void TrackOnBody(Collider2D c)
    {
        Track(bodyColliders, c);
        if (c.gameObject == c.Owner!.gameObject) return;
        c.PlaceIndex = placedColliders.Count;
        placedColliders.Add(c);
    }

    private void UntrackOnBody(Collider2D c)
    {
        Untrack(bodyColliders, c);
        int i = c.PlaceIndex;
        if (i < 0 || i >= placedColliders.Count || placedColliders[i] != c) return;
        var last = placedColliders[^1];
        placedColliders[i] = last;
        last.PlaceIndex = i;
        placedColliders.RemoveAt(placedColliders.Count - 1);
        c.PlaceIndex = -1;
    }

    /// <summary>The world scale of <paramref name="obj"/> may have changed: its watched colliders compare theirs at the next step.</summary>
    internal void CheckScale(GameObject obj)
    {
        for (int i = 0; i < obj.componentCount; i++)
        {
            if (obj.GetComponentAt(i) is not Collider2D { TrackIndex: >= 0, ScaleNoted: false } c) continue;
            c.ScaleNoted = true;
            scaleChecks.Add(c);
        }
    }

    /// <summary>Where a child collider's object sits in its body's frame.</summary>
    private static (Vector2 Offset, float Rotation) Placement(Collider2D c, Rigidbody2D rb)
    {
        var body = rb.transform;
        var t = c.transform;
        return (Transform.Rotate(t.position - body.position, -body.rotation), t.rotation - body.rotation);
    }

    private static void Configure(Fixture fixture, Collider2D c)
    {
        fixture.Tag = c;
        c.FixtureIsTrigger = c.isTrigger;
        c.MultiPart = fixture.Shape.ChildCount > 1;
        ApplyFilter(fixture, c);
        fixture.Friction = c.friction;
        fixture.Restitution = c.restitution;
        c.Fixture = fixture;
    }

    private static bool CanSwitchInPlace(Collider2D c) =>
        c.Fixture != null && !c.ShapeStale && InWorld(c)
        && c.BuiltScale == c.transform.lossyScale && (c.OwnBody != null || c.Owner == c.attachedRigidbody);

    /// <summary>
    /// A trigger is a full contact switched off before the solver, so turning one solid or back (a
    /// demon landing) changes a flag and the body's count instead of building a new fixture.
    /// </summary>
    private static void SwitchTrigger(Collider2D c)
    {
        c.FixtureIsTrigger = c.isTrigger;
        if (c.Owner is not { } rb) return;
        rb.SolidColliders += c.isTrigger ? -1 : 1;
        rb.MassStale = true;
    }

    /// <summary>A disabled collider keeps its fixture but meets nothing.</summary>
    private static void ApplyFilter(Fixture fixture, Collider2D c)
    {
        fixture.CollisionCategories = c.enabled ? (Category)c.category : Category.None;
        fixture.CollidesWith = c.enabled ? (Category)c.mask : Category.None;
    }

    private void Detach(Collider2D c)
    {
        if (c.OwnBody != null)
        {
            world.Remove(c.OwnBody);
            c.OwnBody = null;
            Untrack(fixedColliders, c);
        }
        else if (c.Fixture != null && c.Owner != null)
        {
            var rb = c.Owner;
            rb.Body?.Remove(c.Fixture);
            UntrackOnBody(c);
            rb.Colliders--;
            if (!c.FixtureIsTrigger) rb.SolidColliders--;
            rb.MassStale = true;
        }
        c.Fixture = null;
        c.Owner = null;
    }

    private void UpdateJoint(DistanceJoint2D j)
    {
        RemoveJoint(j);
        if (!InWorld(j) || !j.enabled) return;
        var ownBody = OwnBodyOf(j);
        var own = ownBody?.Body;
        var other = j.connectedBody;
        if (own == null || other == null || other.Removed || other.Body == null || other.Body == own) return;
        Joint joint = j.maxDistanceOnly
            ? new RopeJoint(own, other.Body, ToAether(j.anchor), ToAether(j.connectedAnchor), false) { MaxLength = j.distance }
            : new DistanceJoint(own, other.Body, ToAether(j.anchor), ToAether(j.connectedAnchor), false) { Length = j.distance };
        joint.CollideConnected = j.enableCollision;
        world.Add(joint);
        j.Joint = joint;
        // A joint may pull a sleeping body: both are awake for it.
        Stir(ownBody!);
        Stir(other);
    }

    private static Rigidbody2D? OwnBodyOf(Component c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb != null) return rb;
        }
        return null;
    }

    private void RemoveJoint(DistanceJoint2D j)
    {
        if (j.Joint == null) return;
        if (j.Joint.World != null) world.Remove(j.Joint);
        j.Joint = null;
    }

    /// <summary>A kinematic body with only triggers steps as a dynamic one so it meets fixed colliders too.</summary>
    private static ABodyType AetherType(Rigidbody2D rb) => rb.bodyType switch
    {
        BodyType.Dynamic => ABodyType.Dynamic,
        BodyType.Kinematic when rb.Colliders > 0 && rb.SolidColliders == 0 => ABodyType.Dynamic,
        BodyType.Kinematic => ABodyType.Kinematic,
        _ => ABodyType.Static,
    };

    private void PushTransforms(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            if (body == null) continue;
            // A parked body's settings wait for its next life.
            bool changed = !rb.Parked && SyncSettings(rb, body, dt);
            bool moved = WriteTransform(rb, body);
            if (rb.PendingForce != Vector2.Zero)
            {
                body.ApplyForce(ToAether(rb.PendingForce));
                rb.PendingForce = Vector2.Zero;
                changed = true;
            }
            if (!rb.Parked && StillTriggersSleep) Settle(rb, body, changed, moved);
        }
        SweepParkedBodies();
        FindMovedColliders();
        for (int i = 0; i < movedColliders.Count; i++) Rebuild(movedColliders[i]);
        for (int i = 0; i < movedFixedColliders.Count; i++) Rebuild(movedFixedColliders[i]);
        movedColliders.Clear();
        movedFixedColliders.Clear();
        for (int i = 0; i < fixedColliders.Count; i++)
        {
            var c = fixedColliders[i];
            long stamp = c.transform.ChangeStamp();
            if (stamp == c.WrittenStamp) continue;
            c.WrittenStamp = stamp;
            var pos = c.transform.position;
            float rot = c.transform.rotation;
            if (pos == c.WrittenPosition && rot == c.WrittenRotation) continue;
            c.OwnBody!.SetTransform(ToAether(pos), rot * DegToRad);
            changedFixed.Add(c.OwnBody);
            c.WrittenPosition = pos;
            c.WrittenRotation = rot;
        }
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            switch (j.Joint)
            {
                case RopeJoint when !j.maxDistanceOnly:
                case DistanceJoint when j.maxDistanceOnly:
                    Refresh(j);
                    break;
                case RopeJoint rope when rope.MaxLength != j.distance:
                    rope.MaxLength = j.distance;
                    break;
                case DistanceJoint fixedLength when fixedLength.Length != j.distance:
                    fixedLength.Length = j.distance;
                    break;
            }
        }
        WakeMovedBesideSleepers();
        WakeBesideChangedFixed();
    }

    /// <summary>
    /// A fixed collider made, moved or switched on may meet a sleeping body, or leave one, and the
    /// world's step does not look at a pair of a fixed and a sleeping body: those bodies wake. The
    /// pairs the change made are asked for first, as the step would ask for them.
    /// </summary>
    private void WakeBesideChangedFixed()
    {
        if (changedFixed.Count == 0) return;
        findNewContacts?.Invoke();
        for (int i = 0; i < changedFixed.Count; i++)
        {
            for (var edge = changedFixed[i].ContactList; edge != null; edge = edge.Next)
            {
                if (!edge.Other.Awake && edge.Other.Tag is Rigidbody2D rb) Stir(rb);
            }
        }
        changedFixed.Clear();
    }

    /// <summary>
    /// Aether brings a contact up to date only while one of its bodies is awake and not fixed, so a
    /// body that sleeps through a move wakes where it has a contact (made by this move or an earlier
    /// one) with a sleeping or fixed body; with awake ones its contacts are looked at as before.
    /// </summary>
    private void WakeMovedBesideSleepers()
    {
        for (int i = 0; i < movedAsleep.Count; i++)
        {
            var rb = movedAsleep[i];
            var body = rb.Body;
            if (body == null || body.Awake || rb.Parked) continue;
            for (var edge = body.ContactList; edge != null; edge = edge.Next)
            {
                var other = edge.Other;
                if (other.Awake && other.BodyType != ABodyType.Static) continue;
                Stir(rb);
                break;
            }
        }
        movedAsleep.Clear();
    }

    /// <summary>
    /// Colliders whose fixtures no longer fit: rescaled (as their transforms told), or on a
    /// descendant of their body that moved on it; each list in its own order, as a walk over every
    /// collider would find them.
    /// </summary>
    private void FindMovedColliders()
    {
        for (int i = 0; i < scaleChecks.Count; i++)
        {
            var c = scaleChecks[i];
            c.ScaleNoted = false;
            if (c.TrackIndex < 0 || c.MoveQueued) continue;
            // A parked collider meets nothing whatever its size; its next life checks it.
            if (c.Owner is { Parked: true }) continue;
            if (c.transform.lossyScale == c.BuiltScale) continue;
            c.MoveQueued = true;
            (c.Owner != null ? movedColliders : movedFixedColliders).Add(c);
        }
        scaleChecks.Clear();
        for (int i = 0; i < placedColliders.Count; i++)
        {
            var c = placedColliders[i];
            if (c.MoveQueued || c.Owner!.Parked) continue;
            // Nothing between the object and its body changed: it sits where it did.
            long below = c.transform.ChangeStampBelow(c.Owner.transform);
            if (below == c.PlacedStamp) continue;
            c.PlacedStamp = below;
            var (offset, rotation) = Placement(c, c.Owner);
            if (Vector2.DistanceSquared(offset, c.PlacedOffset) > 1e-8f || MathF.Abs(rotation - c.PlacedRotation) > 1e-3f)
            {
                c.MoveQueued = true;
                movedColliders.Add(c);
            }
        }
        SortByTrackIndex(movedColliders);
        SortByTrackIndex(movedFixedColliders);
    }

    /// <summary>An insertion sort: a step rarely rebuilds more than a few colliders.</summary>
    private static void SortByTrackIndex(List<Collider2D> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].TrackIndex > c.TrackIndex; j--) list[j + 1] = list[j];
            list[j + 1] = c;
        }
    }

    private void Rebuild(Collider2D c)
    {
        c.MoveQueued = false;
        c.ShapeStale = true;
        UpdateCollider(c);
    }

    /// <summary>Sets the body where code moved its transform since the physics last saw it; true when it did.</summary>
    private static bool WriteTransform(Rigidbody2D rb, Body body)
    {
        long stamp = rb.transform.ChangeStamp();
        if (stamp == rb.WrittenStamp) return false;
        rb.WrittenStamp = stamp;
        var pos = rb.transform.position;
        float rot = rb.transform.rotation;
        if (pos == rb.WrittenPosition && rot == rb.WrittenRotation) return false;
        body.SetTransform(ToAether(pos), rot * DegToRad);
        rb.WrittenPosition = pos;
        rb.WrittenRotation = rot;
        rb.PulledValid = false;
        return true;
    }

    /// <summary>
    /// Lets a body of triggers alone sleep once it has stood still, untouched, for a few steps (a
    /// standing shot, a coin on the ground): the world's step then passes it by instead of solving
    /// it as an island of its own, which for such a body changes nothing. Its triggers meet nothing
    /// solid, so no contact can move it, and a sleeping body's contacts with awake ones are still
    /// brought up to date at every step. The steps after a change keep it awake, so that pairs the
    /// change made are looked at while it is.
    /// A body the game moves (walls following the camera, a coin flying to the hero) with no
    /// velocity of its own counts as standing: the move sets its place and its pairs at once, and
    /// solving would only write the same place back, unless its mass centre is off its origin and
    /// the round trip through it may round the place.
    /// </summary>
    private void Settle(Rigidbody2D rb, Body body, bool changed, bool moved)
    {
        // Put to sleep here and untouched since: still as it was, without a look at the body.
        if (rb.Asleep && !changed && !moved) return;
        bool still = !changed && rb.SolidColliders == 0 && body.JointList == null
            && body.LinearVelocity == AVector2.Zero && body.AngularVelocity == 0f
            && (!moved || body.LocalCenter == AVector2.Zero);
        if (!still)
        {
            Stir(rb);
            return;
        }
        if (moved) movedAsleep.Add(rb);
        if (rb.StillSteps < StepsBeforeSleep)
        {
            rb.StillSteps++;
            return;
        }
        body.SleepingAllowed = true;
        body.Awake = false;
        rb.Asleep = true;
    }

    /// <summary>Wakes a body that something changed, for this step and the few after it.</summary>
    private static void Stir(Rigidbody2D rb)
    {
        rb.StillSteps = 0;
        rb.Asleep = false;
        var body = rb.Body;
        if (body == null || !body.SleepingAllowed || rb.Parked) return;
        body.SleepingAllowed = false;
        body.Awake = true;
    }

    /// <summary>Brings the body's settings up to date; true when something they come from changed.</summary>
    private static bool SyncSettings(Rigidbody2D rb, Body body, float dt)
    {
        var type = AetherType(rb);
        var settings = new SyncedSettings(type, rb.fixedRotation, rb.isBullet, rb.linearDrag, rb.angularDrag, rb.mass, dt);
        if (!rb.MassStale && settings.Matches(rb.Synced)) return false;
        rb.Synced = settings;
        if (body.BodyType != type)
        {
            body.BodyType = type;
            // Continuous collision only for bullets: its checks against fixed shapes allocate.
            body.IgnoreCCD = type != ABodyType.Dynamic;
            rb.MassStale = true;
        }
        if (body.FixedRotation != rb.fixedRotation)
        {
            body.FixedRotation = rb.fixedRotation;
            rb.MassStale = true;
            rb.PulledValid = false;
        }
        if (body.IsBullet != rb.isBullet) body.IsBullet = rb.isBullet;
        bool moves = rb.bodyType == BodyType.Dynamic;
        // Aether damps by (1 - dt × d); this d gives the division by (1 + dt × drag) the game expects.
        float damping = moves ? rb.linearDrag / (1f + rb.linearDrag * dt) : 0f;
        if (body.LinearDamping != damping) body.LinearDamping = damping;
        float angular = moves ? rb.angularDrag / (1f + rb.angularDrag * dt) : 0f;
        if (body.AngularDamping != angular) body.AngularDamping = angular;
        if ((rb.MassStale || body.Mass != rb.mass) && type == ABodyType.Dynamic)
        {
            float inertia = body.Inertia;
            float oldMass = body.Mass;
            body.Mass = rb.mass > 0 ? rb.mass : 1f;
            if (!rb.fixedRotation && oldMass > 0 && inertia > 0) body.Inertia = inertia * body.Mass / oldMass;
        }
        rb.MassStale = false;
        return true;
    }

    private void PullTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            // Asleep through the step and not moved by code since its last copy, it is where it was.
            if (body == null || rb.Asleep && rb.PulledValid || rb.bodyType == BodyType.Static) continue;
            var t = rb.transform;
            var at = body.Position;
            float turn = body.Rotation;
            // Still where it was copied last: a copy would change nothing (code that moved the
            // transform since had the body set there, which made the copy invalid).
            if (rb.PulledValid && at == rb.PulledPosition && (rb.fixedRotation || turn == rb.PulledRotation)) continue;
            // Read back: a parent's placement may round the values written.
            rb.WrittenStamp = t.Place(ToNumerics(at), !rb.fixedRotation, turn * RadToDeg, out rb.WrittenPosition, out rb.WrittenRotation);
            rb.PulledPosition = at;
            rb.PulledRotation = turn;
            rb.PulledValid = true;
        }
    }

    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);
}
