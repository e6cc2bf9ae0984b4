using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The hero's pickup sensor: collects pickups and reports the exit door.</summary>
public sealed class RoleGetWide : Component
{
    protected override void OnTriggerBegin(Collider2D other)
    {
        var obj = other.gameObject;
        if (obj.IsDestroyed) return;
        if (obj.tag == "door")
        {
            GameBattle.Instance?.enterDoor();
            return;
        }
        if (obj.tag != "item") return;
        var item = obj.GetComponent<SpItem>();
        switch (item?.item_index)
        {
            case SpItem.ItemType.Magnet:
                GameBattle.Instance?.dealPullItem();
                break;
            case SpItem.ItemType.Money10:
                App.game_get_money += 10;
                UI_Game.Instance?.dealUI();
                break;
            case SpItem.ItemType.Money1:
                App.game_get_money += 1;
                UI_Game.Instance?.dealUI();
                break;
        }
        scene.Destroy(obj);
    }
}
