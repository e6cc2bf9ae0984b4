using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The colour of each team member and of the passives, shared by icons, portraits, figures and effects.</summary>
public static class SkillColours
{
    public static readonly Rgba Hero = Palette.Saffron;
    public static readonly Rgba Monkey = Rgba.Hex("#B8321E");
    public static readonly Rgba MonkeyFur = Rgba.Hex("#D9A441");
    public static readonly Rgba Pig = Rgba.Hex("#D9768C");
    public static readonly Rgba PigSkin = Rgba.Hex("#F2B8C0");
    public static readonly Rgba Sandy = Rgba.Hex("#2F7A88");
    public static readonly Rgba SandySkin = Rgba.Hex("#8FB3B8");
    public static readonly Rgba SecondForm = Rgba.Hex("#7A4FA0");
    public static readonly Rgba Attack = Palette.VermilionDark;
    public static readonly Rgba Speed = Palette.Jade;
    public static readonly Rgba Health = Palette.IndigoLight;
    public static readonly Rgba Heal = Rgba.Hex("#4FA35A");
    public static readonly Rgba Frost = Rgba.Hex("#7FA8E8");
    public static readonly Rgba Lotus = Rgba.Hex("#E68FB5");
    public static readonly Rgba LotusLight = Rgba.Hex("#F7C6DA");
    public static readonly Rgba Glow = Rgba.Hex("#FFF4C8");

    /// <summary>The colour of team record <paramref name="team_index"/>; each skill's own is in its catalogue entry.</summary>
    public static Rgba OfMember(int team_index) => team_index switch
    {
        0 => Hero,
        1 => Monkey,
        2 => Pig,
        3 => Sandy,
        _ => SecondForm,
    };
}
