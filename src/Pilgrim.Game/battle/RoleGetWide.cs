/*
 * Turns trigger contacts into battle actions: a door is passed to enterDoor, while a pickup pays
 * out at once and is then destroyed.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The hero's pickup sensor: collects pickups and reports the exit door.</summary>
public sealed class RoleGetWide : Component
{
    public GameBattle gameBattle = null!;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var obj = other.gameObject;
        // Skips an object already destroyed, so one pickup cannot pay twice.
        if (obj.IsDestroyed) return;
        if (obj.tag == "door")
        {
            gameBattle.enterDoor();
            return;
        }
        if (obj.tag != "item") return;
        var item = obj.GetComponent<SpItem>();
        // A missing SpItem or a kind without a case gives nothing here but is still destroyed
        // below, which showLevelUp needs as it waits for the item count to reach zero.
        switch (item?.item_index)
        {
            case SpItem.ItemType.Magnet:
                gameBattle.dealPullItem();
                break;
            case SpItem.ItemType.Money10:
                gameBattle.app.game_get_money += 10;
                gameBattle.app.ui_game.dealUI();
                break;
            case SpItem.ItemType.Money1:
                gameBattle.app.game_get_money += 1;
                gameBattle.app.ui_game.dealUI();
                break;
        }
        scene.Destroy(obj);
    }
}
