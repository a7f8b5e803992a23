/*
 * Runs a FilePreferenceStore over ScriptedFiles, which journals each file step before the real
 * operation and can refuse writes. One test switches the refusal on and off around saves, the
 * other reads the journal for the order of steps. xUnit makes a new instance per test, so the
 * folder and the log start empty each time.
 */
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Preferences;

/// <summary>What a save leaves when the disk is full, and what it flushes so a power cut keeps it.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_full_disk_keeps_the_old_files_and_the_new_value_in_memory_logs_once_and_the_next_save_tries_again()
    {
        var files = new ScriptedFiles();
        var store = new FilePreferenceStore(folder.Path, log.Add, null, files);
        store.SetInt("playerCoins", 250);
        // Taken after a good save, so the refused ones can be compared by name and by bytes; a
        // leftover temporary file would show too.
        var before = folder.FileNames().ToDictionary(n => n, n => File.ReadAllBytes(folder.File(n)));

        files.DiskFull = true;
        store.SetInt("playerCoins", 300);
        store.SetInt("playerCoins", 310);

        Assert.Equal(310, store.GetInt("playerCoins"));
        Assert.True(store.IsFailing);
        Assert.Contains("No space left on device", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(before.Keys, folder.FileNames());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(folder.File(f.Key))));

        files.DiskFull = false;
        store.SetInt("playerCoins", 320);

        Assert.False(store.IsFailing);
        // The two refused saves share one line; the save that works again adds the second.
        Assert.Equal(2, log.Count);
        Assert.Equal(320, new FilePreferenceStore(folder.Path).GetInt("playerCoins"));
    }

    [Fact]
    public void Every_rename_of_a_save_or_of_a_recovery_is_followed_by_a_flush_of_the_folder()
    {
        var files = new ScriptedFiles();
        var store = new FilePreferenceStore(folder.Path, log.Add, null, files);
        store.SetInt("playerCoins", 250);
        // The broken main file forces a recovery on the next open, which writes to the same
        // journal.
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), "broken");
        _ = new FilePreferenceStore(folder.Path, log.Add, null, files);

        var moves = files.Journal.Select((step, i) => (step, i)).Where(s => s.step.StartsWith("Move", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, moves.Count);
        // The index was taken before the filter, so i + 1 is the very next step of the whole
        // journal.
        Assert.All(moves, m => Assert.Equal("FlushFolder", files.Journal[m.i + 1]));
    }
}
