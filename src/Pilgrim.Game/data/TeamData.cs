namespace Pilgrim.Game;

/// <summary>One team member (0 the hero, 1 to 3 partners, 4 the hero's second form); state lives in the profile.</summary>
public sealed class TeamData
{
    private static readonly int[] OpenNeed = { 0, 8000, 6000, 4000, 2000 };

    public int team_index;

    public int team_is_open
    {
        get => team_index == 0 ? 1 : App.store.GetInt("team_is_open" + team_index, 0);
        set => Write("team_is_open", value);
    }

    public int team_skill0_open
    {
        get => App.store.GetInt("team_skill0_open" + team_index, 0);
        set => Write("team_skill0_open", value);
    }

    public int team_skill1_open
    {
        get => App.store.GetInt("team_skill1_open" + team_index, 0);
        set => Write("team_skill1_open", value);
    }

    public int team_open_need => OpenNeed[team_index];

    public int team_open_num
    {
        get => App.store.GetInt("team_open_num" + team_index, 0);
        set => Write("team_open_num", value);
    }

    private void Write(string prefix, int value)
    {
        App.store.SetInt(prefix + team_index, value);
        App.store.Save();
    }
}
