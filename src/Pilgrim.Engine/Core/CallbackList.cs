namespace Pilgrim.Engine;

/// <summary>
/// The components that take one kind of callback, in the order they joined. Parked pool copies,
/// which far outnumber the live ones in a long fight, step out of the list at its next sweep and
/// back in at their own place when handed out again, so a pass meets the live components in the
/// same order, and at the same moments, as a pass over every member would.
/// </summary>
internal sealed class CallbackList
{
    public enum Kind { Frame, Fixed, Late }

    private readonly Kind kind;
    private readonly List<Component> items = new();
    private readonly List<long> keys = new();
    private long lastKey;
    // The pass under way: the index it is at and the end it will stop at.
    private int at = -1;
    private int end;
    // A member was removed or benched since the last sweep.
    private bool changed;

    public CallbackList(Kind kind) => this.kind = kind;

    public int Count => items.Count;

    public void Add(Component c)
    {
        ref var place = ref PlaceOf(c);
        place.Key = ++lastKey;
        place.Out = false;
        items.Add(c);
        keys.Add(place.Key);
    }

    /// <summary>Starts a pass over the members present now; those that join during it wait for the next.</summary>
    public void BeginPass()
    {
        at = -1;
        end = items.Count;
    }

    public Component? Next()
    {
        if (++at < end) return items[at];
        at = -1;
        return null;
    }

    /// <summary>Marks the list for the next sweep if <paramref name="c"/>, now removed or benched, ever joined it.</summary>
    public void NoteLeaving(Component c)
    {
        if (PlaceOf(c).Key != 0) changed = true;
    }

    public void SweepIfChanged()
    {
        if (!changed) return;
        changed = false;
        Sweep();
    }

    /// <summary>Drops removed members and steps benched ones out, keeping the order of the rest.</summary>
    private void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c.Removed) continue;
            if (c.Benched)
            {
                PlaceOf(c).Out = true;
                continue;
            }
            if (kept != i)
            {
                items[kept] = c;
                keys[kept] = keys[i];
            }
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        keys.RemoveRange(kept, keys.Count - kept);
    }

    /// <summary>Puts a member that stepped out back at its place; a pass under way meets it if the full list would have.</summary>
    public void Restore(Component c)
    {
        ref var place = ref PlaceOf(c);
        if (!place.Out) return;
        place.Out = false;
        int p = keys.BinarySearch(place.Key);
        if (p < 0) p = ~p;
        items.Insert(p, c);
        keys.Insert(p, place.Key);
        if (at < 0) return;
        if (p <= at) at++;
        if (p <= end) end++;
    }

    private ref Component.ListPlace PlaceOf(Component c)
    {
        if (kind == Kind.Frame) return ref c.FramePlace;
        if (kind == Kind.Fixed) return ref c.FixedPlace;
        return ref c.LatePlace;
    }
}
