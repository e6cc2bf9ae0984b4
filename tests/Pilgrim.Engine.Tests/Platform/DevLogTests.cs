/*
 * Exercises the log against real files in a temporary folder, through the limits that bound it:
 * the cap on a line and the size at which the file is moved aside to a ".1" name. The tests write
 * through DevLog, then read back the files or the lines held in Recent. The last test makes
 * writing fail and checks that callers carry on.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class DevLogTests
{
    /// <summary>
    /// A line exactly at the cap stays whole and carries no note; one character more keeps
    /// MaxLineChars and reports 1 missing.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(DevLog.MaxLineChars, DevLog.MaxLineChars)]
    [InlineData(DevLog.MaxLineChars + 1, DevLog.MaxLineChars)]
    [InlineData(5_000_000, DevLog.MaxLineChars)]
    public void A_line_is_cut_to_the_cap_and_says_how_much_is_missing(int length, int kept)
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "pilgrim.log");
        var log = new DevLog(path);

        log.Write(new string('x', length));

        string written = File.ReadAllText(path);
        Assert.Equal(kept, written.Count(c => c == 'x'));
        Assert.Equal(length > kept, written.Contains($"({length - kept} more characters)"));
    }

    [Fact]
    public void A_cut_never_splits_a_character_outside_the_basic_plane()
    {
        var log = new DevLog();
        // Each of the two last characters takes two UTF-16 units, so the cap falls in the middle
        // of the first. The cut steps back one unit, keeping MaxLineChars - 1 and counting all 4
        // units as missing.
        log.Write(new string('x', DevLog.MaxLineChars - 1) + "𠀀𠀀");
        string kept = log.Recent.Single();
        Assert.StartsWith(new string('x', DevLog.MaxLineChars - 1) + "… (4 more characters)", kept);
    }

    [Fact]
    public void The_file_rotates_by_size_so_the_log_stays_within_two_files()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "pilgrim.log");
        var log = new DevLog(path);
        string line = new string('y', DevLog.MaxLineChars);

        // Writes about three files' worth, so the ".1" file has to be replaced rather than a third
        // one added.
        for (int i = 0; i < 3 * DevLog.MaxFileBytes / line.Length; i++) log.Write(line);
        log.Write("last");

        Assert.True(new FileInfo(path).Length < DevLog.MaxFileBytes);
        // Rotation waits until the file has reached its limit, so the old file is never short of
        // it and overshoots by at most about two lines.
        Assert.InRange(new FileInfo(path + ".1").Length, DevLog.MaxFileBytes, DevLog.MaxFileBytes + 2 * line.Length);
        Assert.EndsWith("last\n", File.ReadAllText(path));
        Assert.Equal(["pilgrim.log", "pilgrim.log.1"], Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_log_already_past_its_size_is_rotated_at_start()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "pilgrim.log");
        // The letters are one byte each, so the file starts exactly at the limit, which already
        // counts as full.
        File.WriteAllText(path, new string('z', (int)DevLog.MaxFileBytes));

        new DevLog(path).Write("new run");

        Assert.Equal(DevLog.MaxFileBytes, new FileInfo(path + ".1").Length);
        Assert.EndsWith("new run\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_log_that_cannot_be_written_names_its_file_once_and_the_game_goes_on()
    {
        // Every write to /dev/full fails as on a full disk. The log reaches it through a link of
        // its own, so a log that moved its file (as rotation does) would move the link, never the
        // machine's device.
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "pilgrim.log");
        File.CreateSymbolicLink(path, "/dev/full");
        var errors = new StringWriter();
        var log = new DevLog(path, console: errors);

        for (int i = 0; i < 3; i++) log.Write("line " + i);

        Assert.StartsWith("cannot write the log " + path, log.FileFailure);
        // Three writes fail but the console hears of it once, while Recent still holds all three
        // lines.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(3, log.Recent.Count);
    }
}
