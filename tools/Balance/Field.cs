/*
 * Turns the battle's scene into plain lists of positions that steering code can measure distances
 * against. Look empties the lists and refills them from three layers through Collect, which sorts
 * objects by tag. The lists are reused between looks, so a reader sees the latest snapshot and
 * must not keep them as history.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Balance;

/// <summary>What a player sees of the fight at one glance: live demons, enemy shots, the boss's hand marks, coins.</summary>
public sealed class Field
{
    public readonly List<Vector2> Demons = new();
    public readonly List<Vector2> Shots = new();
    public readonly List<Vector2> Hands = new();
    public readonly List<Vector2> Coins = new();

    public void Clear()
    {
        Demons.Clear();
        Shots.Clear();
        Hands.Clear();
        Coins.Clear();
    }

    /// <summary>Reads the battle's layers afresh.</summary>
    public void Look(GameBattle battle)
    {
        Clear();
        Collect(battle.sp_layer);
        Collect(battle.bullet_layer);
        Collect(battle.hun_layer);
    }

    private void Collect(GameObject? layer)
    {
        // A layer that does not exist adds nothing.
        if (layer == null) return;
        var kids = layer.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var obj = kids[i].gameObject;
            // Inactive and destroyed objects can still be among the children, and must not be
            // dodged or chased.
            if (!obj.activeSelf || obj.IsDestroyed) continue;
            var at = obj.transform.position;
            switch (obj.tag)
            {
                case "game_enemy":
                    var enemy = obj.GetComponent<EnemyGame>();
                    // A demon at zero hit points is left out, while a tagged object without the
                    // component still counts.
                    if (enemy == null || enemy.enemy_hp > 0) Demons.Add(at);
                    break;
                case "bullet":
                    var shot = obj.GetComponent<BulletGame>();
                    if (shot != null && !shot.bullet_us) Shots.Add(at);
                    break;
                case "js_hand":
                    Hands.Add(at);
                    break;
                case "item":
                    Coins.Add(at);
                    break;
            }
        }
    }
}
