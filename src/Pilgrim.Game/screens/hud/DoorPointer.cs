using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The door opens at the arena's edge, often out of view: while it is open and off screen, an
/// arrow at the screen's rim points the way to it.
/// </summary>
public sealed class DoorPointer : Component
{
    public App app = null!;

    private const float CanvasHalfWidth = 360f;
    private const float CanvasHalfHeight = 640f;
    // The rim the arrow keeps to: clear of the counter and pause button above and the skill strip below.
    private const float RimX = 300f;
    private const float RimTop = 470f;
    private const float RimBottom = -500f;
    private const float DoorCentreY = 1.4f;

    public GameObject arrow = null!;

    protected override void OnFrame()
    {
        var battle = app.gameBattle;
        var camera = app.cv_camera;
        if (battle == null || camera == null || battle.sp_door == null || !battle.sp_door.activeInHierarchy)
        {
            Show(false);
            return;
        }
        float unitPixels = CanvasHalfHeight / camera.orthographicSize;
        var door = battle.sp_door.transform.position + new Vector2(0f, DoorCentreY);
        var delta = (door - camera.Position) * unitPixels;
        if (MathF.Abs(delta.X) < CanvasHalfWidth - 10f && MathF.Abs(delta.Y) < CanvasHalfHeight - 60f)
        {
            Show(false);
            return;
        }
        // Walk along the direction until the first side of the rim is met.
        float sx = delta.X != 0 ? RimX / MathF.Abs(delta.X) : float.MaxValue;
        float sy = delta.Y > 0 ? RimTop / delta.Y : delta.Y < 0 ? RimBottom / delta.Y : float.MaxValue;
        float s = MathF.Min(1f, MathF.Min(sx, sy));
        var dir = Vector2.Normalize(delta);
        float bob = 10f * MathF.Sin(scene.Time.unscaledTime * 6f);
        arrow.transform.localPosition = delta * s - dir * (20f + bob);
        arrow.transform.localRotation = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        Show(true);
    }

    private void Show(bool on)
    {
        if (arrow.activeSelf != on) arrow.SetActive(on);
    }
}
