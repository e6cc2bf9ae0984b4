namespace Pilgrim.Engine;

/// <summary>An opacity applied to an object and everything under it; can also stop its buttons.</summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    public float alpha = 1f;
    public bool interactable = true;
    /// <summary>When false, presses pass through this group to what lies under it.</summary>
    public bool blocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => alpha = value;
    }
}
