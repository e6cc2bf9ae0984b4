using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Hides its object after a while of game time from each showing, fading out at the end.</summary>
public sealed class HideAfter : Component
{
    public float seconds = 2.5f;
    public float fadeSeconds = 0.4f;
    public CanvasGroup group = null!;
    private float shown;

    protected override void OnShown()
    {
        shown = 0;
        group.alpha = 1;
    }

    protected override void OnFrame()
    {
        shown += scene.Time.deltaTime;
        float left = seconds - shown;
        group.alpha = Math.Clamp(left / fadeSeconds, 0f, 1f);
        if (left <= 0) gameObject.SetActive(false);
    }
}
