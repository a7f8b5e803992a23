namespace Tombola.Game.Round;

/// <summary>
/// What changes on the round's screen, told as it happens so that the looks redraw only then: a wheel rewritten
/// (a call, a number moving on or leaving), a number struck by the player, a gift taken. It also keeps every gift
/// taken in the round, in the order taken, written down by the same code that makes the claim.
/// </summary>
public sealed class RoundChanges
{
    private readonly List<TakenGift> taken = [];

    /// <summary>A wheel's number was rewritten; the wheel's index (0 is the newest call).</summary>
    public event Action<int>? WheelWritten;

    /// <summary>The player struck a number (after its claims, if any, were made).</summary>
    public event Action<int>? NumberStruck;

    /// <summary>A gift was taken out of play by its winner.</summary>
    public event Action<TakenGift>? GiftTaken;

    /// <summary>The gifts taken so far, in the order taken.</summary>
    public IReadOnlyList<TakenGift> Taken => taken;

    internal void OnWheelWritten(int wheel) => WheelWritten?.Invoke(wheel);

    internal void OnNumberStruck(int number) => NumberStruck?.Invoke(number);

    internal void OnGiftTaken(TakenGift gift)
    {
        taken.Add(gift);
        GiftTaken?.Invoke(gift);
    }
}

/// <summary>A gift taken: its key, its winner ("player" or the poot's name) and how many calls had been made.</summary>
public sealed record TakenGift(string Gift, string Winner, int Call)
{
    /// <summary>The winner's name for a claim of the player's own.</summary>
    public const string Player = "player";

    public bool ByPlayer => Winner == Player;
}
