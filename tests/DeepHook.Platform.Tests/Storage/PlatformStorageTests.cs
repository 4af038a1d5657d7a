/*
 * Opens PlatformStorage on a temporary folder and checks what a run leaves there: preferences,
 * set-aside damage, the lock and the logs. Opening also connects the static Preferences and Log to
 * that storage, so tests write through those and then read the files back. A run lasts from Open
 * to Close, and two storages open on one folder play the part of two running copies. Messages
 * about trouble are read from the lines TempFolder collects.
 */
using System.Text.Json;
using DeepHook.Platform.Core;
using DeepHook.Platform.Storage;

namespace DeepHook.Platform.Tests.Storage;

public sealed class PlatformStorageTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The order matters: the storage is closed while its folder still exists, then the static
    /// Preferences get a store in memory so the next test inherits nothing, and only then is the
    /// folder deleted.
    /// </summary>
    public void Dispose()
    {
        PlatformStorage.current?.Close();
        Preferences.Use(PreferencesStore.InMemory());
        folder.Dispose();
    }

    [Fact]
    public void A_run_over_a_damaged_store_keeps_the_damage_aside_and_ends_with_a_valid_store()
    {
        var damaged = new byte[] { 0x7B, 0x22, 0x6D, 0x61, 0xFF, 0x00 };
        File.WriteAllBytes(folder.File(PreferencesStore.FileName), damaged);

        var storage = PlatformStorage.Open(folder.path);
        Preferences.SetInt("maxLevel", 3);
        // No Save is called in this test, so the 3 found on disk below shows that Close writes the
        // preferences.
        storage.Close();

        var aside = Assert.Single(folder.Names(), n => n.StartsWith("preferences.damaged-", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(folder.File(aside)));
        using var store = JsonDocument.Parse(File.ReadAllBytes(folder.File(PreferencesStore.FileName)));
        Assert.Equal(3, store.RootElement.GetProperty("maxLevel").GetInt32());
    }

    [Fact]
    public void A_second_running_copy_reads_but_never_writes()
    {
        var first = PlatformStorage.Open(folder.path);
        Preferences.SetInt("maxLevel", 8);
        first.preferences.Save();

        // The first storage is still open and holds the right to write, so this one opens for
        // reading only.
        var second = PlatformStorage.Open(folder.path);

        Assert.True(first.canWrite);
        Assert.False(second.canWrite);
        Assert.Contains(folder.logLines, l => l.Contains("Another copy") && l.Contains(folder.path));
        Assert.Equal(8, second.preferences.GetInt("maxLevel"));
        // The change is accepted in memory, but Save returns false and the file keeps its 8.
        second.preferences.SetInt("maxLevel", 1);
        Assert.False(second.preferences.Save());
        second.Close();
        Assert.Equal(8, PreferencesStore.Open(folder.path, writable: false).GetInt("maxLevel"));

        // Closing the first copy gives up the lock, which lets the third one write.
        first.Close();
        var third = PlatformStorage.Open(folder.path);
        Assert.True(third.canWrite);
    }

    [Fact]
    public void A_lock_that_cannot_be_made_is_reported_with_its_reason_and_not_as_another_copy()
    {
        // Root may write anywhere, so the lock is kept from being made by a folder in its place.
        Directory.CreateDirectory(folder.File("deephook.lock"));

        var storage = PlatformStorage.Open(folder.path);

        Assert.False(storage.canWrite);
        Assert.Contains(folder.logLines, l => l.Contains("cannot be made") && l.Contains("denied"));
        Assert.DoesNotContain(folder.logLines, l => l.Contains("Another copy"));
    }

    [Fact]
    public void Each_run_logs_into_the_data_folder_and_the_last_few_runs_are_kept()
    {
        // Six runs against five kept files: each run shifts the older logs up by one, so run 6 is
        // in deephook.log, run 2 in deephook.4.log, and run 1 is dropped.
        for (int run = 1; run <= 6; run++)
        {
            var storage = PlatformStorage.Open(folder.path);
            Log.Write($"run {run}");
            storage.Close();
        }
        // The storage is closed by now, so this line must not reach the file, which is compared
        // with "run 6" as a whole.
        Log.Write("after the run");

        Assert.Equal(["deephook.1.log", "deephook.2.log", "deephook.3.log", "deephook.4.log", "deephook.log"], folder.Names().Where(n => n.EndsWith(".log", StringComparison.Ordinal)));
        Assert.Equal("run 6", File.ReadAllText(folder.File("deephook.log")).Trim());
        Assert.Equal("run 2", File.ReadAllText(folder.File("deephook.4.log")).Trim());
    }

    [Fact]
    public void A_log_file_stops_growing_at_its_limit()
    {
        var storage = PlatformStorage.Open(folder.path);
        var line = new string('x', 1000);
        // 1100 lines of 1000 characters plus their line ends come to more than 1,100,000 bytes, so
        // a log without a limit would miss the range below.
        for (int i = 0; i < 1100; i++) Log.Write(line);
        storage.Close();

        var size = new FileInfo(folder.File("deephook.log")).Length;
        Assert.InRange(size, 1_000_000, 1_100_000);
        Assert.EndsWith("console only.", File.ReadAllText(folder.File("deephook.log")).TrimEnd());
    }

    [Fact]
    public void A_second_running_copy_leaves_the_log_of_the_first_alone()
    {
        var first = PlatformStorage.Open(folder.path);
        Log.Write("first copy");
        var second = PlatformStorage.Open(folder.path);
        // Closing the second copy must not detach the log of the first, which the next line
        // written has to reach.
        second.Close();
        Log.Write("first copy again");
        first.Close();

        Assert.DoesNotContain("deephook.1.log", folder.Names());
        Assert.Contains("first copy again", File.ReadAllText(folder.File("deephook.log")));
    }

    [Fact]
    public void After_closing_saves_stay_in_memory()
    {
        var storage = PlatformStorage.Open(folder.path);
        Preferences.SetInt("maxLevel", 2);
        storage.Close();
        // The static Preferences still take values after Close, but Save reports false and the
        // disk keeps the 2 that Close wrote.
        Preferences.SetInt("maxLevel", 9);

        Assert.False(Preferences.Save());
        Assert.Equal(2, PreferencesStore.Open(folder.path, writable: false).GetInt("maxLevel"));
    }

    [Fact]
    public void An_unusable_data_folder_is_reported_and_the_run_goes_on_without_saving()
    {
        // A plain file stands where a parent folder is needed, so the data folder cannot be
        // created whatever rights the user has.
        var blocker = folder.File("a-file");
        File.WriteAllText(blocker, "");

        var storage = PlatformStorage.Open(Path.Combine(blocker, "data"));

        Assert.False(storage.canWrite);
        Assert.Contains(folder.logLines, l => l.Contains("Cannot use the data folder"));
        Preferences.SetInt("maxLevel", 1);
        Assert.Equal(1, Preferences.GetInt("maxLevel"));
    }
}
