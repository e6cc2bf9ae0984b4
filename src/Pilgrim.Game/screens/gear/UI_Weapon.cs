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

    /// <summary>The rows built at this opening, in list order.</summary>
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
            var row = obj.GetComponent<ImgWeapon>()!;
            row.init(list[i]);
            rows.Add(row);
        }
        obj_empty.SetActive(list.Count == 0);
        btn_equip.SetActive(false);
    }

    /// <summary>Selects a row; the equip button shows when that weapon can be equipped.</summary>
    public void dealWeapon(ImgWeapon t_wp)
    {
        press_weapon = t_wp;
        for (int i = 0; i < rows.Count; i++) rows[i].dealPress();
        var weapon = t_wp.wp_data;
        btn_equip.SetActive(weapon.is_known && !weapon.is_equip);
    }

    /// <summary>Makes the selected weapon the only equipped one and stores it; with none selected, nothing.</summary>
    public void btnEquip()
    {
        if (press_weapon == null || !press_weapon.wp_data.is_known) return;
        foreach (var weapon in app.weaponManager.weapon_list) weapon.is_equip = false;
        press_weapon.wp_data.is_equip = true;
        for (int i = 0; i < rows.Count; i++) rows[i].dealPress();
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

    private void destroyRows()
    {
        for (int i = 0; i < rows.Count; i++) scene.Destroy(rows[i].gameObject);
        rows.Clear();
    }
}
