using Tombola.Game.Round;

namespace Tombola.Game.Set;

/// <summary>
/// How close the player is to each gift: the fewest numbers still to strike over the patterns of that gift, read
/// from the very lists the claims test (a pattern is complete when its list is empty).
/// </summary>
public static class GiftsToGo
{
    public static int Fewest(OnSet set, string gift)
    {
        var cards = set.Node.Children.Select(c => c.Get<OnCard>()).ToList();
        return gift switch
        {
            GiftKeys.FirstLine => cards.Min(c => c.firstLine.Count),
            GiftKeys.MiddleLine => cards.Min(c => c.middleLine.Count),
            GiftKeys.LastLine => cards.Min(c => c.lastLine.Count),
            GiftKeys.Card => cards.Min(c => c.cardCorners.Count),
            GiftKeys.AllCard => cards.Min(c => c.allCard.Count),
            GiftKeys.Corners => set.setCorners.Count,
            GiftKeys.SetLine => SetLines(set).Min(l => l.Count),
            _ => throw new ArgumentException($"No gift is called \"{gift}\".", nameof(gift)),
        };
    }

    /// <summary>
    /// Whether every card has read its numbers and handed its lines to the set; before that the set's lists are
    /// short or empty and would read as gifts almost won.
    /// </summary>
    public static bool SetIsWhole(OnSet set)
    {
        var cards = set.Node.Children.Select(c => c.Get<OnCard>()).ToList();
        if (cards.Count != 6 || cards.Any(c => c.cardNumList.Length == 0 || c.valuePosInCard.Count != c.cardNumList.Length))
        {
            return false;
        }

        // A strike takes a number from a set line and from its card's line alike, so the two stay equal once whole.
        // The cards hand over in card order, each all its lines at once, so the last row tells for all.
        return set.firstHLine_3.Count == cards[4].firstLine.Count + cards[5].firstLine.Count;
    }

    private static IEnumerable<List<int>> SetLines(OnSet set) =>
    [
        set.firstHLine_1, set.firstHLine_2, set.firstHLine_3,
        set.middleHLine_1, set.middleHLine_2, set.middleHLine_3,
        set.lastHLine_1, set.lastHLine_2, set.lastHLine_3,
    ];
}
