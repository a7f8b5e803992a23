/*
 * Checks through HostData.Open that a data folder serves one opener at a time. A second open
 * throws while the first is held, and disposing the first frees the folder. When the lock file
 * cannot be made, the folder opens all the same, with one log line.
 */
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Hosting;

/// <summary>One program at a time on a data folder; the folder is free again once it closes.</summary>
public sealed class FolderLockTests
{
    private static readonly ProductNames Product = new("game");
    private static readonly HostSystem System = new(TextWriter.Null, UnknownTime.Instance);

    [Fact]
    public void A_folder_in_use_is_refused_to_a_second_opener_and_free_once_the_first_has_closed()
    {
        using var temp = new TempFolder();
        var first = HostData.Open(temp.Path, Product, new DebugLog(), System, echoToStandardError: false);
        first.Preferences.SetInt("coins", 5);

        var second = new DebugLog();
        var refused = Assert.Throws<DataFolderInUseException>(() => HostData.Open(temp.Path, Product, second, System, echoToStandardError: false));

        Assert.Equal(temp.Path, refused.Folder);
        Assert.Contains(temp.Path, refused.Message, StringComparison.Ordinal);
        // The refusal is told by the exception alone; the second log stays empty.
        Assert.Empty(second.Lines);
        // Disposed by hand, because the folder must be free before the next open in this same
        // method.
        first.Dispose();
        using var again = HostData.Open(temp.Path, Product, new DebugLog(), System, echoToStandardError: false);
        Assert.Equal(5, again.Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_leaves_the_folder_open_and_says_so_in_the_log()
    {
        using var temp = new TempFolder();
        // A directory already bearing the lock file's name keeps the file from being created.
        Directory.CreateDirectory(temp.File("game.lock"));
        var log = new DebugLog();

        using (var data = HostData.Open(temp.Path, Product, log, System, echoToStandardError: false))
        {
            data.Preferences.SetInt("coins", 5);
        }

        Assert.Contains("cannot be locked", Assert.Single(log.Lines), StringComparison.Ordinal);
        // A new store, read after the using block has closed, can only get the 5 from disk.
        Assert.Equal(5, new FilePreferenceStore(temp.Path).GetInt("coins"));
    }
}
