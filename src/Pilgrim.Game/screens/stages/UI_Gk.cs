using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The stages tab: chapter art and name, best result, chapter arrows and the battle button.</summary>
public sealed class UI_Gk : Component, ITabScreen
{
    public App app = null!;

    public AnimationPlayer efx_gk;
    public GameObject btn_left;
    public GameObject btn_right;
    public UIText txt_gk;
    public UIText txt_best;
    /// <summary>The layer the tab slides in on; the menu slides it out again when a battle starts.</summary>
    public GameObject gk_layer;

    /// <summary>Slides the stage select in and sets up the arena behind the menu.</summary>
    public void openTab()
    {
        scene.Tweens.LocalMoveX(gk_layer.transform, 0, 0.5f);
        show();
        app.gameBattle.initStart();
    }

    public void show()
    {
        gameObject.SetActive(true);
        dealGk();
    }

    public void dealGk()
    {
        int index = app.big_map_index;
        app.gameBattle.initMap();
        efx_gk.Play("gk" + index.ToString(CultureInfo.InvariantCulture));
        txt_gk.text = app.str_gk_name[index];
        txt_best.text = string.Format(CultureInfo.InvariantCulture, "最好成绩: ( {0} / {1} )", app.getGkBest(index), App.GK_SMALL_MAX);
        btn_left.SetActive(false);
        btn_right.SetActive(false);
        if (app.big_map_open >= 1)
        {
            btn_left.SetActive(true);
            btn_right.SetActive(true);
            if (index == 0) btn_left.SetActive(false);
            if (index == 1) btn_right.SetActive(false);
        }
    }

    public void btnLR(int index)
    {
        if (index == 1) app.big_map_index += 1;
        else if (index == 0) app.big_map_index -= 1;
        dealGk();
    }

    /// <summary>Pays the stamina of one battle and leaves the menu for it.</summary>
    public void btnBattle()
    {
        if (app.total_power < 10)
        {
            app.ui_ts.show("仙桃不足\n（商店可获得）");
            return;
        }
        if (app.total_power >= App.POWER_MAX) app.SetNextPowerTime();
        app.total_power -= 10;
        var menu = app.ui_main;
        menu.dealMain();
        menu.dealBattle();
    }
}
