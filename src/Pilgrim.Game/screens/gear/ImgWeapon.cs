using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One owned weapon in the weapon list: icon, name, stars, the selection frame and the equipped mark.</summary>
public sealed class ImgWeapon : Component
{
    public ResManager res = null!;

    public UIImage img_wp;
    public GameObject[] img_star;
    public UIText txt_wp;
    public GameObject img_select;
    public GameObject img_equip;
    public WeaponData wp_data;
    public UIImage img_frame;
    /// <summary>The list that a press selects this row in.</summary>
    public UI_Weapon ui_weapon;

    public void init(WeaponData t_data)
    {
        wp_data = t_data;
        GearTile.showWeapon(res, img_frame, img_wp, img_star, wp_data);
        txt_wp.text = wp_data.show_name;
        dealPress();
    }

    public void dealPress()
    {
        img_select.SetActive(false);
        img_equip.SetActive(wp_data.is_equip);
    }

    public void btnPress()
    {
        // Selecting clears every row's frame first, so this one is the only one left.
        ui_weapon.dealWeapon(this);
        img_select.SetActive(true);
    }
}
