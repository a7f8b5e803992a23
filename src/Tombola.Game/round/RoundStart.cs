using System.Globalization;
using Tombola.Game.Frontend;
using Tombola.Game.Text;

namespace Tombola.Game.Round;

/// <summary>Why a round may not be played: what the player is told on the round screen, and the log's line.</summary>
public readonly record struct RoundRefusal(string Caption, string LogLine);

/// <summary>
/// The checks before a round is charged, whatever way led to the game scene: a price the game offers (or none, a
/// free round of a profile that never chose one) that the balance covers.
/// </summary>
public static class RoundStart
{
    /// <summary>The round's record could not be written, so it was not played and nothing was charged.</summary>
    public static RoundRefusal NotRecorded { get; } =
        new(Captions.RoundNotRecorded, "Round: its record could not be written, so the round was not played and nothing was charged");

    /// <summary>Why a round at <paramref name="price"/> may not start on <paramref name="balance"/>, or null when it may.</summary>
    public static RoundRefusal? Refusal(int price, int balance)
    {
        if (!ProfileRules.StoredPrices.Contains(price))
        {
            return new RoundRefusal(Captions.PriceNotOffered,
                string.Create(CultureInfo.InvariantCulture, $"Round: the price {price} is none the game offers; the round was not played"));
        }

        return price > balance
            ? new RoundRefusal(Captions.NotEnoughCoins,
                string.Create(CultureInfo.InvariantCulture, $"Round: the price {price} is more than the balance {balance}; the round was not played"))
            : null;
    }
}
