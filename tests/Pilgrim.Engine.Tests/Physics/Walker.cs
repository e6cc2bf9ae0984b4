using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>Pulls its body towards the centre every step and counts on a timer, like a walking enemy.</summary>
public sealed class Walker : Component
{
    private readonly WaitSeconds pause = new(0.1f);
    private Rigidbody2D body = null!;
    public int Ticks;
    /// <summary>Strength of the pull towards the centre, per unit of distance.</summary>
    public float pull = 0.5f;

    protected internal override void OnCreate()
    {
        body = gameObject.GetComponent<Rigidbody2D>()!;
        StartCoroutine(Tick());
    }

    protected internal override void OnFixedStep() => body.AddForce(-transform.position * pull);
    protected internal override void OnFrame() => Ticks++;

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return pause;
            Ticks++;
        }
    }
}
