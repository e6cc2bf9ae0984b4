using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The result screen: shows the reward, offers it fivefold for a video, pays it and goes home.</summary>
public sealed class UI_End : Component
{
    public App app = null!;
    public AdsManager ads = null!;

    public GameObject get_layer;
    public GameObject lose_layer;
    public GameObject img_item;
    public UIText txt_money;
    public UIText txt_item;
    public GameObject btn_video;
    /// <summary>What the player reached: the sub-stage, the demons slain and the time of fight.</summary>
    public UIText txt_reached;
    public UIText txt_kills;
    public UIText txt_time;
    /// <summary>The collect button and the panel's art, which close up into the video button's row once it hides.</summary>
    public GameObject btn_ok;
    public UIRect panel_back;
    public float button_step;
    private int end_get_bs;
    private int end_total;
    private int end_item_total;

    public void show()
    {
        gameObject.SetActive(true);
        scene.Time.timeScale = 0;
        lose_layer.SetActive(false);
        get_layer.SetActive(false);
        if (app.game_result == App.Result_type.Win)
        {
            get_layer.SetActive(true);
            app.as_game.Stop();
            app.PlaySound(app.as_win);
        }
        else if (app.game_result == App.Result_type.Lose)
        {
            lose_layer.SetActive(true);
            ads.showInser();
            app.as_game.Stop();
            app.PlaySound(app.as_lose);
        }
        end_get_bs = 1;
        dealInfo();
        dealReached();
        btn_video.SetActive(app.game_result == App.Result_type.Win);
        dealButtons();
    }

    /// <summary>领取 takes the video button's row while that is hidden, and the panel shortens to match.</summary>
    private void dealButtons()
    {
        bool closed = !btn_video.activeSelf;
        var at = btn_video.transform.localPosition;
        if (!closed) at.Y -= button_step;
        btn_ok.transform.localPosition = at;
        var size = panel_back.size;
        size.Y = panel_back.transform.parent!.gameObject.GetComponent<UIRect>()!.size.Y - (closed ? button_step : 0);
        panel_back.size = size;
    }

    public void dealInfo()
    {
        end_item_total = end_get_bs;
        end_total = end_get_bs * app.game_get_money;
        txt_money.text = "+ " + end_total.ToString(CultureInfo.InvariantCulture);
        txt_item.text = "+ " + end_item_total.ToString(CultureInfo.InvariantCulture);
    }

    private void dealReached()
    {
        var inv = CultureInfo.InvariantCulture;
        txt_reached.text = string.Format(inv, "{0} / {1}", app.gk_small_index + 1, App.GK_SMALL_MAX);
        txt_kills.text = app.battle_kills.ToString(inv);
        int seconds = (int)app.battle_seconds;
        txt_time.text = string.Format(inv, "{0}:{1:00}", seconds / 60, seconds % 60);
    }

    /// <summary>Pays the reward under the fade and returns to the menu.</summary>
    public void btnOK() => app.ui_change.Show(collect);

    public void btnVideo() => app.ui_video.showEx(24, multiply);

    private void multiply()
    {
        btn_video.SetActive(false);
        dealButtons();
        end_get_bs *= 5;
        dealInfo();
    }

    private void collect()
    {
        app.AddMoney(end_total, null);
        app.total_key += end_item_total;
        gameObject.SetActive(false);
        app.gameBattle.cleanGame();
        app.ui_game.gameObject.SetActive(false);
        app.ui_main.show(true);
    }
}
