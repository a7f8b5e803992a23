using Tombola.Game.Frontend;

namespace Tombola.Game.History;

/// <summary>
/// One round as the history keeps it: enough to show it, to count it in the totals, and to play it again.
/// </summary>
/// <param name="Number">The round's place in the player's life, from 1; never reused, even after a fresh start.</param>
/// <param name="PlayedAt">When the round ended (or was left), from the host's clock, in UTC.</param>
/// <param name="Seed">The seed of the round's draws.</param>
/// <param name="Set">The player's set number, 1 to 100.</param>
/// <param name="Price">The price charged at the start.</param>
/// <param name="Numbers">The numbers called, in order; its count is the calls made.</param>
/// <param name="Gifts">The gifts taken, in the order taken, by the player or a computer player.</param>
/// <param name="PlayerGifts">The player's gift keys in the order won.</param>
/// <param name="Coins">The coins paid into the balance for the round: its player gifts at its price, a round left before its end included.</param>
/// <param name="Score">The score the result panel showed.</param>
/// <param name="Finished">True when the round was played to its end, false when the player left it.</param>
/// <param name="EndedAt">Game seconds from the round's start to its end or to the player leaving.</param>
/// <param name="BalanceBefore">The balance after the price was charged and before the winnings were paid.</param>
/// <param name="EndedSinceCall">Game seconds from the last call to the end (or to the player leaving).</param>
public sealed record RoundRecord(
    int Number,
    DateTimeOffset PlayedAt,
    int Seed,
    int Set,
    int Price,
    IReadOnlyList<int> Numbers,
    IReadOnlyList<RecordedGift> Gifts,
    IReadOnlyList<string> PlayerGifts,
    int Coins,
    int Score,
    bool Finished,
    double EndedAt,
    int BalanceBefore,
    double EndedSinceCall)
{
    /// <summary>The winner of a gift the player took.</summary>
    public const string PlayerWinner = "player";

    public int Calls => Numbers.Count;

    /// <summary>
    /// True for the record of a round still being played: written when its price is charged, so that a round
    /// whose game was killed is still in the history. It is not counted in the totals until it ends; the next
    /// start makes a round found so into a left one.
    /// </summary>
    public bool InPlay { get; init; }

    /// <summary>
    /// The round's secret salt, 32 hex digits, from which with the seed and the set its fingerprint was made before
    /// its first call; null in a round recorded before rounds had one.
    /// </summary>
    public string? Salt { get; init; }

    /// <summary>The balance once the round's coins were paid.</summary>
    public int BalanceAfter => CoinBalance.Add(BalanceBefore, Coins);
}

/// <summary>
/// A gift taken in a round: its key, the winner ("player" or the computer player's name "Player#_N"), the count of
/// numbers called when it went, the game seconds from the round's start, and the game seconds since that call
/// (what a replay goes by, so that it keeps to the calls at any speed of the round's clock).
/// </summary>
public sealed record RecordedGift(string Gift, string Winner, int Call, double At, double SinceCall)
{
    public bool ByPlayer => Winner == RoundRecord.PlayerWinner;
}
