using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The game's colours: warm paper and ink, vermilion and gold accents.</summary>
public static class Palette
{
    public static readonly Rgba Paper = Rgba.Hex("#F3E9D2");
    public static readonly Rgba PaperDeep = Rgba.Hex("#E6D5B0");
    public static readonly Rgba PaperShade = Rgba.Hex("#CDB88C");
    public static readonly Rgba Ink = Rgba.Hex("#2B2118");
    public static readonly Rgba InkSoft = Rgba.Hex("#5A4A3A");
    public static readonly Rgba InkWash = Rgba.Hex("#8C8272");
    public static readonly Rgba Vermilion = Rgba.Hex("#C8102E");
    public static readonly Rgba VermilionDark = Rgba.Hex("#8E0B21");
    public static readonly Rgba Gold = Rgba.Hex("#D4A017");
    public static readonly Rgba GoldLight = Rgba.Hex("#F2D36B");
    public static readonly Rgba Jade = Rgba.Hex("#3A7D5C");
    public static readonly Rgba JadeLight = Rgba.Hex("#6FB08C");
    public static readonly Rgba Indigo = Rgba.Hex("#1F2A44");
    public static readonly Rgba IndigoLight = Rgba.Hex("#3B4C74");
    public static readonly Rgba Saffron = Rgba.Hex("#F0A030");
    public static readonly Rgba Ochre = Rgba.Hex("#C58A3A");
    public static readonly Rgba Ember = Rgba.Hex("#E0552A");
    public static readonly Rgba DemonGreen = Rgba.Hex("#5C8C3A");
    public static readonly Rgba DemonPurple = Rgba.Hex("#6A3D8C");
    /// <summary>Behind the arena, where the camera looks past its edge.</summary>
    public static readonly Rgba ArenaNight = Rgba.Hex("#2B1A10");
    /// <summary>The big damage number of a critical hit, and its rim.</summary>
    public static readonly Rgba CritGold = Rgba.Hex("#FFC400");
    public static readonly Rgba CritRim = Rgba.Hex("#8B1A1A");
    /// <summary>The immortal peach's skin and its blush.</summary>
    public static readonly Rgba PeachPink = Rgba.Hex("#F28CA0");
    public static readonly Rgba PeachBlush = Rgba.Hex("#E8506E");
    /// <summary>Stone grey: a member not yet unlocked.</summary>
    public static readonly Rgba StoneGrey = Rgba.Hex("#6E6A66");
    public static readonly Rgba Shadow = Rgba.Hex("#2B211855");
    public static readonly Rgba Veil = Rgba.Hex("#1F2A44B0");
    public static readonly Rgba White = Rgba.White;
}
