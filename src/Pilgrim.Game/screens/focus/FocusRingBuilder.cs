using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the keyboard focus ring on its own layer over every screen but the fade.</summary>
public static class FocusRingBuilder
{
    public static void Build(SceneContext ctx)
    {
        var focus = ctx.focusLayer.AddComponent<FocusRing>();
        var obj = Ui.Rect(ctx.focusLayer, "ring", Vector2.Zero, Vector2.Zero, Vector2.One);
        focus.ring = obj.GetComponent<UIRect>()!;
        focus.image = obj.AddComponent<UIImage>();
        focus.image.picture = FocusArt.Ring;
        focus.image.raycastTarget = false;
        focus.image.enabled = false;
    }
}
