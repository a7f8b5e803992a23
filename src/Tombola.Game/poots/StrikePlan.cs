using System.Numerics;
using System.Runtime.InteropServices;
using Tombola.Game.Round;

namespace Tombola.Game.Poots;

/// <summary>
/// Which of a poot's pattern lists hold each number, so that a strike takes its number out of the few lists that
/// hold it, and which lists a strike has emptied, so that only those are tested: the same lists changed, the same
/// gifts claimed in the same order, as a strike that goes through all forty and tests every pattern. The lists are
/// numbered in the order of the gift tests: each card's first, middle and last line, its corners and all its
/// numbers, then the set corners, then the set lines.
/// </summary>
/// <remarks>
/// A plan stands for the very list objects it was made from. <see cref="Fits"/> checks them before every strike,
/// so a list put in from outside (a test's crafted pattern) makes a new plan; nothing but a strike changes what
/// a list holds. An empty list is tested once, at the strike that emptied it (or at the first strike of a new
/// plan): its test either claims its gift or finds it gone, and a gift once gone never comes back in a round, so
/// a later test of the same list could never claim anything.
/// </remarks>
internal sealed class StrikePlan
{
    /// <summary>As many lists as a plan can count, one bit each; a poot of this game has forty.</summary>
    public const int MaxLists = 64;

    /// <summary>The highest number a list may hold; a list holds called numbers, 1 to 90.</summary>
    public const int MaxNumber = 90;

    private static readonly string[] CardGifts = [GiftKeys.FirstLine, GiftKeys.MiddleLine, GiftKeys.LastLine, GiftKeys.Card, GiftKeys.AllCard];

    private readonly pootManager poot;
    private readonly List<int>[] lists;
    private readonly string[] keys;
    private readonly int cards;
    private readonly int setLines;

    // For each number, one bit per list that holds it; and the lists that hold it more than once, which keep their
    // bit until the last of its copies is struck (made only for a poot that has such a list).
    private readonly ulong[] holders = new ulong[MaxNumber + 1];
    private ulong[]? repeats;

    // The lists that are empty and have not been tested since they emptied.
    private ulong emptied;

    private StrikePlan(pootManager poot, int cards, int setLines)
    {
        this.poot = poot;
        this.cards = cards;
        this.setLines = setLines;
        var count = (5 * cards) + 1 + setLines;
        if (count > MaxLists)
        {
            throw new InvalidOperationException($"A poot's lists are of {cards} cards and {setLines} set lines: more than {MaxLists} patterns, no set of this game.");
        }

        lists = new List<int>[count];
        keys = new string[count];
    }

    /// <summary>The plan of the poot's lists as they are now; lists that no set of this game can have are refused.</summary>
    public static StrikePlan Make(pootManager poot)
    {
        var plan = new StrikePlan(poot, poot.fCardLine.Count, poot.sHLine.Count);
        var at = 0;
        for (var i = 0; i < plan.cards; i++)
        {
            // A kind with fewer lists than the first lines is not a whole analysis: its index is out of range, as a
            // strike through every list would find it.
            plan.Add(at++, poot.fCardLine[i], 0);
            plan.Add(at++, poot.mCardLine[i], 1);
            plan.Add(at++, poot.lCardLine[i], 2);
            plan.Add(at++, poot.card[i], 3);
            plan.Add(at++, poot.allCard[i], 4);
        }

        plan.Add(at++, poot.corners, GiftKeys.Corners);
        foreach (var line in poot.sHLine)
        {
            plan.Add(at++, line, GiftKeys.SetLine);
        }

        return plan;
    }

    private void Add(int at, List<int> list, int cardGift) => Add(at, list, CardGifts[cardGift]);

    private void Add(int at, List<int> list, string key)
    {
        lists[at] = list;
        keys[at] = key;
        var bit = 1UL << at;
        if (list.Count == 0)
        {
            emptied = emptied | bit;
        }

        foreach (var n in list)
        {
            if ((uint)n > MaxNumber)
            {
                throw new InvalidOperationException($"A poot's {key} list holds {n}, which is no number of the draw.");
            }

            if ((holders[n] & bit) != 0)
            {
                repeats ??= new ulong[MaxNumber + 1];
                repeats[n] = repeats[n] | bit;
            }

            holders[n] = holders[n] | bit;
        }
    }

    /// <summary>Whether the poot's lists are still the very objects this plan was made from, in the same places.</summary>
    public bool Fits()
    {
        if (poot.fCardLine.Count != cards || poot.sHLine.Count != setLines || !ReferenceEquals(poot.corners, lists[5 * cards]))
        {
            return false;
        }

        var first = CollectionsMarshal.AsSpan(poot.fCardLine);
        var middle = CollectionsMarshal.AsSpan(poot.mCardLine);
        var last = CollectionsMarshal.AsSpan(poot.lCardLine);
        var corners = CollectionsMarshal.AsSpan(poot.card);
        var whole = CollectionsMarshal.AsSpan(poot.allCard);
        for (int i = 0, at = 0; i < cards; i++, at += 5)
        {
            if (!ReferenceEquals(first[i], lists[at]) || !ReferenceEquals(middle[i], lists[at + 1]) || !ReferenceEquals(last[i], lists[at + 2])
                || !ReferenceEquals(corners[i], lists[at + 3]) || !ReferenceEquals(whole[i], lists[at + 4]))
            {
                return false;
            }
        }

        var setLine = CollectionsMarshal.AsSpan(poot.sHLine);
        for (var i = 0; i < setLines; i++)
        {
            if (!ReferenceEquals(setLine[i], lists[(5 * cards) + 1 + i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The gift that list <paramref name="at"/> wins once it is empty.</summary>
    public string KeyOf(int at) => keys[at];

    /// <summary>Takes one copy of <paramref name="item"/> out of every list that holds it.</summary>
    public void Strike(int item)
    {
        if ((uint)item > MaxNumber)
        {
            return;
        }

        var kept = 0UL;
        for (var hit = holders[item]; hit != 0; hit &= hit - 1)
        {
            var at = BitOperations.TrailingZeroCount(hit);
            var list = lists[at];
            list.Remove(item);
            if (list.Count == 0)
            {
                emptied = emptied | (1UL << at);
            }
            else if (repeats is { } held && (held[item] & (1UL << at)) != 0 && list.Contains(item))
            {
                kept = kept | (1UL << at);
            }
        }

        holders[item] = kept;
    }

    /// <summary>The lists emptied since the last call, one bit each in the order of the tests; they count as tested.</summary>
    public ulong TakeEmptied()
    {
        (var taken, emptied) = (emptied, 0UL);
        return taken;
    }
}
