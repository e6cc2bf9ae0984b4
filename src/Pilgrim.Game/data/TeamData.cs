/*
 * Reads and writes one member's unlock flags and counter straight through to the profile store,
 * under keys made of a prefix and team_index. No value is cached here, so a changed team_index at
 * once points every property at another member's entries.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One team member (0 the hero, 1 to 3 partners, 4 the hero's second form); state lives in the profile.</summary>
public sealed class TeamData
{
    /// <summary>
    /// Looked up by team_index, so team_open_need throws outside 0 to 4; member 1 needs 8000.
    /// </summary>
    private static readonly int[] OpenNeed = { 0, 8000, 6000, 4000, 2000 };
    // Keys built once: the fight reads these flags every step.
    private static readonly IndexedKeys IsOpen = new("team_is_open");
    private static readonly IndexedKeys Skill0Open = new("team_skill0_open");
    private static readonly IndexedKeys Skill1Open = new("team_skill1_open");
    private static readonly IndexedKeys OpenNum = new("team_open_num");

    private readonly PrefStore store;

    public TeamData(PrefStore store) => this.store = store;

    public int team_index;

    public int team_is_open
    {
        // Index 0 reads as open whatever is stored; for the others a missing key reads as 0.
        get => team_index == 0 ? 1 : store.GetInt(IsOpen[team_index], 0);
        set => Write(IsOpen, value);
    }

    public int team_skill0_open
    {
        get => store.GetInt(Skill0Open[team_index], 0);
        set => Write(Skill0Open, value);
    }

    public int team_skill1_open
    {
        get => store.GetInt(Skill1Open[team_index], 0);
        set => Write(Skill1Open, value);
    }

    public int team_open_need => OpenNeed[team_index];

    public int team_open_num
    {
        get => store.GetInt(OpenNum[team_index], 0);
        set => Write(OpenNum, value);
    }

    private void Write(IndexedKeys keys, int value) => store.SetInt(keys[team_index], value);
}
