namespace Tombola.Game.Round;

/// <summary>
/// What happens in a round, for whoever watches it (a replay log, the simulation): each call, each claim and the
/// round end. Install one with <c>world.AddService(new RoundEvents())</c>; without one nothing is told.
/// </summary>
public sealed class RoundEvents
{
    /// <summary>A round began, with the seed of its draws.</summary>
    public event Action<int>? RoundStarted;

    /// <summary>A number was called: its place in the round (from 1) and the number.</summary>
    public event Action<int, int>? NumberCalled;

    /// <summary>A gift was claimed: the gift key and the winner ("player" or the poot's name).</summary>
    public event Action<string, string>? GiftClaimed;

    /// <summary>The round end summed the player's gifts: coins, score and the gifts in the order won.</summary>
    public event Action<int, int, IReadOnlyList<string>>? RoundEnded;

    internal void OnRoundStarted(int seed) => RoundStarted?.Invoke(seed);

    internal void OnNumberCalled(int position, int number) => NumberCalled?.Invoke(position, number);

    internal void OnGiftClaimed(string gift, string winner) => GiftClaimed?.Invoke(gift, winner);

    internal void OnRoundEnded(int coins, int score, IReadOnlyList<string> gifts) => RoundEnded?.Invoke(coins, score, gifts);
}
