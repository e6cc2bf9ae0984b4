using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The equipment tab: opens on the equipment, switches to the weapons and back, and closes both
/// when the tab is left, so their rows exist only while one of them is shown.
/// </summary>
public sealed class GearTab : Component, ITabScreen
{
    public UI_Equip ui_equip;
    public UI_Weapon ui_weapon;

    public void openTab()
    {
        gameObject.SetActive(true);
        ui_weapon.btnClose();
        ui_equip.show();
    }

    protected override void OnHidden()
    {
        ui_equip.btnClose();
        ui_weapon.btnClose();
    }
}
