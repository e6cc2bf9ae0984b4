using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Springs its object up from a smaller size each time it is shown, on real time (screens that stop the game use it too).</summary>
public sealed class PopIn : Component
{
    public float from = 0.7f;
    public float duration = 0.25f;

    private Action<float>? setScale;

    protected override void OnShown()
    {
        setScale ??= v => transform.localScale = new Vector2(v, v);
        setScale(from);
        scene.Tweens.Float(from, 1f, duration, setScale, gameObject).SetEase(Ease.OutBack).SetUnscaled();
    }
}
