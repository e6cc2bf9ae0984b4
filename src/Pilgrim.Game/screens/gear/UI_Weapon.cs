using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The weapons half of the equipment tab: one row per owned weapon, those near the view built at
/// each opening and destroyed at closing, with a mark on the equipped one; a pressed row can be equipped.
/// </summary>
public sealed class UI_Weapon : Component
{
    public App app = null!;

    public GameObject wp_content;
    public Template unitClone;
    public GameObject btn_equip;
    /// <summary>The row of the weapon selected last, while that row is built.</summary>
    public ImgWeapon? press_weapon;
    /// <summary>Shown while no weapon is owned.</summary>
    public GameObject obj_empty;
    /// <summary>The other half of the tab, for the switch.</summary>
    public UI_Equip ui_equip;

    /// <summary>The rows near the view, in list order.</summary>
    private RowWindow<ImgWeapon>? window;
    /// <summary>The list index of the weapon selected last, or -1.</summary>
    private int press_index = -1;
    /// <summary>The list index of the weapon whose row shows the selection frame, or -1.</summary>
    private int frame_index = -1;

    private RowWindow<ImgWeapon> rows => window ??= new RowWindow<ImgWeapon>(scene, wp_content.GetComponent<UIScrollGrid>()!, unitClone, "ImgWeapon", bindRow);

    protected override void OnFrame() => rows.Follow();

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
        var list = app.weaponManager.weapon_list;
        press_index = frame_index = -1;
        press_weapon = null;
        rows.Open(list.Count);
        obj_empty.SetActive(list.Count == 0);
        btn_equip.SetActive(false);
    }

    /// <summary>Selects a row; the equip button shows when that weapon can be equipped.</summary>
    public void dealWeapon(ImgWeapon t_wp)
    {
        press_weapon = t_wp;
        press_index = frame_index = rows.IndexOf(t_wp);
        dealRows();
        var weapon = t_wp.wp_data;
        btn_equip.SetActive(weapon.is_known && !weapon.is_equip);
    }

    /// <summary>Makes the selected weapon the only equipped one and stores it; with none selected, nothing.</summary>
    public void btnEquip()
    {
        var list = app.weaponManager.weapon_list;
        if (press_index < 0 || !list[press_index].is_known) return;
        foreach (var weapon in list) weapon.is_equip = false;
        list[press_index].is_equip = true;
        frame_index = -1;
        dealRows();
        btn_equip.SetActive(false);
        app.saveWeaponData();
    }

    public void btnClose()
    {
        rows.Close();
        gameObject.SetActive(false);
    }

    /// <summary>Switches the tab back to the equipment.</summary>
    public void btnShowEquip()
    {
        btnClose();
        ui_equip.show();
    }

    private void dealRows()
    {
        var built = rows.Rows;
        for (int i = 0; i < built.Count; i++) built[i].dealPress();
    }

    /// <summary>A row scrolled into reach shows its weapon, with the frame if that weapon is selected.</summary>
    private void bindRow(ImgWeapon row, int index)
    {
        row.init(app.weaponManager.weapon_list[index]);
        if (index == frame_index) row.img_select.SetActive(true);
        if (index == press_index) press_weapon = row;
        else if (press_weapon == row) press_weapon = null;
    }
}
