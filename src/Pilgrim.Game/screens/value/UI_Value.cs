using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The attributes tab: the hero's six totals, and an upgrade for money or a video.</summary>
public sealed class UI_Value : Component, ITabScreen
{
    public const int PRICE = 500;
    private static readonly string[] Names = { "佛法", "肉身", "定力", "移动", "暴击", "闪避" };

    /// <summary>Figures of partners 1, 2, …, shown once each has joined.</summary>
    public GameObject[] sp_partner = Array.Empty<GameObject>();
    public UIText[] txt_value = Array.Empty<UIText>();
    public App app = null!;

    public void openTab() => show();

    public void show()
    {
        gameObject.SetActive(true);
        for (int i = 0; i < sp_partner.Length; i++) sp_partner[i].SetActive(app.team_list[i + 1].team_is_open == 1);
        dealValue();
    }

    public void dealValue()
    {
        for (int i = 0; i < txt_value.Length; i++)
        {
            string value = app.getTotalValue(i).ToString(CultureInfo.InvariantCulture);
            txt_value[i].text = Names[i] + ": " + value + (i >= 4 ? "%" : "");
        }
    }

    public void btnUp()
    {
        if (app.total_money < PRICE)
        {
            app.ui_ts.show("元宝不足\n（商店可获得）");
            return;
        }
        app.total_money -= PRICE;
        app.ui_main.dealMoney();
        upgrade();
    }

    public void btnVideo() => app.ui_video.showEx(3, upgrade);

    /// <summary>The reward screen adds the gains and shows them; the totals here follow.</summary>
    private void upgrade()
    {
        app.ui_get.init(1, -1);
        dealValue();
    }
}
