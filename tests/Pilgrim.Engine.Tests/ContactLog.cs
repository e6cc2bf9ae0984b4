/*
 * Collects contact calls as text in the order they arrive, so a test can compare the whole list or
 * count one entry.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>Records the contact calls its object receives, as "begin:other", "stay:other", "hit:other".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// Compares the whole text, name included, as in "stay:shot"; an entry that never came gives 0.
    /// </summary>
    public int Count(string call)
    {
        int n = 0;
        foreach (var c in Calls)
        {
            if (c == call) n++;
        }
        return n;
    }

    protected internal override void OnTriggerBegin(Collider2D other) => Calls.Add("begin:" + other.gameObject.name);
    protected internal override void OnTriggerStay(Collider2D other) => Calls.Add("stay:" + other.gameObject.name);
    protected internal override void OnCollisionStay(Collider2D other) => Calls.Add("hit:" + other.gameObject.name);
}
