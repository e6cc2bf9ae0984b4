using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Keeps the title screen alive: clouds drift to and fro and the start button breathes.</summary>
public sealed class CoverAmbience : Component
{
    public Transform[] drifting = Array.Empty<Transform>();
    public Transform? pulse;
    private Vector2[] home = Array.Empty<Vector2>();

    protected override void OnCreate()
    {
        home = new Vector2[drifting.Length];
        for (int i = 0; i < drifting.Length; i++) home[i] = drifting[i].localPosition;
    }

    protected override void OnFrame()
    {
        // Real time, so the title keeps moving whatever the game's time scale.
        float t = scene.Time.unscaledTime;
        for (int i = 0; i < drifting.Length; i++)
        {
            float phase = t * (0.12f + 0.05f * i) + i * 1.7f;
            drifting[i].localPosition = home[i] + new Vector2(MathF.Sin(phase) * (30 + 12 * i), 0);
        }
        if (pulse != null)
        {
            float s = 1f + 0.03f * MathF.Sin(t * 2.4f);
            pulse.localScale = new Vector2(s, s);
        }
    }
}
