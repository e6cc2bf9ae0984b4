using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A pickup: shows the picture of its kind and homes in on a hero within reach.</summary>
public sealed class SpItem : Component
{
    /// <summary>The fight this belongs to; its template wires it.</summary>
    public GameBattle gameBattle = null!;

    public enum ItemType
    {
        Exp1 = 0,
        Exp10 = 1,
        Money1 = 2,
        Money10 = 3,
        Magnet = 4,
        Bomb = 5,
        Book = 6,
    }

    public ItemType item_index;
    internal float counter_move;
    public GameObject[] img_item = Array.Empty<GameObject>();

    private Tween move;

    public void init(ItemType index)
    {
        item_index = index;
        for (int i = 0; i < img_item.Length; i++) img_item[i].SetActive(false);
        int k = (int)index;
        if (k >= 0 && k < img_item.Length) img_item[k].SetActive(true);
    }

    /// <summary>Flies the pickup to just above <paramref name="pos"/>.</summary>
    public void moveTo(Vector2 pos)
    {
        move.Kill();
        move = scene.Tweens.Move(transform, pos + new Vector2(0f, 0.5f), 0.2f);
    }

    protected override void OnFixedStep()
    {
        var battle = gameBattle;
        if (battle == null) return;
        var hero = battle.sp_role.transform.position;
        if (Vector2.Distance(transform.position, hero) >= battle.pickupReach()) return;
        // Restarted every step so the pickup follows a walking hero.
        move.Kill();
        move = scene.Tweens.Move(transform, hero + new Vector2(0f, 0.5f), 0.07f);
    }
}
