using Tombola.Game.Round;

namespace Tombola.Game.Set;

/// <summary>
/// How close the player is to each gift: the fewest numbers still to strike over the patterns of that gift, read
/// from the very lists the claims test (a pattern is complete when its list is empty).
/// </summary>
public static class GiftsToGo
{
    public static int Fewest(OnSet set, string gift) => gift switch
    {
        GiftKeys.FirstLine => FewestOnCards(set, c => c.firstLine),
        GiftKeys.MiddleLine => FewestOnCards(set, c => c.middleLine),
        GiftKeys.LastLine => FewestOnCards(set, c => c.lastLine),
        GiftKeys.Card => FewestOnCards(set, c => c.cardCorners),
        GiftKeys.AllCard => FewestOnCards(set, c => c.allCard),
        GiftKeys.Corners => set.setCorners.Count,
        GiftKeys.SetLine => FewestOf(
            set.firstHLine_1, set.firstHLine_2, set.firstHLine_3,
            set.middleHLine_1, set.middleHLine_2, set.middleHLine_3,
            set.lastHLine_1, set.lastHLine_2, set.lastHLine_3),
        _ => throw new ArgumentException($"No gift is called \"{gift}\".", nameof(gift)),
    };

    private static int FewestOf(params ReadOnlySpan<List<int>> lists)
    {
        var fewest = int.MaxValue;
        foreach (var list in lists)
        {
            fewest = Math.Min(fewest, list.Count);
        }

        return fewest;
    }

    private static int FewestOnCards(OnSet set, Func<OnCard, List<int>> pattern)
    {
        var fewest = int.MaxValue;
        var cards = set.Node.Children;
        for (var k = 0; k < cards.Count; k++)
        {
            fewest = Math.Min(fewest, pattern(cards[k].Get<OnCard>()).Count);
        }

        return fewest;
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
}
