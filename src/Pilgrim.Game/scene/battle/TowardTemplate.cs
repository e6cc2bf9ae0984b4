using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The charging demon's direction arrow, lying on the ground.</summary>
public sealed class TowardTemplate : Template
{
    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "toward") { tag = "toward" };
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.picture = EffectArt.TowardArrow;
        sprite.sortingOrder = -4;
        return root;
    }
}
