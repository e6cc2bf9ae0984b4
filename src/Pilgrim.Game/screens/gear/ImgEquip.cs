using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One owned item in the equipment grid: its grade frame, icon and stars, and the selection frame.</summary>
public sealed class ImgEquip : Component
{
    public ResManager res = null!;

    public UIImage img_eq;
    public GameObject[] img_star;
    public GameObject img_select;
    public EquipData eq_data;
    public UIImage img_frame;
    /// <summary>The screen whose detail panel a press fills.</summary>
    public UI_Equip ui_equip;

    public void init(EquipData t_data)
    {
        eq_data = t_data;
        GearTile.showEquip(res, img_frame, img_eq, img_star, eq_data);
        dealPress();
    }

    public void dealPress() => img_select.SetActive(false);

    public void btnPress()
    {
        // The panel clears every frame first, so this one is the only one left.
        ui_equip.dealEquip(this);
        img_select.SetActive(true);
    }
}
