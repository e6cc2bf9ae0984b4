using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// One sign-in card. Its track moves one reward per claim: the claim raises a flag, and the next
/// day's reset turns the flag into progress, so a day without a claim does not use up a reward.
/// </summary>
public sealed class ImgDaySign : Component
{
    public App app = null!;
    public ResManager res = null!;
    public CsvManager csv = null!;

    public int sign_index;
    public GameObject img_complete;
    public GameObject btn_get;
    public GameObject btn_video;
    public GameObject txt_no;
    public GameObject img_weapon;
    public GameObject img_money;
    public UIText txt_money;
    public UIText txt_weapon;
    public UIImage img_wp;
    public GameObject[] img_wp_star = Array.Empty<GameObject>();
    /// <summary>The tile behind the weapon, in the colour of its grade.</summary>
    public UIImage img_wp_frame;
    /// <summary>Which of the track's rewards is on offer ("第 2 / 5 次").</summary>
    public UIText txt_day;
    private string sign_type = "";
    private string sign_info = "";

    private bool isFree => sign_index == 0;
    private int count => isFree ? app.sign_normal_count : app.sign_video_count;

    public void init()
    {
        img_complete.SetActive(false);
        btn_get.SetActive(false);
        btn_video.SetActive(false);
        dealReward(sign_index);
        if (count >= App.SIGN_MAX) return;
        if (isFree)
        {
            btn_get.SetActive(app.has_sign_normal == 0);
            img_complete.SetActive(app.has_sign_normal == 1);
        }
        else
        {
            btn_video.SetActive(app.has_sign_video == 0);
            img_complete.SetActive(app.has_sign_video == 1);
        }
    }

    public void dealReward(int index)
    {
        img_weapon.SetActive(false);
        img_money.SetActive(false);
        txt_no.SetActive(false);
        bool free = index == 0;
        int c = free ? app.sign_normal_count : app.sign_video_count;
        txt_day.gameObject.SetActive(c < App.SIGN_MAX);
        if (c >= App.SIGN_MAX)
        {
            txt_no.SetActive(true);
            return;
        }
        txt_day.text = string.Format(CultureInfo.InvariantCulture, "第 {0} / {1} 次", c + 1, App.SIGN_MAX);
        var table = csv.sign_data;
        int column = c + 1;
        sign_type = table[column][free ? 0 : 2];
        sign_info = table[column][free ? 1 : 3];
        if (sign_type == "money")
        {
            img_money.SetActive(true);
            txt_money.text = sign_info;
        }
        else if (sign_type == "equip")
        {
            img_weapon.SetActive(true);
            var weapon = weaponOf(sign_info);
            GearTile.showWeapon(res, img_wp_frame, img_wp, img_wp_star, weapon);
            txt_weapon.text = weapon.weapon_name;
        }
    }

    public void btnSign()
    {
        if (isFree) signSuccess();
        else app.ui_video.showEx(10, signSuccess);
    }

    public void signSuccess()
    {
        if (sign_type == "money")
        {
            app.total_money += int.Parse(sign_info, CultureInfo.InvariantCulture);
        }
        else if (sign_type == "equip")
        {
            app.weaponManager.weapon_list.Add(weaponOf(sign_info));
            app.saveWeaponData();
        }
        app.ui_ts.show("签到成功");
        app.ui_main.dealMoney();
        if (isFree) app.has_sign_normal = 1;
        else app.has_sign_video = 1;
        init();
    }

    /// <summary>The weapon of an "equip" value "k|s": kind k with s stars, so grade s − 1.</summary>
    private static WeaponData weaponOf(string info)
    {
        var parts = info.Split('|');
        return new WeaponData
        {
            weapon_index = int.Parse(parts[0], CultureInfo.InvariantCulture),
            weapon_level = int.Parse(parts[1], CultureInfo.InvariantCulture) - 1,
            is_equip = false,
        };
    }
}
