using Tombola.Game.Round;

namespace Tombola.Game.Set;

public sealed partial class OnSet
{
    /// <summary>Strikes <paramref name="item"/> from the whole set and claims what that completes.</summary>
    public void removeNumberFromLists(int item)
    {
        if (ReplayedRound.IsActive(World))
        {
            // A replay shows what was played; the player's gifts come from its record.
            return;
        }

        setCorners.Remove(item);
        firstHLine_1.Remove(item);
        firstHLine_2.Remove(item);
        firstHLine_3.Remove(item);
        middleHLine_1.Remove(item);
        middleHLine_2.Remove(item);
        middleHLine_3.Remove(item);
        lastHLine_1.Remove(item);
        lastHLine_2.Remove(item);
        lastHLine_3.Remove(item);
        foreach (var card in Node.Children.ToArray())
        {
            var onCard = card.Get<OnCard>();
            onCard.removeNumberFromLists(item);
            onCard.markOnDeletedNumber(item);
        }

        lockForGifts();
        World.Registered<Round.GameplayManager>()?.Changes.OnNumberStruck(item);
    }

    /// <summary>Claims every completed pattern whose gift is still open: set corners, set lines, then each card.</summary>
    public void lockForGifts()
    {
        if (setCorners.Count == 0)
        {
            ClaimForPlayer(Round.GiftKeys.Corners);
        }

        foreach (var line in SetLines())
        {
            if (line.Count == 0)
            {
                ClaimForPlayer(Round.GiftKeys.SetLine);
            }
        }

        foreach (var card in Node.Children.ToArray())
        {
            card.Get<OnCard>().lockForCardGifts();
        }
    }
}
