/*
 * Checks that HostData.Open joins the data folder, the preference store and the log file for one
 * product. Each test opens the data, uses it inside a using block and reads the files only after
 * the block has disposed it. The first test passes the folder in directly, the second has it found
 * through a made-up environment.
 */
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Hosting;

public sealed class HostDataTests
{
    [Fact]
    public void The_store_and_the_log_file_share_the_folder_and_a_broken_file_is_told_in_the_log_file()
    {
        using var temp = new TempFolder();
        // An unclosed brace is not valid JSON. It must be on disk before Open, whose warning about
        // it then comes ahead of "round started".
        File.WriteAllText(temp.File(FilePreferenceStore.FileName), "{");
        var log = new DebugLog();

        using (var data = HostData.Open(temp.Path, new ProductNames("game"), log, new HostSystem(TextWriter.Null, UnknownTime.Instance), echoToStandardError: false))
        {
            data.Preferences.SetInt("coins", 5);
            log.Write("round started");
            Assert.Equal(temp.Path, data.Folder);
        }

        var lines = File.ReadAllLines(temp.File("game.log"));
        Assert.Equal(2, lines.Length);
        Assert.Contains("prefs.corrupt-", lines[0], StringComparison.Ordinal);
        Assert.Equal("round started", lines[1]);
        Assert.Equal(lines, log.Lines);
        // A new store reads from the disk, so the 5 must have been saved there and not just held
        // in memory.
        Assert.Equal(5, new FilePreferenceStore(temp.Path).GetInt("coins"));
    }

    [Fact]
    public void A_product_of_another_name_keeps_its_data_under_its_own_folder_variable_and_log_file()
    {
        using var temp = new TempFolder();
        var mine = Path.Combine(temp.Path, "bingo-data");
        var other = Path.Combine(temp.Path, "other-game");
        // Both variables are set, so a lookup under the wrong product's name would find other-game
        // and create it.
        var environment = new DataFolderEnvironment(
            name => name switch { "BINGO_DATA_DIR" => mine, "TOMBOLA_DATA_DIR" => other, _ => null },
            IsLinux: true,
            Home: temp.Path,
            ApplicationData: temp.Path,
            TemporaryFolder: temp.Path);
        var log = new DebugLog();

        using (var data = HostData.Open(
            null, new ProductNames("bingo"), environment, log, new HostSystem(TextWriter.Null, UnknownTime.Instance), false))
        {
            log.Write("opened");
            Assert.Equal(mine, data.Folder);
        }

        Assert.Equal(["opened"], File.ReadAllLines(Path.Combine(mine, "bingo.log")));
        Assert.False(Directory.Exists(other));
    }
}
