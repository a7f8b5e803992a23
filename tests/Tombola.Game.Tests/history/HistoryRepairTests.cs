using System.Text;
using System.Text.RegularExpressions;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Game.Tests.History;

/// <summary>
/// The repair at start trusts no record it cannot check: it pays a round once, never sets a balance back, and only
/// for a record that is whole; any other leaves the balance as it is, with one log line and the history kept aside.
/// </summary>
public sealed partial class HistoryRepairTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tombola-tests", Guid.NewGuid().ToString("N"));

    public HistoryRepairTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Main => Path.Combine(folder, HistoryFile.FileName);

    /// <summary>Six whole rounds at 25 from a balance of 100, every second one won with the card's corners (50).</summary>
    internal static List<RoundRecord> WholeRounds(int count = 6)
    {
        var rounds = new List<RoundRecord>();
        var balance = 100;
        for (var n = 1; n <= count; n++)
        {
            string[] gifts = n % 2 == 0 ? [GiftKeys.Card] : [];
            var coins = GiftCoins.Worth(25, gifts);
            rounds.Add(HistoryTotalsTests.Round(n, gifts) with { Price = 25, Coins = coins, Score = coins + coins / 2, BalanceBefore = balance - 25 });
            balance = rounds[^1].BalanceAfter;
        }

        return rounds;
    }

    private RoundHistory Saved(IEnumerable<RoundRecord> rounds)
    {
        var history = HistoryFile.Open(folder, null, new StandingClock(RecordedGame.Now));
        foreach (var round in rounds)
        {
            history.Append(round);
        }

        return history;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_round_s_number_damaged_from_6_to_7_leaves_the_balance_as_it_is(bool checkedFile)
    {
        var rounds = WholeRounds();
        Saved(rounds);
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(Main));
        // As an earlier version wrote it, without the checks, the damage is found by the numbers alone.
        text = checkedFile ? text : CheckField().Replace(text, "");
        File.WriteAllText(Main, text.Replace("{\"number\":6,", "{\"number\":7,", StringComparison.Ordinal));
        File.Delete(Path.Combine(folder, HistoryFile.BackupFileName));
        var prefs = Paid(rounds[^1].BalanceAfter + 10, 6);

        var game = new RecordedGame(history: HistoryFile.Open(folder, null, new StandingClock(RecordedGame.Now)), preferences: prefs, coins: null);

        Assert.Equal(rounds[^1].BalanceAfter + 10, game.Balance);
    }

    public static TheoryData<string, Func<RoundRecord, RoundRecord>, int> Unpaid => new()
    {
        // The last round recorded after round 5, not yet marked paid, with the balance as the kill left it.
        { "coins that are not the table's", r => r with { Coins = 500, Score = 750 }, 75 },
        { "a price the game does not offer", r => r with { Price = 30 }, 75 },
        { "a number that does not follow", r => r with { Number = 9 }, 75 },
        { "a balance before below what round 5 left", r => r with { BalanceBefore = 10 }, 10 },
    };

    [Theory]
    [MemberData(nameof(Unpaid))]
    public void A_record_that_is_not_whole_pays_nothing_the_history_is_kept_aside_and_one_line_says_so(string what, Func<RoundRecord, RoundRecord> damage, int balance)
    {
        var rounds = WholeRounds();
        rounds[^1] = damage(rounds[^1]);
        var prefs = Paid(balance, 5);

        var game = new RecordedGame(history: Saved(rounds), preferences: prefs, coins: null);

        Assert.True(balance == game.Balance, what);
        Assert.Single(game.Host.LogLines, l => l.Contains("cannot be as recorded", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, "history.corrupt-*.json"));
        Assert.Equal(HistoryRecovery.Damaged, game.History.Recovery);
    }

    [Theory]
    // Killed before the winnings were paid, after them, and after a later account paid part of them.
    [InlineData(50, 100)]
    [InlineData(100, 100)]
    [InlineData(75, 100)]
    // A balance above what the round leaves is never set back, nor one below what it started from.
    [InlineData(110, 110)]
    [InlineData(45, 45)]
    public void A_whole_record_is_paid_what_the_balance_still_lacks_of_it_and_nothing_is_set_back(int balance, int expected)
    {
        var rounds = WholeRounds();
        Assert.Equal((50, 100), (rounds[^1].BalanceBefore, rounds[^1].BalanceAfter));

        var game = new RecordedGame(history: Saved(rounds), preferences: Paid(balance, 5), coins: null);

        Assert.Equal(expected, game.Balance);
        Assert.Equal(6, game.Host.Preferences.GetInt(ProfileKeys.LastPaidRound));
    }

    private static MemoryPreferenceStore Paid(int balance, int lastPaid)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(IConstants.isFirstTime, 1);
        prefs.SetInt(IConstants.playerCoins, balance);
        prefs.SetInt(ProfileKeys.LastPaidRound, lastPaid);
        return prefs;
    }

    [GeneratedRegex(",\"check\":\"[0-9a-f]{16}\"")]
    private static partial Regex CheckField();
}
