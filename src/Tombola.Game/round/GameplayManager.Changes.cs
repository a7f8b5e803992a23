namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>The screen's news of this round; the scene hands the one its looks listen to.</summary>
    public RoundChanges Changes = new();

    /// <summary>
    /// Writes a claim down once the gift is out of play for the set: for the round's watchers and for the
    /// screen's list of winners, from the one call both come from.
    /// </summary>
    internal void NoteClaim(string gift, string winner)
    {
        Events?.OnGiftClaimed(gift, winner);
        Changes.OnGiftTaken(new TakenGift(gift, winner, CallCount));
    }
}
