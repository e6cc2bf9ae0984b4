using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The reward screen of the shop and the attribute screen. The reward is in the profile the moment
/// it opens; its OK button only refreshes the menu and closes it.
/// </summary>
public sealed class UI_Get : Component
{
    public CsvManager csv = null!;
    public App app = null!;
    public ResManager res = null!;

    /// <summary>Boxes opened since the last guaranteed item before the next one is guaranteed.</summary>
    public const int PITY = 10;
    private static readonly int[] GradeWeights = { 50, 40, 10 };
    private static readonly string[] ValueLines = { "佛法 + {0}", "肉身 + {0}", "定力 + {0}" };
    private static readonly int[] ValueGains = { 10, 1, 1 };

    public GameObject weapon_layer;
    public GameObject value_layer;
    public GameObject money_layer;
    public UIText txt_weapon;
    public UIImage img_weapon;
    public GameObject[] img_wp_star;
    public UIText[] txt_value;
    public UIText txt_money;
    /// <summary>The tile behind the item, in the colour of its grade.</summary>
    public UIImage img_frame;
    /// <summary>What the item adds, in the equipment table's own format ("闪避 +6%").</summary>
    public UIText txt_equip_value;

    public void init(int index, int num)
    {
        gameObject.SetActive(true);
        weapon_layer.SetActive(false);
        value_layer.SetActive(false);
        money_layer.SetActive(false);
        switch (index)
        {
            case 0: openBox(); break;
            case 1: addValues(); break;
            case 2: addMoney(num); break;
        }
    }

    public void btnOK()
    {
        app.ui_main.dealMain();
        gameObject.SetActive(false);
    }

    private void openBox()
    {
        weapon_layer.SetActive(true);
        int kind = scene.Random.Range(0, 6);
        int grade;
        if (app.weapon_get_count <= PITY - 1)
        {
            app.weapon_get_count += 1;
            grade = app.RandomSortList(GradeList())[0];
        }
        else
        {
            app.weapon_get_count = 0;
            grade = 3;
        }
        var item = new EquipData(csv, kind, grade);
        app.equipManager.equip_list.Add(item);
        app.saveEquipData();

        GearTile.showEquip(res, img_frame, img_weapon, img_wp_star, item);
        txt_weapon.text = item.equip_name;
        txt_equip_value.text = string.Format(CultureInfo.InvariantCulture, csv.equip_data[6][kind], item.equip_value);
    }

    /// <summary>The hundred draws of an ordinary box, grade by grade in the weights' proportions.</summary>
    private static List<int> GradeList()
    {
        var list = new List<int>(100);
        for (int grade = 0; grade < GradeWeights.Length; grade++)
        {
            for (int n = 0; n < GradeWeights[grade]; n++) list.Add(grade);
        }
        return list;
    }

    private void addValues()
    {
        value_layer.SetActive(true);
        for (int i = 0; i < ValueLines.Length; i++)
        {
            txt_value[i].gameObject.SetActive(true);
            txt_value[i].text = string.Format(CultureInfo.InvariantCulture, ValueLines[i], ValueGains[i]);
            app.setBaseRoleValue(i, app.getBaseRoleValue(i) + ValueGains[i]);
        }
    }

    private void addMoney(int num)
    {
        money_layer.SetActive(true);
        txt_money.text = "+ " + num.ToString(CultureInfo.InvariantCulture);
        app.total_money += num;
    }
}
