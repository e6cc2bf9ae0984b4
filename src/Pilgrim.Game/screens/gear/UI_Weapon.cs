using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The weapons half of the equipment tab: one row per owned weapon, built at each opening and
/// destroyed at closing, with a mark on the equipped one; a pressed row can be equipped.
/// </summary>
public sealed class UI_Weapon : Component
{
    public App app = null!;

    public GameObject wp_content;
    public Template unitClone;
    public GameObject btn_equip;
    public ImgWeapon? press_weapon;
    /// <summary>Shown while no weapon is owned.</summary>
    public GameObject obj_empty;
    /// <summary>The other half of the tab, for the switch.</summary>
    public UI_Equip ui_equip;

    private readonly List<ImgWeapon> rows = new();

    public void show()
    {
        gameObject.SetActive(true);
        wp_content.transform.localPosition = Vector2.Zero;
        var grid = wp_content.GetComponent<UIScrollGrid>();
        if (grid != null) grid.scroll = 0;
        dealUI();
        press_weapon = null;
    }

    public void dealUI()
    {
        destroyRows();
        var list = app.weaponManager.weapon_list;
        for (int i = 0; i < list.Count; i++)
        {
            var obj = scene.Instantiate(unitClone, wp_content);
            obj.name = "ImgWeapon" + i;
            obj.SetActive(true);
            obj.GetComponent<ImgWeapon>()!.init(list[i]);
        }
        obj_empty.SetActive(list.Count == 0);
        btn_equip.SetActive(false);
    }

    /// <summary>Selects a row; the equip button shows when that weapon can be equipped.</summary>
    public void dealWeapon(ImgWeapon t_wp)
    {
        press_weapon = t_wp;
        findRows();
        for (int i = 0; i < rows.Count; i++) rows[i].dealPress();
        rows.Clear();
        var weapon = t_wp.wp_data;
        btn_equip.SetActive(weapon.is_known && !weapon.is_equip);
    }

    /// <summary>Makes the selected weapon the only equipped one and stores it; with none selected, nothing.</summary>
    public void btnEquip()
    {
        if (press_weapon == null || !press_weapon.wp_data.is_known) return;
        foreach (var weapon in app.weaponManager.weapon_list) weapon.is_equip = false;
        press_weapon.wp_data.is_equip = true;
        findRows();
        for (int i = 0; i < rows.Count; i++) rows[i].dealPress();
        rows.Clear();
        btn_equip.SetActive(false);
        app.saveWeaponData();
    }

    public void btnClose()
    {
        destroyRows();
        gameObject.SetActive(false);
    }

    /// <summary>Switches the tab back to the equipment.</summary>
    public void btnShowEquip()
    {
        btnClose();
        ui_equip.show();
    }

    private void findRows()
    {
        rows.Clear();
        wp_content.GetComponentsInChildren(rows, includeInactive: true);
        // Rows destroyed this frame stay children until the frame ends.
        rows.RemoveAll(static r => r.gameObject.IsDestroyed);
    }

    private void destroyRows()
    {
        findRows();
        for (int i = 0; i < rows.Count; i++) scene.Destroy(rows[i].gameObject);
        rows.Clear();
    }
}
