using System.Text;
using Tombola.Engine.Timing;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Game.Tests.History;

/// <summary>
/// A history damaged on the disk keeps every round that still reads whole, loses at most the damaged one, never
/// takes an altered round for a good one, and rejects what cannot be (a round listed twice, counters at their
/// limits); with its last good copy beside it, it loses nothing.
/// </summary>
public sealed class DamagedHistoryTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];

    public DamagedHistoryTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Main => Path.Combine(folder, HistoryFile.FileName);

    private string Copy => Path.Combine(folder, HistoryFile.BackupFileName);

    /// <summary>Six rounds saved by the history's own file, its last good copy beside it; returns the file's bytes.</summary>
    private byte[] SixRounds()
    {
        var history = Open();
        for (var n = 1; n <= 6; n++)
        {
            history.Append(HistoryTotalsTests.Round(n, n % 2 == 0 ? [GiftKeys.Card] : []));
        }

        log.Clear();
        return File.ReadAllBytes(Main);
    }

    private RoundHistory Open() => HistoryFile.Open(folder, log.Add, new StandingClock(RecordedGame.Now));

    private static string Json(RoundRecord r) => Encoding.UTF8.GetString(HistoryJson.Serialize(new RoundHistory(new HistoryTotals(), [r], UnknownTime.Instance)));

    public static TheoryData<string, string> Damages => new()
    {
        // A byte that breaks the JSON in the middle of round 3, and one that alters its seed but keeps the JSON.
        { "{\"number\":3,\"playedAt\"", "{\"number\":3,\"playedAt\"x" },
        { "\"seed\":9,", "\"seed\":8," },
        { "{\"number\":3,", "{\"number\":2," },
        { "{\"number\":6,", "{\"number\":7," },
        { "\"rounds\":[", "\"roundz\":[" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_damaged_round_is_the_only_one_lost_and_none_is_lost_beside_the_last_good_copy(string from, string to)
    {
        var good = SixRounds();
        var original = Open().Rounds.Select(Json).ToList();
        var damaged = good.Replace(from, to);
        File.WriteAllBytes(Main, damaged);
        File.Delete(Copy);

        var alone = Open();

        Assert.InRange(alone.Rounds.Count, 5, 6);
        Assert.All(alone.Rounds, r => Assert.Contains(Json(r), original));
        Assert.Single(log, l => l.Contains("kept it as history.corrupt-", StringComparison.Ordinal));
        Assert.Equal(HistoryRecovery.Damaged, alone.Recovery);

        // With the last good copy beside it, every round comes back.
        File.WriteAllBytes(Main, damaged);
        File.WriteAllBytes(Copy, good);
        var restored = Open();
        Assert.Equal(original, restored.Rounds.Select(Json));
        Assert.Equal(HistoryRecovery.Restored, restored.Recovery);
        Assert.Equal(good, File.ReadAllBytes(Copy));
    }

    [Theory]
    [InlineData("totals")]
    [InlineData("rounds")]
    [InlineData("seed")]
    public void A_key_that_is_not_utf8_is_read_as_safely_as_the_profile(string key)
    {
        var good = SixRounds();
        var bytes = Encoding.UTF8.GetString(good).Replace($"\"{key}\":", $"\"{key[..2]}\u00E9{key[3..]}\":", StringComparison.Ordinal);
        File.WriteAllBytes(Main, Encoding.Latin1.GetBytes(bytes));
        File.WriteAllBytes(Copy, good);

        var history = Open();

        Assert.Equal(Enumerable.Range(1, 6), history.Rounds.Select(r => r.Number));
        Assert.Equal(6, history.Totals.Rounds);
        Assert.Single(log);
    }

    [Fact]
    public void A_round_listed_twice_or_totals_at_their_limits_are_damage_and_the_next_round_still_follows()
    {
        var good = SixRounds();
        var text = Encoding.UTF8.GetString(good);
        var fifth = text.IndexOf("{\"number\":5,", StringComparison.Ordinal);
        var sixth = text.IndexOf("{\"number\":6,", StringComparison.Ordinal);
        var twice = text[..sixth] + text[fifth..sixth] + text[sixth..];
        File.WriteAllText(Main, twice);
        File.Delete(Copy);

        var history = Open();
        Assert.Equal(Enumerable.Range(1, 6), history.Rounds.Select(r => r.Number));
        Assert.Contains("1 of its rounds could not be read whole", Assert.Single(log), StringComparison.Ordinal);

        log.Clear();
        File.WriteAllText(Main, text.Replace("\"lastNumber\":6", "\"lastNumber\":2147483647", StringComparison.Ordinal));
        File.Delete(Copy);
        var limits = Open();
        Assert.Equal(6, limits.LastNumber);
        Assert.Single(log);
        var prefs = new Engine.Preferences.MemoryPreferenceStore();
        Assert.Equal(7, RoundPayment.NextNumber(limits, prefs));
    }
}
