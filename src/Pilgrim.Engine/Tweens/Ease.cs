/*
 * Reshapes linear progress by a stateless formula chosen per curve, each running from 0 to 1.
 */
namespace Pilgrim.Engine;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutBack,
    OutCubic,
}

public static class Easing
{
    /// <summary>Maps progress t in [0, 1] through the curve.</summary>
    public static float Apply(Ease ease, float t)
    {
        // Without the clamp a late t would turn back: OutQuad at 1.2 gives 0.96.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves meet at 0.5 when t is 0.5.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.OutBack:
                // Since c3 is c1 + 1, t = 0 gives 0; the curve peaks near 1.1 around t = 0.58, so
                // results may exceed 1.
                const float c1 = 1.70158f, c3 = c1 + 1f;
                return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
            // Linear lands here, as does any value without a case.
            default: return t;
        }
    }
}
