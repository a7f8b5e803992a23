/*
 * Each test calls Played to leave a closed profile with a balance of 140, harms the files by hand,
 * and opens the same folder again. Between them the tests cover a changed name or type, the
 * notices shown on the home screen, the start video that waits for the notice, and a file that
 * cannot be opened at all. The damage must come between two opens, after the first store is
 * closed. xUnit builds a new instance for each case, so each has a folder of its own.
 */
using System.Text;
using Tombola.Engine.Controls;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Text;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.History;

namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// A profile damaged on the disk in one of the ways a disk or an editor damages it starts the game on the last
/// good balance, and the last good copy is never written over by the damaged file.
/// </summary>
public sealed class DamagedProfileTests : IDisposable
{
    private static readonly HostSystem Machine =
        new(TextWriter.Null, new StandingClock(new DateTimeOffset(2026, 12, 24, 4, 0, 0, TimeSpan.Zero)));

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tombola-damaged-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Main => Path.Combine(folder.FullName, "prefs.json");

    /// <summary>
    /// Both names are written out here, so a renamed file in the engine makes these tests fail.
    /// </summary>
    private string Copy => Path.Combine(folder.FullName, "prefs.backup.json");

    /// <summary>
    /// The first three change one letter of a name; in the second it becomes the single byte 0xE9,
    /// which is not valid UTF-8 at that place. The last keeps well-formed JSON and the same amount,
    /// but under another type.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "\"playerCoins\"", "\"plaqerCoins\"" },
        { "\"isFirstTime\"", "\"isF\u00E9rstTime\"" },
        { "\"lastPaidRound\"", "\"lastPeidRound\"" },
        { "\"type\": \"int\",\n      \"value\": 140", "\"type\": \"float\",\n      \"value\": 140.0" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_damaged_name_or_type_starts_on_the_last_good_balance_and_leaves_the_copy_as_it_was(string from, string to)
    {
        Played();
        var goodCopy = File.ReadAllBytes(Copy);
        // Latin-1 turns each byte into one character and back, so the damage can be put in byte by
        // byte, even where the result is not UTF-8. Line endings are made uniform because the last
        // damage spans two lines.
        var text = Encoding.Latin1.GetString(File.ReadAllBytes(Main)).ReplaceLineEndings("\n");
        // Without a match the replacement would change nothing, and the test would pass on an
        // undamaged file.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllBytes(Main, Encoding.Latin1.GetBytes(text.Replace(from, to, StringComparison.Ordinal)));

        var log = new DebugLog();
        // Closed at the end of the block, so that the open further down reads from the disk what
        // this start left there.
        using (var data = HostData.Open(folder.FullName, TombolaGame.Product, log, Machine, echoToStandardError: false))
        {
            var run = new FrontEnd(data.Preferences).Launch();

            Assert.Equal(SceneNames.Home, run.Host.ActiveScene);
            Assert.Equal("140", run.Host.Text("Coins"));
            Assert.Equal(goodCopy, File.ReadAllBytes(Copy));
            Assert.Single(Directory.GetFiles(folder.FullName, "prefs.corrupt-*.json"));
        }

        // The next start reads the mended file as it is.
        using var again = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        // These three entries are the ones the damages hit, so each must have come back with its
        // value and its type.
        Assert.Equal((140, 1, 3), (again.Preferences.GetInt("playerCoins"), again.Preferences.GetInt("isFirstTime"), again.Preferences.GetInt("lastPaidRound")));
    }

    [Fact]
    public void The_player_is_told_once_on_the_home_screen_that_his_profile_and_history_were_mended()
    {
        Played();
        var history = Path.Combine(folder.FullName, HistoryFile.FileName);
        var rounds = HistoryFile.Open(folder.FullName, null, Machine.Clock);
        // Gives the history a round, so that there is a history file and not just a profile to
        // damage.
        rounds.Append(HistoryTotalsTests.Round(1));
        File.WriteAllText(Main, File.ReadAllText(Main).Replace("\"playerCoins\"", "\"plaqerCoins\"", StringComparison.Ordinal));
        // Cut off before any round, and with the backup deleted below, so the history cannot be
        // restored from a copy. That calls for the second caption, not the first.
        File.WriteAllText(history, "{\"version\":1,\"totals\":");
        File.Delete(Path.Combine(folder.FullName, HistoryFile.BackupFileName));

        using var data = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        var run = new FrontEnd(data.Preferences, history: HistoryFile.Open(folder.FullName, null, Machine.Clock)).Launch();

        Assert.Equal(SceneNames.Home, run.Host.ActiveScene);
        // The profile's notice comes first and says it was restored from the last sound copy; the
        // history's says that the rounds which could be read were kept.
        Assert.Equal(
            [Shaped("تضرر ملف حسابك، فاستعدناه من آخر نسخة سليمة"), Shaped("تضرر سجل جولاتك، فأبقينا الجولات التي أمكن قراءتها")],
            [run.Host.Find("RecoveryNotice0").Find("Text")!.Get<Label>().Text, run.Host.Find("RecoveryNotice1").Find("Text")!.Get<Label>().Text]);
        Assert.True(run.Host.Find("RecoveryNotice0").ActiveSelf);

        // The settings opened while it shows lie over it: the row under it takes the tap.
        run.Host.Tap("SettingsButton");
        var marks = run.Host.Find("StrikeMarksSwitch");
        // If the two no longer overlapped, the tap below would prove nothing about the notice
        // letting touches through.
        Assert.True(run.Host.Find("RecoveryNotice0").WorldRect.Contains(marks.WorldRect.Center), "the notice no longer lies over the row");
        var before = StrikeMarksSetting.IsOn(run.Host.World.Preferences);
        run.Host.Tap(marks);
        Assert.NotEqual(before, StrikeMarksSetting.IsOn(run.Host.World.Preferences));
        Assert.True(run.Host.Find("RecoveryNotice0").ActiveSelf);

        // Once told, it is not told again on the next home screen.
        run.Open(SceneNames.Home);
        Assert.Null(run.Host.FindOrNull("RecoveryNotice0"));
    }

    [Fact]
    public void The_start_video_opens_only_once_the_notice_has_been_read()
    {
        Played();
        File.WriteAllText(Main, File.ReadAllText(Main).Replace("\"playerCoins\"", "\"plaqerCoins\"", StringComparison.Ordinal));

        using var data = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        var run = new FrontEnd(data.Preferences, localVideos: true).Launch();

        Assert.Equal(SceneNames.Home, run.Host.ActiveScene);
        // Three seconds fall within the notice's time, so the video is missing because it waits,
        // not because the screen has just opened.
        run.Host.StepSeconds(3);
        Assert.True(run.Host.Find("RecoveryNotice0").ActiveInHierarchy);
        Assert.Null(run.Host.FindOrNull(RewardedVideoScreen.NodeName));

        // The notice was still up after three seconds, so a further full showing time takes it
        // past its end, whenever in those seconds it appeared.
        run.Host.StepSeconds(RecoveryNotice.ShowSeconds);
        Assert.False(run.Host.Find("RecoveryNotice0").ActiveInHierarchy);
        Assert.NotNull(run.Host.FindOrNull(RewardedVideoScreen.NodeName));
    }

    /// <summary>
    /// Labels hold text already shaped for display, so an expected caption has to pass through the
    /// same shaping before the two can be equal.
    /// </summary>
    private static string Shaped(string caption) => ArabicShaper.Fix(caption, showTashkeel: true, useHinduNumbers: false);

    [Fact]
    public void A_profile_that_cannot_be_opened_plays_on_from_the_last_good_copy()
    {
        Played();
        File.Delete(Main);
        // The link points to its own name, so following it never reaches a file and opening it
        // fails. This differs from a missing file and from one with bad contents. The real file is
        // deleted first because a link cannot be created over it.
        File.CreateSymbolicLink(Main, "prefs.json");

        using (var data = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false))
        {
            var run = new FrontEnd(data.Preferences).Launch();

            Assert.Equal(SceneNames.Home, run.Host.ActiveScene);
            Assert.Equal("140", run.Host.Text("Coins"));
            // Differs from the 140 in the last good copy, so the next start cannot pass by falling
            // back on that copy again.
            run.Preferences.SetInt("playerCoins", 150);
        }

        // The next start, once this one has closed, reads what it saved.
        using var again = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        Assert.Equal(150, again.Preferences.GetInt("playerCoins"));
    }

    // A first run, then a balance of 140 as a round's payment leaves it.
    private void Played()
    {
        // Closed when the method returns, so callers can damage the files with no store open on
        // them.
        using var data = HostData.Open(folder.FullName, TombolaGame.Product, new DebugLog(), Machine, echoToStandardError: false);
        var run = new FrontEnd(data.Preferences).Launch();
        run.TypeName("Sam");
        run.Host.Tap("StartButton");
        run.StepInto(SceneNames.Home);
        // Differs from the 100 granted on a first run, so a profile begun anew cannot be mistaken
        // for a recovered one.
        data.Preferences.SetInt("playerCoins", 140);
        data.Preferences.SetInt("lastPaidRound", 3);
    }
}
