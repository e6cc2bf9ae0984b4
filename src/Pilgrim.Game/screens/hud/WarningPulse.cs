using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Pulses a group's opacity while it is shown, on game time so a pause holds it; with reduced
/// screen effects it stays hidden instead, since a pulsing red edge is a flash.
/// </summary>
public sealed class WarningPulse : Component
{
    private const float PulsesPerSecond = 2f;

    public App app = null!;
    public CanvasGroup group = null!;
    private float time;

    protected override void OnShown() => time = 0;

    protected override void OnFrame()
    {
        if (app.ReducedEffects)
        {
            group.alpha = 0;
            return;
        }
        time += scene.Time.deltaTime;
        group.alpha = 0.55f + 0.45f * MathF.Sin(time * PulsesPerSecond * 2 * MathF.PI);
    }
}
