using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;

namespace Pilgrim.Engine;

/// <summary>
/// Turns the world's touching contacts into the components' contact calls after each step:
/// "trigger begins" once when a pair of colliders starts touching as a trigger pair, then
/// "trigger stays" or "collision stays" on every step while they touch.
/// </summary>
internal sealed class ContactReporter
{
    private struct PairState
    {
        public long Step;
        public bool Trigger;
    }

    private readonly World world;
    // Pairs by collider ids: a chain or several contacts between two colliders report once.
    private readonly Dictionary<long, PairState> pairs = new();
    private long step;
    // Callbacks run so far, and the count when the current pair was last seen live: liveness is
    // only checked again after a callback, which may have hidden or removed something.
    private int calls;
    private int liveAt = -1;

    public ContactReporter(World world) => this.world = world;

    public void Dispatch()
    {
        step++;
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            var a = (Collider2D)fa.Tag;
            var b = (Collider2D)fb.Tag;
            bool trigger = a.FixtureIsTrigger || b.FixtureIsTrigger;
            // Solid pairs need no begin tracking; a chain's parts touching at once still report once.
            if (!trigger && !a.MultiPart && !b.MultiPart)
            {
                if (!HasHandlers(a) && !HasHandlers(b)) continue;
                if (!a.IsLive || !b.IsLive) continue;
                liveAt = calls;
                Deliver(ContactKind.CollisionStay, a, b);
                Deliver(ContactKind.CollisionStay, b, a);
                continue;
            }
            if (!a.IsLive || !b.IsLive) continue;
            liveAt = calls;
            long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool known);
            if (known && state.Step == step) continue;
            bool begins = trigger && (!known || state.Step != step - 1 || !state.Trigger);
            state.Step = step;
            state.Trigger = trigger;
            if (trigger)
            {
                if (begins)
                {
                    Deliver(ContactKind.TriggerBegin, a, b);
                    Deliver(ContactKind.TriggerBegin, b, a);
                }
                Deliver(ContactKind.TriggerStay, a, b);
                Deliver(ContactKind.TriggerStay, b, a);
            }
            else
            {
                Deliver(ContactKind.CollisionStay, a, b);
                Deliver(ContactKind.CollisionStay, b, a);
            }
        }
        // Pairs not seen this step have parted.
        foreach (var kv in pairs)
        {
            if (kv.Value.Step != step) pairs.Remove(kv.Key);
        }
    }

    private enum ContactKind { TriggerBegin, TriggerStay, CollisionStay }

    private static bool HasHandlers(Collider2D c) =>
        c.gameObject.ContactHandlers > 0 || (c.Owner != null && c.Owner.gameObject.ContactHandlers > 0);

    private void Deliver(ContactKind kind, Collider2D self, Collider2D other)
    {
        if (liveAt != calls)
        {
            // A callback before this one may have hidden, disabled or removed either side.
            if (!self.IsLive || !other.IsLive) return;
            liveAt = calls;
        }
        DeliverTo(kind, self.gameObject, other);
        var bodyObject = self.Owner?.gameObject;
        if (bodyObject != null && bodyObject != self.gameObject) DeliverTo(kind, bodyObject, other);
    }

    private void DeliverTo(ContactKind kind, GameObject obj, Collider2D other)
    {
        if (obj.ContactHandlers == 0) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.HandlesContacts || !c.IsLive) continue;
            calls++;
            switch (kind)
            {
                case ContactKind.TriggerBegin:
                    c.OnTriggerBegin(other);
                    break;
                case ContactKind.TriggerStay:
                    c.OnTriggerStay(other);
                    break;
                default:
                    c.OnCollisionStay(other);
                    break;
            }
        }
    }
}
