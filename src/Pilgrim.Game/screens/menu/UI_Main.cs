using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The hub between battles: money, stamina and its countdown, the tab bar, the sound switch, the sign-in and the notice.</summary>
public sealed class UI_Main : Component
{
    public App app = null!;
    public UI_Sign ui_sign;
    public UI_Gk ui_gk;
    public GameObject down_layer;
    public GameObject top_layer;
    public GameObject gk_layer;
    public UIText txt_money;
    public UIText txt_power;
    public UIText txt_power_time;
    public GameObject btn_set_on;
    public GameObject btn_set_off;
    /// <summary>The notice panel: how to play, the controls, where the saves live.</summary>
    public GameObject ui_warn;
    public GameObject img_sign_new;
    private float counter_refrush;
    /// <summary>The five tab buttons in tab order.</summary>
    public GameObject[] btn_down;
    /// <summary>The screen each tab opens, in tab order.</summary>
    public ITabScreen[] tab_screens;
    /// <summary>Stops presses while the panels slide out, so a double click cannot pay twice.</summary>
    public CanvasGroup inputGroup;

    public void show(bool is_sound)
    {
        counter_refrush = 0;
        app.resetDay();
        scene.Time.timeScale = 1;
        gameObject.SetActive(true);
        inputGroup.interactable = true;
        ui_warn.SetActive(false);
        ui_sign.gameObject.SetActive(false);
        txt_power_time.gameObject.SetActive(false);
        initTime();
        dealSet();
        app.gameBattle.gameObject.SetActive(true);
        dealDown(2);
        dealMain();
        // The day reset above may have made today's rewards claimable: the dot says so at once.
        dealNewPoint();
        down_layer.transform.localPosition = new Vector2(0, -160);
        top_layer.transform.localPosition = new Vector2(-620, 0);
        gk_layer.transform.localPosition = new Vector2(800, 0);
        scene.Tweens.LocalMoveY(down_layer.transform, 0, 0.5f);
        scene.Tweens.LocalMoveX(top_layer.transform, 0, 0.5f);
        if (is_sound)
        {
            app.as_game.Stop();
            app.PlaySound(app.as_ui);
        }
    }

    public void dealMain()
    {
        dealMoney();
        txt_power.text = app.total_power.ToString(CultureInfo.InvariantCulture);
    }

    public void dealMoney() => txt_money.text = app.total_money.ToString(CultureInfo.InvariantCulture);

    /// <summary>Grants the whole periods that passed while the menu was closed, then ticks once.</summary>
    public void initTime()
    {
        if (app.total_power >= App.POWER_MAX) return;
        long n = (app.current_time - app.power_time) / App.POWER_CD;
        app.total_power += (int)n;
        if (app.total_power < App.POWER_MAX)
        {
            app.power_time += App.POWER_CD * n;
        }
        else
        {
            app.total_power = App.POWER_MAX;
        }
        dealTime();
    }

    /// <summary>One stamina tick: the countdown, or a point that fell due.</summary>
    public void dealTime()
    {
        if (app.total_power < App.POWER_MAX)
        {
            long left = app.power_time - app.current_time;
            if (left > 0)
            {
                txt_power_time.gameObject.SetActive(true);
                txt_power_time.text = App.TimeToString(left);
                return;
            }
            app.total_power += 1;
            dealMain();
            if (app.total_power < App.POWER_MAX)
            {
                // A point found late still restarts a full period from now.
                app.SetNextPowerTime();
                return;
            }
            txt_power_time.gameObject.SetActive(false);
        }
        else if (txt_power_time.gameObject.activeSelf)
        {
            txt_power_time.gameObject.SetActive(false);
        }
    }

    public void dealSet() => app.showSoundSwitch(btn_set_on, btn_set_off);

    public void btnSet(int index)
    {
        app.switchSound(index);
        dealSet();
    }

    public void btnDown(int index) => dealDown(index);

    public void dealDown(int index)
    {
        foreach (var screen in tab_screens) screen.gameObject.SetActive(false);
        for (int i = 0; i < btn_down.Length; i++) btn_down[i].Find("btn_press")!.SetActive(false);
        if (index < 0 || index >= btn_down.Length) return;
        btn_down[index].Find("btn_press")!.SetActive(true);
        tab_screens[index].openTab();
    }

    /// <summary>The sign-in reminder: shown while either track has a reward left to take today.</summary>
    public void dealNewPoint()
    {
        img_sign_new.SetActive(false);
        if ((app.has_sign_normal == 0 && app.sign_normal_count < App.SIGN_MAX)
            || (app.has_sign_video == 0 && app.sign_video_count < App.SIGN_MAX))
        {
            img_sign_new.SetActive(true);
        }
    }

    /// <summary>The notice panel's buttons: 1 opens it, 0 closes it.</summary>
    public void btnWarn(int index)
    {
        if (index == 1) ui_warn.SetActive(true);
        else if (index == 0) ui_warn.SetActive(false);
    }

    /// <summary>The panels slide away; when the stage panel is gone the battle begins.</summary>
    public void dealBattle()
    {
        app.gk_small_index = 0;
        inputGroup.interactable = false;
        scene.Tweens.LocalMoveY(down_layer.transform, -160, 0.4f);
        scene.Tweens.LocalMoveX(top_layer.transform, -620, 0.4f);
        scene.Tweens.LocalMoveX(gk_layer.transform, 800, 0.4f).OnComplete(() => app.enterBattle(0));
    }

    protected override void OnFrame()
    {
        counter_refrush += scene.Time.deltaTime;
        if (counter_refrush < 0.1f) return;
        counter_refrush = 0;
        dealTime();
    }
}
