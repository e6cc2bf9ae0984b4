/*
 * Builds one pickup that carries a look for each of seven kinds and passes them to SpItem in
 * img_item. Build chooses no kind itself, so one template serves them all. The trigger meets only
 * the hero's pickup sensor.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A pickup with one picture per kind; the coin turns and glints.</summary>
public sealed class ItemTemplate : Template
{
    public const float Radius = 0.35f;

    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "item") { tag = "item" };
        var item = root.AddComponent<SpItem>();
        item.gameBattle = battle;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = BodyType.Kinematic;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = Radius;
        circle.category = PhysicsLayers.Item;
        circle.mask = PhysicsLayers.ItemMask;

        var looks = new GameObject[7];
        // The position is the item kind, so the order must match SpItem.ItemType and the length
        // must match looks. The entry at Money1 is not read, as that look is animated, but it
        // keeps the later pictures at their indexes.
        Picture[] stills = { EffectArt.ExpGem, EffectArt.ExpGem, EffectArt.Coin, EffectArt.Ingot, EffectArt.Magnet, EffectArt.BombIcon, EffectArt.Book };
        for (int i = 0; i < looks.Length; i++)
        {
            var look = new GameObject(scene, "img" + i, root);
            if (i == (int)SpItem.ItemType.Money1)
            {
                var coin = look.AddComponent<AnimationPlayer>();
                coin.clips = BattleArtCache.CoinSpin;
                coin.startClip = "dj";
                coin.sortingOrder = -2;
                var glint = new GameObject(scene, "glint", look);
                glint.transform.localPosition = new Vector2(0.12f, 0.12f);
                var sparkle = glint.AddComponent<AnimationPlayer>();
                sparkle.clips = BattleArtCache.Glint;
                sparkle.startClip = "dj";
                // One above the coin's -2, so the glint draws over the coin.
                sparkle.sortingOrder = -1;
            }
            else
            {
                var sprite = look.AddComponent<SpriteRenderer>();
                sprite.picture = stills[i];
                sprite.sortingOrder = -2;
            }
            looks[i] = look;
        }
        item.img_item = looks;
        return root;
    }
}
