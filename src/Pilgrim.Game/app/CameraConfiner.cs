using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Keeps the battle camera inside the arena's rectangle.</summary>
public sealed class CameraConfiner : Component
{
    public FollowCamera? camera;
    public RectF bounds;

    /// <summary>Confines the camera to <paramref name="rect"/> (world units).</summary>
    public void SetBounds(RectF rect)
    {
        bounds = rect;
        if (camera != null) camera.confine = rect;
    }
}
