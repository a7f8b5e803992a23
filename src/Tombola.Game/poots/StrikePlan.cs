using System.Numerics;
using System.Runtime.InteropServices;
using Tombola.Game.Round;

namespace Tombola.Game.Poots;

/// <summary>
/// Which of a poot's pattern lists hold each number, and which are empty, so that a strike takes its number out
/// of the few lists that hold it and tests only the empty ones: the same lists changed, the same gifts claimed
/// in the same order, as a strike that goes through all forty. The lists are numbered in the order of the gift
/// tests: each card's first, middle and last line, its corners and all its numbers, then the set corners, then
/// the set lines.
/// </summary>
/// <remarks>
/// A plan stands for the very list objects it was made from. <see cref="Fits"/> checks them before every strike,
/// so a list put in from outside (a test's crafted pattern) makes a new plan; nothing but a strike changes what
/// a list holds.
/// </remarks>
internal sealed class StrikePlan
{
    /// <summary>The gift keys in catalogue order.</summary>
    public static readonly string[] Gifts = [.. GiftKeys.All];

    private const int MaxLists = 64;
    private const int MaxNumber = 90;

    // The shape last planned: every poot of a round has the same, and the keys go with the shape alone.
    private static Shape? lastShape;

    private readonly pootManager poot;
    private readonly List<int>[] lists;
    private readonly string[] keys;
    private readonly int[] gifts;
    private readonly int cards;
    private readonly int setLines;
    private readonly List<List<int>> fCardLine;
    private readonly List<List<int>> mCardLine;
    private readonly List<List<int>> lCardLine;
    private readonly List<List<int>> card;
    private readonly List<List<int>> allCard;
    private readonly List<List<int>> sHLine;
    private readonly List<int> corners;
    private readonly int middleLines;
    private readonly int lastLines;
    private readonly int cardCorners;
    private readonly int cardNumbers;

    // For each number, one bit per list that holds it.
    private readonly ulong[] holders = new ulong[MaxNumber + 1];
    private ulong empty;

    private StrikePlan(pootManager poot, List<int>[] lists, Shape shape)
    {
        this.poot = poot;
        this.lists = lists;
        keys = shape.Keys;
        gifts = shape.Gifts;
        fCardLine = poot.fCardLine;
        mCardLine = poot.mCardLine;
        lCardLine = poot.lCardLine;
        card = poot.card;
        allCard = poot.allCard;
        sHLine = poot.sHLine;
        corners = poot.corners;
        cards = fCardLine.Count;
        setLines = sHLine.Count;
        middleLines = mCardLine.Count;
        lastLines = lCardLine.Count;
        cardCorners = card.Count;
        cardNumbers = allCard.Count;
    }

    /// <summary>
    /// The plan of the poot's lists as they are now, or null when they are of a shape a plan does not cover
    /// (more lists than it can count, a list that holds a number twice, a number outside 0 to 90); the poot then
    /// strikes through every list.
    /// </summary>
    public static StrikePlan? Make(pootManager poot)
    {
        var cards = poot.fCardLine.Count;
        if (poot.mCardLine.Count < cards || poot.lCardLine.Count < cards || poot.card.Count < cards
            || poot.allCard.Count < cards || 5 * cards + 1 + poot.sHLine.Count > MaxLists)
        {
            return null;
        }

        var lists = new List<int>[5 * cards + 1 + poot.sHLine.Count];
        var at = 0;
        for (var i = 0; i < cards; i++)
        {
            lists[at++] = poot.fCardLine[i];
            lists[at++] = poot.mCardLine[i];
            lists[at++] = poot.lCardLine[i];
            lists[at++] = poot.card[i];
            lists[at++] = poot.allCard[i];
        }

        lists[at++] = poot.corners;
        foreach (var line in poot.sHLine)
        {
            lists[at++] = line;
        }

        var shape = lastShape is { } last && last.Cards == cards && last.Keys.Length == lists.Length
            ? last
            : lastShape = Shape.Of(cards, lists.Length);
        var plan = new StrikePlan(poot, lists, shape);
        return plan.Index() ? plan : null;
    }

    /// <summary>Whether the poot's lists are still the very objects this plan was made from.</summary>
    public bool Fits()
    {
        if (!ReferenceEquals(poot.fCardLine, fCardLine) || !ReferenceEquals(poot.mCardLine, mCardLine)
            || !ReferenceEquals(poot.lCardLine, lCardLine) || !ReferenceEquals(poot.card, card)
            || !ReferenceEquals(poot.allCard, allCard) || !ReferenceEquals(poot.sHLine, sHLine)
            || !ReferenceEquals(poot.corners, corners) || fCardLine.Count != cards || sHLine.Count != setLines
            || mCardLine.Count != middleLines || lCardLine.Count != lastLines || card.Count != cardCorners
            || allCard.Count != cardNumbers)
        {
            return false;
        }

        return Holds(fCardLine, 0) && Holds(mCardLine, 1) && Holds(lCardLine, 2) && Holds(card, 3) && Holds(allCard, 4)
            && Holds(sHLine, 5 * cards + 1, 1);
    }

    // Whether the outer list still holds this plan's lists, the first at lists[from], the next `step` on.
    private bool Holds(List<List<int>> outer, int from, int step = 5)
    {
        var held = CollectionsMarshal.AsSpan(outer);
        var count = step == 5 ? cards : setLines;
        for (var i = 0; i < count; i++)
        {
            if (!ReferenceEquals(held[i], lists[from + i * step]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The empty lists, one bit each in the order of the tests.</summary>
    public ulong Empty => empty;

    /// <summary>The gift that list <paramref name="at"/> wins once it is empty.</summary>
    public string KeyOf(int at) => keys[at];

    /// <summary>The place of that gift among the gift keys.</summary>
    public int GiftOf(int at) => gifts[at];

    /// <summary>Takes <paramref name="item"/> out of every list that holds it.</summary>
    public void Strike(int item)
    {
        if ((uint)item > MaxNumber)
        {
            return;
        }

        for (var hit = holders[item]; hit != 0; hit &= hit - 1)
        {
            var at = BitOperations.TrailingZeroCount(hit);
            var list = lists[at];
            list.Remove(item);
            if (list.Count == 0)
            {
                empty |= 1UL << at;
            }
        }

        holders[item] = 0;
    }

    /// <summary>The gift of each list of a shape, by key and by the key's place among the gift keys.</summary>
    private sealed record Shape(int Cards, string[] Keys, int[] Gifts)
    {
        public static Shape Of(int cards, int count)
        {
            string[] perCard = [GiftKeys.FirstLine, GiftKeys.MiddleLine, GiftKeys.LastLine, GiftKeys.Card, GiftKeys.AllCard];
            var keys = new string[count];
            for (var at = 0; at < count; at++)
            {
                keys[at] = at < 5 * cards ? perCard[at % 5] : at == 5 * cards ? GiftKeys.Corners : GiftKeys.SetLine;
            }

            return new Shape(cards, keys, [.. keys.Select(k => Array.IndexOf(StrikePlan.Gifts, k))]);
        }
    }

    private bool Index()
    {
        for (var at = 0; at < lists.Length; at++)
        {
            // A list that stands in two places needs no care: a strike takes its number out of it once, as the
            // second removal a full strike makes finds it gone, and both places see it empty.
            var list = lists[at];
            var bit = 1UL << at;
            if (list.Count == 0)
            {
                empty |= bit;
            }

            foreach (var n in list)
            {
                if ((uint)n > MaxNumber || (holders[n] & bit) != 0)
                {
                    return false;
                }

                holders[n] |= bit;
            }
        }

        return true;
    }
}
