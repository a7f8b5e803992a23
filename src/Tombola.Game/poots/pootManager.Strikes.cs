using System.Numerics;
using Tombola.Engine.Timing;
using Tombola.Game.Round;

namespace Tombola.Game.Poots;

public sealed partial class pootManager
{
    /// <summary>
    /// The strike of one call: waits the strike delay, strikes the number everywhere, tests the gifts. On a fast
    /// clock the delay can end before the set analysis has; the strike is then held and struck, in call order,
    /// the moment the analysis is done.
    /// </summary>
    public IEnumerator<Wait?> removeNumFromLists(int item)
    {
        yield return Wait.Seconds(rangePickTime);
        if (!IsAnalysed)
        {
            heldStrikes.Add(item);
            yield break;
        }

        Strike(item);
    }

    /// <summary>Strikes the numbers whose delay ended before the analysis did, oldest call first.</summary>
    private void StrikeHeldNumbers()
    {
        foreach (var item in heldStrikes)
        {
            Strike(item);
        }

        heldStrikes.Clear();
    }

    private void Strike(int item)
    {
        if (plan is null || !plan.Fits())
        {
            plan = StrikePlan.Make(this);
        }

        if (plan is null)
        {
            StrikeEveryList(item);
            return;
        }

        plan.Strike(item);
        var empty = plan.Empty;
        var open = empty == 0 ? 0 : OpenGifts();
        for (var left = empty; left != 0 && open != 0; left &= left - 1)
        {
            // A pattern whose gift is no longer open needs no test: it would find the key gone.
            var at = BitOperations.TrailingZeroCount(left);
            if ((open & (1 << plan.GiftOf(at))) != 0 && Test(plan.KeyOf(at)))
            {
                open = OpenGifts();
            }
        }
    }

    /// <summary>The gifts of <see cref="giftList"/>, one bit each by their place among the gift keys.</summary>
    private int OpenGifts()
    {
        var open = 0;
        foreach (var key in giftList)
        {
            var at = Array.IndexOf(StrikePlan.Gifts, key);
            if (at >= 0)
            {
                open |= 1 << at;
            }
        }

        return open;
    }

    /// <summary>The strike through all forty lists, for lists of a shape a <see cref="StrikePlan"/> does not cover.</summary>
    private void StrikeEveryList(int item)
    {
        for (var i = 0; i < fCardLine.Count; i++)
        {
            fCardLine[i].Remove(item);
            mCardLine[i].Remove(item);
            lCardLine[i].Remove(item);
            card[i].Remove(item);
            allCard[i].Remove(item);
        }

        foreach (var line in sHLine)
        {
            line.Remove(item);
        }

        corners.Remove(item);
        lockForGifts();
    }

    /// <summary>The gift tests in their fixed order: every card's five, then the set corners, then the set lines.</summary>
    public void lockForGifts()
    {
        for (var i = 0; i < fCardLine.Count; i++)
        {
            Test(GiftKeys.FirstLine, fCardLine[i]);
            Test(GiftKeys.MiddleLine, mCardLine[i]);
            Test(GiftKeys.LastLine, lCardLine[i]);
            Test(GiftKeys.Card, card[i]);
            Test(GiftKeys.AllCard, allCard[i]);
        }

        Test(GiftKeys.Corners, corners);
        foreach (var line in sHLine)
        {
            Test(GiftKeys.SetLine, line);
        }
    }

    private void Test(string key, List<int> pattern)
    {
        if (pattern.Count == 0)
        {
            _ = Test(key);
        }
    }

    /// <summary>The test of a pattern known to be complete: it wins, and is claimed, if its gift is still open.</summary>
    private bool Test(string key)
    {
        if (!giftList.Contains(key))
        {
            return false;
        }

        RPC_CollectGift(key);
        LuckyPlayerName(pootName, key);
        return true;
    }
}
