/*
 * Checks that a data folder has one user at a time, and that the lock and the stored preferences
 * survive a sudden end of the process holding them. The first test takes the lock twice in one
 * process; the second kills a separate writer process and opens its folder afterwards.
 */
using System.Diagnostics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class InstanceLockTests
{
    [Fact]
    public void A_second_instance_on_the_same_folder_is_refused_until_the_first_ends()
    {
        using var temp = new TempFolder();
        var first = InstanceLock.Acquire(temp.Path);

        var refused = Assert.Throws<InstanceLockedException>(() => InstanceLock.Acquire(temp.Path));
        Assert.Contains("another instance uses the data folder", refused.Message);
        Assert.Contains(temp.Path, refused.Message);

        first.Dispose();
        InstanceLock.Acquire(temp.Path).Dispose();
    }

    [Fact]
    public void A_writer_killed_mid_run_leaves_every_completed_write_and_frees_the_folder()
    {
        using var temp = new TempFolder();
        string writer = Path.Combine(AppContext.BaseDirectory, "PrefWriter.dll");
        var child = Process.Start(new ProcessStartInfo("dotnet", $"\"{writer}\" \"{temp.Path}\"")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Stays -1 if the child prints nothing; the loop also ends when its output closes, and the
        // check after it then fails.
        int last = -1;
        try
        {
            while (last < 150 && child.StandardOutput.ReadLine() is { } line) last = int.Parse(line);
        }
        finally
        {
            // In a finally so that a failed read leaves no child running. The wait matters because
            // the folder is free only once the process has ended.
            child.Kill();
            child.WaitForExit();
        }
        Assert.True(last >= 150, "the writer stopped early");

        using var again = InstanceLock.Acquire(temp.Path);
        var store = new PrefStore(SqlitePrefBackend.Open(temp.Path, new DevLog()));
        // Checks only up to the last number read, as the child may have got further before it was
        // killed.
        for (int i = 0; i <= last; i++)
        {
            Assert.Equal(i, store.GetInt("k" + i, -1));
            Assert.Equal("值" + i, store.GetString("s" + i));
        }
        store.Backend.Dispose();
    }
}
