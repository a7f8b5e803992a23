using System.Globalization;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Round;

namespace Tombola.Game.History;

/// <summary>
/// Records a round and pays its coins so that no kill in between loses either. The history file and the profile
/// are two files, so the order of the writes is what keeps them together:
/// <list type="number">
/// <item>the round's record goes to the history, with the balance it leaves once paid;</item>
/// <item>that balance goes into "playerCoins";</item>
/// <item>the record's number goes into "lastPaidRound".</item>
/// </list>
/// A kill after 1 leaves a record newer than "lastPaidRound"; <see cref="Repair"/>, at the next start, then
/// writes the record's balance (paying the winnings if 2 had not happened; writing the same value again if it
/// had) and the number. Nothing else changes the balance between 1 and 3. A kill before 1 leaves the round
/// unrecorded and unpaid. A round left before its end goes the same way, paying what its gifts are worth
/// (<see cref="SettleLeft"/>). A later account of the same round (a gift won while the round end was summing) first
/// lowers "lastPaidRound" below the round, then goes through the same three steps.
/// </summary>
public static class RoundPayment
{
    /// <summary>The number the next round's record gets: past both the history's last and the last paid.</summary>
    public static int NextNumber(RoundHistory history, IPreferenceStore prefs) =>
        Math.Max(history.LastNumber, prefs.GetInt(ProfileKeys.LastPaidRound, 0)) + 1;

    /// <summary>Writes <paramref name="round"/>, then the balance it leaves, then the mark that it is paid.</summary>
    public static void Settle(RoundHistory history, IPreferenceStore prefs, RoundRecord round)
    {
        history.Append(round);
        Pay(prefs, round);
    }

    /// <summary>Replaces the last round's record by <paramref name="round"/> and pays the difference, as <see cref="Settle"/> does.</summary>
    public static void Amend(RoundHistory history, IPreferenceStore prefs, RoundRecord round)
    {
        prefs.SetInt(ProfileKeys.LastPaidRound, round.Number - 1);
        history.AmendLast(round);
        Pay(prefs, round);
    }

    /// <summary>
    /// Records <paramref name="round"/> as left and pays what the player's gifts in it are worth at its price: a gift
    /// won is the player's even when he leaves before the round end. A round that is already the last of the history
    /// (recorded earlier in this run) is amended, any other appended, each through the three steps above, so a kill
    /// at any point pays the winnings once. The coins and the score of <paramref name="round"/> are not read: they
    /// are worked out again from its gifts and price. Returns the record as written.
    /// </summary>
    public static RoundRecord SettleLeft(RoundHistory history, IPreferenceStore prefs, RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(history);
        ArgumentNullException.ThrowIfNull(round);
        var coins = GiftCoins.Worth(round.Price, round.PlayerGifts);
        var left = round with { Finished = false, InPlay = false, Coins = coins, Score = coins + coins / 2 };
        if (history.Rounds.Count > 0 && history.Rounds[^1].Number == left.Number)
        {
            Amend(history, prefs, left);
        }
        else
        {
            Settle(history, prefs, left);
        }

        return left;
    }

    /// <summary>
    /// At a start, finishes what a kill cut short; returns true when it had to. A round still in play (the game
    /// ended during it) becomes a left round and pays what the player had won, once; a round recorded but not
    /// marked paid is paid what the balance still lacks of it. The repair pays a round once and never sets a
    /// balance back (but for the price of a round in play that the kill kept from being taken: the record holds
    /// the charge, the balance is exactly the one before it), and only for a record that is whole; for any other
    /// the history is damaged: it is kept aside, one log line says so, and the balance stays as it is.
    /// </summary>
    public static bool Repair(RoundHistory history, IPreferenceStore prefs, Action<string>? log)
    {
        if (history.Rounds.Count == 0)
        {
            return false;
        }

        var last = history.Rounds[^1];
        var paid = prefs.GetInt(ProfileKeys.LastPaidRound, 0);
        if (!last.InPlay && last.Number <= paid)
        {
            return false;
        }

        var balance = prefs.GetInt(IConstants.playerCoins, 0);
        if (RoundCheck.Whole(last, history.Rounds.Count > 1 ? history.Rounds[^2] : null) is { } fault)
        {
            var kept = history.KeepAside?.Invoke();
            if (history.Recovery == HistoryRecovery.None)
            {
                history.Recovery = HistoryRecovery.Damaged;
            }

            log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"History: round {last.Number} cannot be as recorded ({fault}); {(kept is null ? "" : $"kept the history as {kept}; ")}the balance stays at {balance}"));
            if (last.InPlay)
            {
                history.AmendLast(last with { InPlay = false, Coins = 0, Score = 0 });
            }

            prefs.SetInt(ProfileKeys.LastPaidRound, Math.Max(paid, last.Number));
            return true;
        }

        return last.InPlay ? TurnLeft(history, prefs, last, paid, balance, log) : PayRest(prefs, last, balance, log);
    }

    // The game ended while the round was played: the round is left there, and pays what the player had won.
    private static bool TurnLeft(RoundHistory history, IPreferenceStore prefs, RoundRecord round, int paid, int balance, Action<string>? log)
    {
        var charged = round.Number <= paid || balance == round.BalanceBefore;
        if (!charged && balance != CoinBalance.Add(round.BalanceBefore, round.Price))
        {
            log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"History: round {round.Number} was in play when the game ended, but the balance {balance} does not agree with its record; it is recorded as left and the balance stays as it is"));
            history.AmendLast(round with { InPlay = false, Coins = 0, Score = 0 });
            prefs.SetInt(ProfileKeys.LastPaidRound, round.Number);
            return true;
        }

        var left = SettleLeft(history, prefs, round);
        log?.Invoke(string.Create(CultureInfo.InvariantCulture,
            $"History: round {round.Number} was in play when the game ended; it is recorded as left{(charged ? "" : ", its price charged")} and pays {left.Coins}; the balance goes from {balance} to {left.BalanceAfter}"));
        return true;
    }

    // A round recorded but not marked paid: the balance gets what it still lacks of the round's, never less.
    private static bool PayRest(IPreferenceStore prefs, RoundRecord round, int balance, Action<string>? log)
    {
        if (balance != round.BalanceAfter)
        {
            if (balance < round.BalanceBefore || balance > round.BalanceAfter)
            {
                log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                    $"History: round {round.Number} was recorded but the balance {balance} does not agree with it ({round.BalanceBefore} to {round.BalanceAfter}); the balance stays as it is"));
                prefs.SetInt(ProfileKeys.LastPaidRound, round.Number);
                return true;
            }

            log?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"History: round {round.Number} was recorded but its coins were not paid; the balance goes from {balance} to {round.BalanceAfter}"));
        }

        Pay(prefs, round);
        return true;
    }

    private static void Pay(IPreferenceStore prefs, RoundRecord round)
    {
        prefs.SetInt(IConstants.playerCoins, round.BalanceAfter);
        prefs.SetInt(ProfileKeys.LastPaidRound, round.Number);
    }
}
