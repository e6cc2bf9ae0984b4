using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The shop tab: 500 money, a stamina refill or a reward box for a video, and a reward box for a key.</summary>
public sealed class UI_Shop : Component, ITabScreen
{
    public App app = null!;

    public UIText txt_weapon_info;
    public UIText txt_key_num;

    public void openTab() => show();

    public void show()
    {
        gameObject.SetActive(true);
        dealShop();
    }

    public void dealShop()
    {
        txt_key_num.text = app.total_key.ToString(CultureInfo.InvariantCulture) + " / 1";
        int c = app.weapon_get_count;
        txt_weapon_info.text = c >= UI_Get.PITY
            ? "下次必得4星法宝"
            : string.Format(CultureInfo.InvariantCulture, "还有{0}次必得4星法宝", UI_Get.PITY - c);
    }

    public void btnPress(int index)
    {
        switch (index)
        {
            case 0:
                app.ui_video.showEx(0, getMoney);
                break;
            case 1:
                app.ui_video.showEx(1, fillPower);
                break;
            case 10:
                app.ui_video.showEx(2, openBox);
                break;
            case 11:
                if (app.total_key < 1)
                {
                    app.ui_ts.show("钥匙不足，通过挑战可以获得钥匙。");
                    return;
                }
                app.total_key -= 1;
                openBox();
                break;
        }
    }

    private void getMoney() => app.ui_get.init(2, 500);

    /// <summary>Exactly the cap; the refill due time stays, and the menu's countdown hides itself at the cap.</summary>
    private void fillPower()
    {
        app.total_power = App.POWER_MAX;
        app.ui_main.dealMain();
        app.ui_ts.show("体力已经补满");
    }

    private void openBox()
    {
        app.ui_get.init(0, 0);
        dealShop();
    }
}
