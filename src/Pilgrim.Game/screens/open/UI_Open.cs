/*
 * Runs the unlock of one partner at a time, chosen by show and remembered in open_index. Both
 * offers end in addOpenNum, which adds the points, redraws, and either plays the burst or unlocks
 * the partner and closes. Points are kept on the team_list entry, not on the screen, so progress
 * towards a partner survives closing it.
 */
using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A locked partner's unlock: points (符咒) bought with money or earned by a video, until he joins.</summary>
public sealed class UI_Open : Component
{
    public const int PRICE = 100;
    public const int POINTS_BOUGHT = 200;
    public const int POINTS_BY_VIDEO = 2000;

    public Picture[] res_bg = Array.Empty<Picture>();
    public UIImage img_bg = null!;
    public GameObject[] efx_open = Array.Empty<GameObject>();
    public UIText txt_money = null!;
    public UIText txt_need = null!;
    public UIImage img_need = null!;
    public AnimationPlayer efx_add = null!;
    /// <summary>The partner's name on the plaque.</summary>
    public UIText txt_name = null!;
    private int open_index;
    public App app = null!;
    public UI_Team ui_team = null!;
    public CsvManager csv = null!;

    // Listened to once: every purchase replays the same burst.
    protected override void OnCreate() => efx_add.Complete += EventHandler;

    /// <summary>
    /// The partner number starts at 1: it is used as is for team_data and team_list, but less one
    /// for the pictures and figures. The burst is switched off in case the screen was last closed
    /// while it played.
    /// </summary>
    public void show(int index)
    {
        gameObject.SetActive(true);
        open_index = index;
        img_bg.picture = res_bg[index - 1];
        for (int i = 0; i < efx_open.Length; i++) efx_open[i].SetActive(i == index - 1);
        efx_add.gameObject.SetActive(false);
        txt_name.text = csv.team_data[0][index];
        dealOpen();
    }

    public void dealOpen()
    {
        var member = app.team_list[open_index];
        int num = member.team_open_num;
        int need = member.team_open_need;
        txt_money.text = app.total_money.ToString(CultureInfo.InvariantCulture);
        txt_need.text = num.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);
        // The cast keeps the fraction: 200 of 1000 gives 0.2, where integer division would give 0.
        img_need.fillAmount = num / (float)need;
    }

    /// <summary>
    /// Here index is the number of points to add, not a position. Reaching the need exactly is
    /// enough: 800 + 200 of 1000 unlocks.
    /// </summary>
    public void addOpenNum(int index)
    {
        var member = app.team_list[open_index];
        member.team_open_num += index;
        dealOpen();
        if (member.team_open_num < member.team_open_need)
        {
            efx_add.gameObject.SetActive(true);
            efx_add.Play("efx_add", false);
            return;
        }
        // Set before dealTeam, so the team screen is refreshed with the partner already open.
        member.team_is_open = 1;
        app.ui_ts.show("收服徒弟" + csv.team_data[0][open_index]);
        btnClose();
        ui_team.dealTeam();
    }

    public void btnAdd()
    {
        if (app.total_money < PRICE)
        {
            app.ui_ts.show("元宝不足\n（商店可获得）");
            return;
        }
        // Paid before addOpenNum, whose redraw then shows the reduced sum. Holding exactly 100 is
        // enough and leaves 0.
        app.total_money -= PRICE;
        // The menu's figure shows through the veil; it must not lag behind this screen's own.
        app.ui_main.dealMoney();
        addOpenNum(POINTS_BOUGHT);
    }

    /// <summary>
    /// The points are added in the callback given to the video screen, not on the press itself.
    /// </summary>
    public void btnVideo() => app.ui_video.showEx(20, () => addOpenNum(POINTS_BY_VIDEO));

    public void btnClose()
    {
        gameObject.SetActive(false);
        app.ui_main.dealMain();
    }

    /// <summary>The burst hides itself when its play-through ends.</summary>
    public void EventHandler(string type)
    {
        if (type == "efx_add") efx_add.gameObject.SetActive(false);
    }
}
