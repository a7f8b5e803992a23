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
        File.WriteAllText(temp.File(FilePreferenceStore.FileName), "{");
        var log = new DebugLog();

        using (var data = HostData.Open(temp.Path, log, new HostSystem(TextWriter.Null, UnknownTime.Instance), echoToStandardError: false))
        {
            data.Preferences.SetInt("coins", 5);
            log.Write("round started");
            Assert.Equal(temp.Path, data.Folder);
        }

        var lines = File.ReadAllLines(temp.File(LogFile.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Contains("prefs.corrupt-", lines[0], StringComparison.Ordinal);
        Assert.Equal("round started", lines[1]);
        Assert.Equal(lines, log.Lines);
        Assert.Equal(5, new FilePreferenceStore(temp.Path).GetInt("coins"));
    }
}
