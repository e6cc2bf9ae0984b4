using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The equipment tab: every owned item in a scrolling grid, whose cells near the view are built at
/// each opening and destroyed at closing; the pressed item's details; and the totals of all owned
/// equipment by attribute.
/// </summary>
public sealed class UI_Equip : Component
{
    public App app = null!;
    public ResManager res = null!;
    public CsvManager csv = null!;

    /// <summary>The attribute of the travel pass, whose total is only shown or hidden.</summary>
    public const int PASS_ATTRIBUTE = 10;

    public GameObject eq_content;
    public Template unitClone;
    /// <summary>The cell of the item pressed last, while that cell is built.</summary>
    public ImgEquip? press_equip;
    public UIImage img_equip;
    public GameObject[] img_star;
    public UIText txt_name;
    public UIText txt_info;
    public UIText txt_value;
    /// <summary>Entries 0..5 are the totals by attribute; entry 6 is the travel pass's label.</summary>
    public UIText[] txt_total_value;
    public GameObject img_select_k;
    public UIImage img_equip_frame;
    /// <summary>Shown while nothing is owned.</summary>
    public GameObject obj_empty;
    /// <summary>The invitation to press an item, under the detail panel; shown while something is owned.</summary>
    public GameObject obj_hint;
    /// <summary>The other half of the tab, for the switch.</summary>
    public UI_Weapon ui_weapon;

    /// <summary>The cells near the view, in list order.</summary>
    private RowWindow<ImgEquip>? window;
    /// <summary>The list index of the item pressed last, or -1.</summary>
    private int press_index = -1;

    private RowWindow<ImgEquip> cells => window ??= new RowWindow<ImgEquip>(scene, eq_content.GetComponent<UIScrollGrid>()!, unitClone, "ImgEquip", bindCell);

    protected override void OnFrame() => cells.Follow();

    public void show()
    {
        gameObject.SetActive(true);
        eq_content.transform.localPosition = Vector2.Zero;
        var grid = eq_content.GetComponent<UIScrollGrid>();
        if (grid != null) grid.scroll = 0;
        dealUI();
        press_equip = null;
        img_select_k.SetActive(false);
    }

    public void dealUI()
    {
        var list = app.equipManager.equip_list;
        press_index = -1;
        cells.Open(list.Count);
        obj_empty.SetActive(list.Count == 0);
        obj_hint.SetActive(list.Count > 0);
        dealTotals();
    }

    public void dealEquip(ImgEquip t_eq)
    {
        var rows = cells.Rows;
        for (int i = 0; i < rows.Count; i++) rows[i].dealPress();
        press_equip = t_eq;
        press_index = cells.IndexOf(t_eq);
        img_select_k.SetActive(true);
        var item = t_eq.eq_data;
        GearTile.showEquip(res, img_equip_frame, img_equip, img_star, item);
        txt_name.text = item.equip_name;
        txt_info.text = item.equip_info;
        txt_value.text = item.is_known ? Fill(Format(item.equip_index), item.equip_value) : "";
    }

    public void btnClose()
    {
        cells.Close();
        gameObject.SetActive(false);
    }

    /// <summary>Switches the tab to the weapons.</summary>
    public void btnShowWeapon()
    {
        btnClose();
        ui_weapon.show();
    }

    /// <summary>
    /// Each total uses the format of the first table line that adds to its attribute; an attribute
    /// no line adds to has no total to show.
    /// </summary>
    private void dealTotals()
    {
        var equip = app.equipManager;
        for (int i = 0; i < txt_total_value.Length; i++)
        {
            var label = txt_total_value[i];
            if (i == 6)
            {
                label.gameObject.SetActive(equip.getEquipValue(PASS_ATTRIBUTE) >= 1);
                continue;
            }
            int line = LineOfAttribute(i);
            label.gameObject.SetActive(line >= 0);
            if (line >= 0) label.text = Fill(Format(line), equip.getEquipValue(i));
        }
    }

    private int LineOfAttribute(int attribute)
    {
        var kinds = csv.equip_data[1];
        for (int line = 0; line < kinds.Count; line++)
        {
            if (int.TryParse(kinds[line], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a) && a == attribute) return line;
        }
        return -1;
    }

    private string Format(int line) => csv.equip_data[6][line];

    private static string Fill(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>A cell scrolled into reach shows its item, with the frame if that item was pressed last.</summary>
    private void bindCell(ImgEquip cell, int index)
    {
        cell.init(app.equipManager.equip_list[index]);
        if (index == press_index)
        {
            press_equip = cell;
            cell.img_select.SetActive(true);
        }
        else if (press_equip == cell) press_equip = null;
    }
}
