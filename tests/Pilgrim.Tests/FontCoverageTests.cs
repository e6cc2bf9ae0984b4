/*
 * Checks the shipped font against the text of the code and tables by reading the font file's own
 * character map. Both tests call Cmap, which finds the cmap table and hands its Unicode subtables
 * to Format4 or Format12. These add to one shared set, so a character is covered if any subtable
 * read maps it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pilgrim.Tests;

/// <summary>The shipped font must hold every character the code and the tables show (else players see "?").</summary>
public class FontCoverageTests
{
    [Fact]
    public void The_font_has_every_character_of_the_code_and_tables()
    {
        var root = RepoFiles.Root;
        var covered = Cmap(File.ReadAllBytes(Path.Combine(root, "src", "Pilgrim.Game", "assets", "fonts", "pilgrim.ttf")));
        // Build output under bin and obj is skipped; the tables are looked for in their own folder
        // only.
        var files = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Concat(Directory.EnumerateFiles(Path.Combine(root, "src", "Pilgrim.Game", "assets", "tables"), "*.csv"));
        var missing = new SortedSet<string>();
        foreach (var file in files)
        {
            // Whole files are read, so characters in comments count too. Runes keep a character
            // beyond 16 bits as one code point instead of two surrogates.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                // ASCII is not checked here, and control and format characters need no glyph of
                // their own.
                if (rune.Value > 0x7F && Rune.GetUnicodeCategory(rune) is not (System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format)
                    && !covered.Contains(rune.Value))
                    missing.Add($"{rune} in {Path.GetFileName(file)}");
            }
        }
        Assert.True(missing.Count == 0, "run tools/make-font.sh; the font lacks " + string.Join(", ", missing));
    }

    [Fact]
    public void The_font_has_the_common_characters_and_its_licence()
    {
        var root = RepoFiles.Root;
        var covered = Cmap(File.ReadAllBytes(Path.Combine(root, "src", "Pilgrim.Game", "assets", "fonts", "pilgrim.ttf")));
        Assert.True(covered.Count > 3755, $"only {covered.Count} characters");
        foreach (var c in "的一是在不了有和人这中大为上个国我以要他，。！？")
            Assert.Contains(c, covered);
        // A subset, not the whole face: a rare character outside the common set is left out.
        Assert.DoesNotContain('龘', covered);
        Assert.Contains("SIL OPEN FONT LICENSE", File.ReadAllText(Path.Combine(root, "src", "Pilgrim.Game", "assets", "fonts", "OFL.txt")));
    }

    /// <summary>The characters a TrueType font maps to glyphs (cmap formats 4 and 12).</summary>
    private static HashSet<int> Cmap(byte[] font)
    {
        var f = font.AsSpan();
        // The table count is at byte 4. Records of 16 bytes follow from byte 12, each with a
        // four-letter tag first and the table's offset at byte 8.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(f[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            var record = f[(12 + 16 * i)..];
            if (Encoding.ASCII.GetString(record[..4]) == "cmap") cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        Assert.True(cmap >= 0, "no cmap table");
        var result = new HashSet<int>();
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(f[(cmap + 2)..]);
        for (int i = 0; i < subtables; i++)
        {
            var rec = f[(cmap + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec), encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            // Platform 0 is Unicode, as is platform 3 (Windows) with encoding 1 or 10. Other
            // subtables may use other character codes, which would put wrong numbers in the set.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
            if (format == 4) Format4(f, at, result);
            else if (format == 12) Format12(f, at, result);
        }
        return result;
    }

    private static void Format4(ReadOnlySpan<byte> f, int at, HashSet<int> into)
    {
        // The header stores twice the segment count.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(f[(at + 6)..]) / 2;
        // Four parallel arrays of 16-bit values; the extra 2 skips a padding word after the ends.
        // With 3 segments they begin at offsets 14, 22, 28 and 34 from the subtable.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(f[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(f[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(f[(deltas + 2 * s)..]);
            int rangeAt = ranges + 2 * s;
            int range = BinaryPrimitives.ReadUInt16BigEndian(f[rangeAt..]);
            // 0xFFFF closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // With range 0 the glyph is code plus delta modulo 65536: 0x4E00 with delta −19952
                // gives 16. Otherwise range is a byte offset from its own place in the file, which
                // is why rangeAt is kept. Glyph 0 means "no such character", so those codes are
                // left out.
                int glyph = range == 0 ? (c + delta) & 0xFFFF : BinaryPrimitives.ReadUInt16BigEndian(f[(rangeAt + range + 2 * (c - start))..]);
                if (glyph != 0) into.Add(c);
            }
        }
    }

    private static void Format12(ReadOnlySpan<byte> f, int at, HashSet<int> into)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(at + 12)..]);
        for (int g = 0; g < groups; g++)
        {
            // A group is a first code, a last code and a first glyph. The glyph is not read, so
            // the whole run counts as covered.
            var group = f[(at + 16 + 12 * g)..];
            uint start = BinaryPrimitives.ReadUInt32BigEndian(group), end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            for (uint c = start; c <= end; c++) into.Add((int)c);
        }
    }
}
