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
    private const int MaxLists = 64;
    private const int MaxNumber = 90;

    private readonly pootManager poot;
    private readonly List<int>[] lists;
    private readonly string[] keys;
    private readonly int cards;
    private readonly int setLines;
    private readonly List<List<int>> fCardLine;
    private readonly List<List<int>> mCardLine;
    private readonly List<List<int>> lCardLine;
    private readonly List<List<int>> card;
    private readonly List<List<int>> allCard;
    private readonly List<List<int>> sHLine;
    private readonly List<int> corners;
    private readonly int[] outerCounts;

    // For each number, one bit per list that holds it.
    private readonly ulong[] holders = new ulong[MaxNumber + 1];
    private ulong empty;

    private StrikePlan(pootManager poot, List<int>[] lists, string[] keys)
    {
        this.poot = poot;
        this.lists = lists;
        this.keys = keys;
        fCardLine = poot.fCardLine;
        mCardLine = poot.mCardLine;
        lCardLine = poot.lCardLine;
        card = poot.card;
        allCard = poot.allCard;
        sHLine = poot.sHLine;
        corners = poot.corners;
        cards = fCardLine.Count;
        setLines = sHLine.Count;
        outerCounts = [mCardLine.Count, lCardLine.Count, card.Count, allCard.Count];
    }

    /// <summary>
    /// The plan of the poot's lists as they are now, or null when they are of a shape a plan does not cover
    /// (more lists than it can count, a list that holds a number twice or stands in two places, a number outside
    /// 0 to 90); the poot then strikes through every list.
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
        var keys = new string[lists.Length];
        var at = 0;
        for (var i = 0; i < cards; i++)
        {
            Put(poot.fCardLine[i], GiftKeys.FirstLine);
            Put(poot.mCardLine[i], GiftKeys.MiddleLine);
            Put(poot.lCardLine[i], GiftKeys.LastLine);
            Put(poot.card[i], GiftKeys.Card);
            Put(poot.allCard[i], GiftKeys.AllCard);
        }

        Put(poot.corners, GiftKeys.Corners);
        foreach (var line in poot.sHLine)
        {
            Put(line, GiftKeys.SetLine);
        }

        var plan = new StrikePlan(poot, lists, keys);
        return plan.Index() ? plan : null;

        void Put(List<int> list, string key)
        {
            lists[at] = list;
            keys[at++] = key;
        }
    }

    /// <summary>Whether the poot's lists are still the very objects this plan was made from.</summary>
    public bool Fits()
    {
        if (!ReferenceEquals(poot.fCardLine, fCardLine) || !ReferenceEquals(poot.mCardLine, mCardLine)
            || !ReferenceEquals(poot.lCardLine, lCardLine) || !ReferenceEquals(poot.card, card)
            || !ReferenceEquals(poot.allCard, allCard) || !ReferenceEquals(poot.sHLine, sHLine)
            || !ReferenceEquals(poot.corners, corners) || fCardLine.Count != cards || sHLine.Count != setLines
            || mCardLine.Count != outerCounts[0] || lCardLine.Count != outerCounts[1] || card.Count != outerCounts[2]
            || allCard.Count != outerCounts[3])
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

    private bool Index()
    {
        for (var at = 0; at < lists.Length; at++)
        {
            var list = lists[at];
            if (Array.IndexOf(lists, list, 0, at) >= 0)
            {
                return false;
            }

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
