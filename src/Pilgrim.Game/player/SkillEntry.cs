using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// One skill of <see cref="SkillCatalogue"/>: its number, the team record that owns it, its colour and
/// icon symbol, and the recipe of whatever it puts into the arena.
/// </summary>
public sealed class SkillEntry
{
    /// <summary>The owner of a passive or of the heal: no team record.</summary>
    public const int NO_TEAM = -1;

    public SkillEntry(SkillKind kind, int team, int slot, Rgba colour, Action<Picture> symbol, Action<GameBattle>? build = null)
    {
        this.kind = kind;
        this.team = team;
        this.slot = slot;
        this.colour = colour;
        this.symbol = symbol;
        this.build = build;
    }

    public SkillKind kind { get; }
    public int sk_index => (int)kind;
    /// <summary>The team record whose skill flag opens it, or <see cref="NO_TEAM"/>.</summary>
    public int team { get; }
    /// <summary>0 for the record's first skill (<c>team_skill0_open</c>), 1 for its second.</summary>
    public int slot { get; }
    /// <summary>The icon's tile colour.</summary>
    public Rgba colour { get; }
    /// <summary>Draws the icon's symbol on its tile.</summary>
    public Action<Picture> symbol { get; }
    /// <summary>Builds the skill's templates and reused objects on the battle; none for skills that only fire shots or change numbers.</summary>
    public Action<GameBattle>? build { get; }

    /// <summary>A passive belongs to no team record and may always be offered.</summary>
    public bool is_passive => team == NO_TEAM && kind != SkillKind.Heal;

    /// <summary>Whether the owning record's flag for this skill is set.</summary>
    public bool isOpenIn(TeamData record) => (slot == 0 ? record.team_skill0_open : record.team_skill1_open) == 1;
}
