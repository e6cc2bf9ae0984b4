using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The team tab: a head per member, the selected member's figure and two skill cards.</summary>
public sealed class UI_Team : Component, ITabScreen
{
    public GameObject[] sp_team = Array.Empty<GameObject>();
    /// <summary>Each head carries its portrait image, an "img_select" frame, an "img_lock" seal and a "txt_name".</summary>
    public GameObject[] btn_head = Array.Empty<GameObject>();
    public ImgTeamSkill[] img_team_skill = Array.Empty<ImgTeamSkill>();
    /// <summary>Tint of a head whose member is locked.</summary>
    public Rgba mat_head0;
    /// <summary>Tint of a head whose member is open.</summary>
    public Rgba mat_head1 = Rgba.White;
    public UI_Open ui_open = null!;
    public App app = null!;
    public CsvManager csv = null!;

    public void openTab() => show();

    // Leaving the tab also leaves a partner's unlock that was open over it.
    protected override void OnHidden() => ui_open.gameObject.SetActive(false);

    public void show()
    {
        gameObject.SetActive(true);
        app.team_select_index = 0;
        dealTeam();
    }

    public void dealTeam()
    {
        for (int i = 0; i < sp_team.Length; i++) sp_team[i].SetActive(i == app.team_select_index);
        foreach (var card in img_team_skill) card.init();
        dealHead();
    }

    public void dealHead()
    {
        for (int i = 0; i < btn_head.Length; i++)
        {
            var head = btn_head[i];
            bool open = app.team_list[i].team_is_open == 1;
            head.Find("img_select")!.SetActive(false);
            head.GetComponent<UIImage>()!.color = open ? mat_head1 : mat_head0;
            head.Find("img_lock")!.SetActive(!open);
            head.Find("txt_name")!.GetComponent<UIText>()!.text = csv.team_data[0][i];
        }
        int selected = app.team_select_index;
        if (selected >= 0 && selected < btn_head.Length) btn_head[selected].Find("img_select")!.SetActive(true);
    }

    /// <summary>An open member is shown; a locked one opens its unlock screen and leaves this screen as it was.</summary>
    public void btnHead(int index)
    {
        app.team_select_index = index;
        if (app.team_list[index].team_is_open == 1) dealTeam();
        else ui_open.show(index);
    }
}
