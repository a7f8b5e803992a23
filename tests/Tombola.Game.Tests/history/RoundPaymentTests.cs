using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.History;

/// <summary>
/// The record of a round, its winnings and the mark that they are paid are three writes; a kill after any of them
/// leaves a profile that the next start puts right, paying the winnings exactly once.
/// </summary>
public sealed class RoundPaymentTests
{
    /// <summary>Round 1 of the history: 75 coins left after the price, 100 won.</summary>
    private static RoundHistory HistoryOfOneWin()
    {
        var history = RoundHistory.InMemory();
        history.Append(HistoryTotalsTests.Round(1, GiftKeys.FirstLine) with { Price = 25, Coins = 100, Score = 150, BalanceBefore = 75 });
        return history;
    }

    [Theory]
    [InlineData("killed after the record", 75, null, 175, true)]
    [InlineData("killed after the winnings", 175, null, 175, false)]
    [InlineData("not killed", 175, 1, 175, false)]
    // A rewarded video after a paid round moved the balance, and nothing is owed.
    [InlineData("paid, then a video", 185, 1, 185, false)]
    public void The_next_start_pays_what_a_kill_left_unpaid_and_never_pays_twice(string when, int balance, int? paidMark, int expected, bool logged)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(IConstants.playerCoins, balance);
        if (paidMark is { } mark)
        {
            prefs.SetInt(ProfileKeys.LastPaidRound, mark);
        }

        var game = new RecordedGame(history: HistoryOfOneWin(), preferences: prefs, coins: null);

        Assert.True(expected == game.Balance, when);
        Assert.Equal(1, prefs.GetInt(ProfileKeys.LastPaidRound));
        Assert.Equal(logged, game.Host.LogLines.Any(l => l.StartsWith("History: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_round_after_a_fresh_history_is_numbered_past_the_last_paid_one()
    {
        // The old history was kept aside; the profile still knows round 57 was paid.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(ProfileKeys.LastPaidRound, 57);
        prefs.SetInt(IConstants.isFirstTime, 1);
        prefs.SetInt(IConstants.playerCoins, 100);
        var game = new RecordedGame(preferences: prefs, coins: null);

        var round = game.PlayRound(PlayerMode.Absent);

        Assert.Equal(58, round.Number);
        Assert.Equal(58, prefs.GetInt(ProfileKeys.LastPaidRound));
    }
}
