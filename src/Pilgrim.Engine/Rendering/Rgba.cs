/*
 * Holds a colour as four immutable bytes, parsed from hex text or built directly. Adjusting,
 * tinting and blending each return a new value, with float results rounded back to whole bytes.
 */
using System.Globalization;

namespace Pilgrim.Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        // The leading '#' may be absent, and six digits give an alpha of 255.
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"not a colour: {hex}");
        byte P(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(P(0), P(2), P(4), h.Length == 8 ? P(6) : (byte)255);
    }

    /// <summary>
    /// A malformed string gives false and White in place of the exception from Hex.
    /// </summary>
    public static bool TryHex(string hex, out Rgba colour)
    {
        try
        {
            colour = Hex(hex);
            return true;
        }
        catch (FormatException)
        {
            colour = White;
            return false;
        }
    }

    public float Alpha => A / 255f;

    /// <summary>
    /// An alpha of 0.5 gives 127.5, stored as 128; 1.2 gives 306, held to 255.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>Component-wise product, as a tint multiplies a picture.</summary>
    public Rgba Multiply(Rgba o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public Rgba Lerp(Rgba o, float t)
    {
        // With t held to 0..1, L stays between its two bytes, so the cast cannot wrap.
        t = Math.Clamp(t, 0f, 1f);
        byte L(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
        return new Rgba(L(R, o.R), L(G, o.G), L(B, o.B), L(A, o.A));
    }
}
