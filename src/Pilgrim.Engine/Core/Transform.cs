using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Position (x, y), rotation about z in degrees and scale, relative to the parent; world values derived.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) => gameObject = owner;

    public readonly GameObject gameObject;
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    private Vector2 ownPosition;
    private float ownRotation;
    private Vector2 ownScale = Vector2.One;
    private long changeStamp = NextStamp();
    private static long lastStamp;

    public Vector2 localPosition
    {
        get => ownPosition;
        set { ownPosition = value; changeStamp = NextStamp(); }
    }

    /// <summary>Rotation about the screen normal, degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => ownRotation;
        set { ownRotation = value; changeStamp = NextStamp(); }
    }

    public Vector2 localScale
    {
        get => ownScale;
        set
        {
            bool rescaled = value != ownScale;
            ownScale = value;
            changeStamp = NextStamp();
            if (rescaled) WorldScaleMayHaveChanged();
        }
    }

    /// <summary>
    /// Tells the physics of the colliders here and below, whose world scale may be new: it looks at
    /// those only, instead of asking every collider's scale at every step.
    /// </summary>
    private void WorldScaleMayHaveChanged()
    {
        if (gameObject.WatchedColliders > 0) gameObject.Scene.Physics.CheckScale(gameObject);
        for (int i = 0; i < children.Count; i++) children[i].WorldScaleMayHaveChanged();
    }

    /// <summary>
    /// The newest change stamp of this transform and its parents: the same value as last time means
    /// no local value on the way up changed and no parent was swapped, so the world values are the same.
    /// Stamps come from one rising counter, so any change makes a value never seen before.
    /// </summary>
    internal long ChangeStamp() => ChangeStampBelow(null);

    /// <summary>
    /// The newest change stamp from this transform up to, not including, <paramref name="ancestor"/>
    /// (null: all the way up): the same value as last time means its place relative to the ancestor is the same.
    /// </summary>
    internal long ChangeStampBelow(Transform? ancestor)
    {
        long newest = changeStamp;
        for (var t = parent; t != null && t != ancestor; t = t.parent)
        {
            if (t.changeStamp > newest) newest = t.changeStamp;
        }
        return newest;
    }

    // Interlocked: scenes of separate tests may run on separate threads.
    private static long NextStamp() => Interlocked.Increment(ref lastStamp);

    public Vector2 position
    {
        get
        {
            if (parent == null) return localPosition;
            parent.World(out var at, out float turn, out var scale);
            return at + Rotate(localPosition * scale, turn);
        }
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float rotation
    {
        get => parent == null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    public Vector2 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    /// <summary>The local up axis (0, 1) in world space.</summary>
    public Vector2 up => Rotate(Vector2.UnitY, rotation);

    /// <summary>
    /// Sets the world position, and the rotation when <paramref name="turns"/>, as the two setters
    /// would, and reads both back as the getters would, in one walk up the parents instead of one
    /// for each. Returns the change stamp of the transform and its parents, which is now its own.
    /// </summary>
    internal long Place(Vector2 at, bool turns, float turn, out Vector2 placedAt, out float placedTurn)
    {
        if (parent == null)
        {
            ownPosition = at;
            if (turns) ownRotation = turn;
            placedAt = ownPosition;
            placedTurn = ownRotation;
        }
        else
        {
            parent.World(out var parentAt, out float parentTurn, out var parentScale);
            var p = Rotate(at - parentAt, -parentTurn);
            ownPosition = new Vector2(parentScale.X == 0 ? 0 : p.X / parentScale.X, parentScale.Y == 0 ? 0 : p.Y / parentScale.Y);
            if (turns) ownRotation = turn - parentTurn;
            placedAt = parentAt + Rotate(ownPosition * parentScale, parentTurn);
            placedTurn = parentTurn + ownRotation;
        }
        changeStamp = NextStamp();
        return changeStamp;
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        World(out var at, out float turn, out var scale);
        return at + Rotate(local * scale, turn);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        World(out var at, out float turn, out var s);
        var p = Rotate(world - at, -turn);
        return new Vector2(s.X == 0 ? 0 : p.X / s.X, s.Y == 0 ? 0 : p.Y / s.Y);
    }

    /// <summary>
    /// World position, rotation and scale in one walk up the parents, the same sums as the three
    /// properties: asking each of them at every level made a deep object cost the square of its depth.
    /// </summary>
    private void World(out Vector2 at, out float turn, out Vector2 scale)
    {
        if (parent == null)
        {
            at = localPosition;
            turn = localRotation;
            scale = localScale;
            return;
        }
        parent.World(out var parentAt, out float parentTurn, out var parentScale);
        at = parentAt + Rotate(localPosition * parentScale, parentTurn);
        turn = parentTurn + localRotation;
        scale = parentScale * localScale;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
        }
        return null;
    }

    public int GetSiblingIndex() => parent == null ? gameObject.Scene.RootIndex(gameObject) : parent.children.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its parent's children, the order they are drawn and laid out in.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) throw new InvalidOperationException("only a child has a sibling order to change");
        var siblings = parent.children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: a scene root).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        }
        var worldPos = position;
        var worldRot = rotation;
        var scene = gameObject.Scene;
        bool wasActive = gameObject.activeInHierarchy;
        if (parent != null) parent.children.Remove(this);
        else scene.RemoveRoot(gameObject);
        parent = newParent;
        changeStamp = NextStamp();
        if (parent != null) parent.children.Add(this);
        else scene.AddRoot(gameObject);
        gameObject.RefreshShown();
        WorldScaleMayHaveChanged();
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) scene.OnActiveChanged(gameObject, isActive);
    }

    internal void DetachFromParent()
    {
        if (parent != null) parent.children.Remove(this);
        else gameObject.Scene.RemoveRoot(gameObject);
        parent = null;
        changeStamp = NextStamp();
        gameObject.RefreshShown();
        WorldScaleMayHaveChanged();
    }
}
