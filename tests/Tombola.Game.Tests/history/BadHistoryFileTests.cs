using System.Text;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.History;

/// <summary>
/// A history file that cannot be read whole is kept aside under a new name with one log line, the history goes
/// on with whatever could be read of it, and the game starts and shows the record screen.
/// </summary>
public sealed class BadHistoryFileTests : IDisposable
{
    /// <summary>
    /// The time in this name comes from the standing clock handed to HistoryFile.Open, so it has to
    /// agree with RecordedGame.Now.
    /// </summary>
    private const string KeptAside = "history.corrupt-20261224T034000Z.json";

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and log, and parallel
    /// tests do not meet.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];

    public BadHistoryFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, HistoryFile.FileName);

    /// <summary>A good file of <paramref name="rounds"/> rounds, numbered from 1.</summary>
    private static byte[] GoodFile(int rounds)
    {
        var history = RoundHistory.InMemory();
        for (var n = 1; n <= rounds; n++)
        {
            history.Append(HistoryTotalsTests.Round(n, n == 2 ? [GiftKeys.Card] : []));
        }

        return HistoryJson.Serialize(history);
    }

    /// <summary>A file of <paramref name="blocks"/> times 200 rounds, numbered from 1, as no game of ours writes it.</summary>
    private static byte[] LongFile(int blocks)
    {
        var text = Encoding.UTF8.GetString(GoodFile(200));
        var start = text.IndexOf("\"rounds\":[", StringComparison.Ordinal) + "\"rounds\":[".Length;
        // Renumbered rounds no longer match their checks; they are written as an earlier version did, without one.
        var rounds = System.Text.RegularExpressions.Regex.Replace(text[start..^2], ",\"check\":\"[0-9a-f]{16}\"", "");
        var copies = Enumerable.Range(0, blocks).Select(k => System.Text.RegularExpressions.Regex.Replace(
            rounds, "\"number\":(\\d+)", m => $"\"number\":{int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) + 200 * k}"));
        return Encoding.UTF8.GetBytes(text[..start] + string.Join(",", copies) + "]}");
    }

    /// <summary>
    /// Each row holds a description for the failure message, a function that builds the bytes, and
    /// the number of rounds that must survive. The wrong "seed" hits round 2 only, as seeds are
    /// three times the round number (3, 6, 9), so rounds 1 and 3 remain. The cut falls 40 bytes
    /// into round 3 and leaves rounds 1 and 2.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int> BadFiles => new()
    {
        // What is cut off is lost; the rounds before the cut are kept, and the totals, which come first.
        { "cut short in its third round", () => { var f = GoodFile(3); var third = IndexOfRound(f, 3); return f[..(third + 40)]; }, 2 },
        { "empty", () => [], 0 },
        { "not JSON", () => Encoding.UTF8.GetBytes("this is not a history"), 0 },
        { "a JSON array", () => Encoding.UTF8.GetBytes("[1,2,3]"), 0 },
        { "of a newer version", () => GoodFile(2).Replace("\"version\":1", "\"version\":2"), 2 },
        { "a round with a field of the wrong kind", () => GoodFile(3).Replace("\"seed\":6", "\"seed\":\"six\""), 2 },
        { "a valid file followed by junk", () => [.. GoodFile(2), .. "}}{{"u8.ToArray()], 2 },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_file_is_kept_aside_with_one_log_line_and_the_rounds_it_still_held_are_kept(string what, Func<byte[]> content, int kept)
    {
        var bytes = content();
        File.WriteAllBytes(FilePath, bytes);

        var history = HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));

        Assert.True(log.Count == 1, $"{what}: {string.Join(" | ", log)}");
        Assert.Contains(KeptAside, log[0]);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, KeptAside)));
        // Appending also saves, as no separate call does; the second opening must therefore find
        // one round more than was kept.
        Assert.Equal(kept, history.Rounds.Count);
        // The history starts afresh in a good file, and the next round is added after what was kept.
        history.Append(HistoryTotalsTests.Round(10));
        var reread = HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));
        Assert.Single(log);
        Assert.Equal(kept + 1, reread.Rounds.Count);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_kept_aside_whole_and_the_history_is_saved_again()
    {
        Directory.CreateDirectory(FilePath);
        // A file inside the folder shows that the folder is moved with its contents, not emptied
        // or replaced.
        File.WriteAllText(Path.Combine(FilePath, "notes.txt"), "the player's own file");

        var history = HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));
        history.Append(HistoryTotalsTests.Round(1));

        Assert.Contains($"it is a folder); kept it as {KeptAside}", Assert.Single(log));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(folder, KeptAside, "notes.txt")));
        Assert.Single(HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now)).Rounds);
        Assert.Single(log);
    }

    [Fact]
    public void A_file_of_several_megabytes_reads_its_last_200_rounds_and_one_past_the_limit_is_kept_aside()
    {
        File.WriteAllBytes(FilePath, LongFile(25));
        Assert.InRange(new FileInfo(FilePath).Length, 3_000_000, HistoryFile.MaxFileBytes);

        var history = HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));

        Assert.Empty(log);
        Assert.Equal(Enumerable.Range(4801, 200), history.Rounds.Select(r => r.Number));
        Assert.Equal(200, history.Totals.Rounds);

        using (var huge = File.Create(FilePath))
        {
            huge.SetLength(HistoryFile.MaxFileBytes + 1);
        }

        // The last good copy, written when the file read well, gives the rounds back.
        var afresh = HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));
        Assert.Single(log);
        Assert.Equal(Enumerable.Range(4801, 200), afresh.Rounds.Select(r => r.Number));
        Assert.True(File.Exists(Path.Combine(folder, KeptAside)));
    }

    [Fact]
    public void The_game_starts_on_a_damaged_history_and_its_record_screen_shows_what_was_kept()
    {
        // Losing the last 30 bytes damages round 3 only, so two rows are shown and the third stays
        // hidden.
        File.WriteAllBytes(FilePath, GoodFile(3)[..^30]);
        var history = HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));
        var game = new RecordedGame(history: history, preferences: new MemoryPreferenceStore());

        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step(3);

        Assert.Empty(game.Host.World.Errors);
        Assert.True(game.Host.Find("Row1").ActiveInHierarchy);
        Assert.False(game.Host.Find("Row2").ActiveInHierarchy);
    }

    /// <summary>
    /// The comma after the number keeps 3 from matching 30. The result is a character index, which
    /// serves as a byte offset only while the text before it is ASCII.
    /// </summary>
    private static int IndexOfRound(byte[] file, int number) =>
        Encoding.UTF8.GetString(file).IndexOf($"{{\"number\":{number},", StringComparison.Ordinal);
}

internal static class BytesText
{
    /// <summary>
    /// Asserts that the text to replace is there, so a change in the JSON layout fails loudly
    /// instead of leaving the file undamaged.
    /// </summary>
    public static byte[] Replace(this byte[] bytes, string from, string to)
    {
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Contains(from, text);
        return Encoding.UTF8.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }
}
