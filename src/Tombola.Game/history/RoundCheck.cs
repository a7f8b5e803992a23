using System.Globalization;
using Tombola.Game.Frontend;
using Tombola.Game.Round;

namespace Tombola.Game.History;

/// <summary>
/// Whether a round's record is one the game could have written: what a replay and the repair at start rely on.
/// A record read from the disk may have been altered; one that is not whole is never played or paid from.
/// </summary>
public static class RoundCheck
{
    /// <summary>
    /// Why <paramref name="round"/> cannot be replayed, or null when it can: its set is one of the catalogue's,
    /// its price one the game offers, and its numbers are 1 to 90, each called once.
    /// </summary>
    public static string? Playable(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (round.Set is < 1 or > 100)
        {
            return Say($"its set {round.Set} is not 1 to 100");
        }

        if (!ProfileRules.StoredPrices.Contains(round.Price))
        {
            return Say($"its price {round.Price} is none the game offers");
        }

        if (round.Numbers.Any(n => n is < 1 or > 90) || round.Numbers.Distinct().Count() != round.Numbers.Count)
        {
            return "its numbers are not 1 to 90, each called once";
        }

        return null;
    }

    /// <summary>
    /// Why <paramref name="round"/> is not whole, or null when it is: playable, its number the one after
    /// <paramref name="previous"/>'s, its coins what the coin table gives its player's gifts at its price (none for a
    /// round in play, or for a round left before leaving paid), its score and balances made from them, and a
    /// balance before it that is not below what <paramref name="previous"/> left (between rounds a balance only grows).
    /// </summary>
    public static string? Whole(RoundRecord round, RoundRecord? previous)
    {
        if (Playable(round) is { } fault)
        {
            return fault;
        }

        if (previous is not null && round.Number != previous.Number + 1)
        {
            return Say($"its number does not follow round {previous.Number}");
        }

        if (round.PlayerGifts.Any(g => !GiftKeys.All.Contains(g)) || round.PlayerGifts.Distinct().Count() != round.PlayerGifts.Count)
        {
            return "its gifts are not the game's";
        }

        var worth = GiftCoins.Worth(round.Price, round.PlayerGifts);
        var unpaid = round.Coins == 0 && (round.InPlay || !round.Finished);
        if (round.Coins != worth && !unpaid)
        {
            return Say($"its coins {round.Coins} are not the {worth} its gifts pay");
        }

        if (round.Score != round.Coins + round.Coins / 2 || round.BalanceBefore < 0)
        {
            return "its score or its balance does not agree with its coins";
        }

        if (previous is not null && (long)round.BalanceBefore + round.Price < previous.BalanceAfter)
        {
            return Say($"its balance before the price is below the {previous.BalanceAfter} round {previous.Number} left");
        }

        return null;
    }

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
