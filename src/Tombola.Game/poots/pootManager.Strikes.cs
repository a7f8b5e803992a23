using System.Diagnostics.CodeAnalysis;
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
            MakePlan();
        }

        plan.Strike(item);
        for (var emptied = plan.TakeEmptied(); emptied != 0; emptied &= emptied - 1)
        {
            Test(plan.KeyOf(BitOperations.TrailingZeroCount(emptied)));
        }
    }

    [MemberNotNull(nameof(plan))]
    private void MakePlan()
    {
        plan = StrikePlan.Make(this);
        PlansMade++;
    }

    /// <summary>
    /// The gift tests in their fixed order: every card's five, then the set corners, then the set lines. A strike
    /// keeps this order but tests only the patterns it emptied (<see cref="StrikePlan"/>).
    /// </summary>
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
            Test(key);
        }
    }

    /// <summary>The test of a pattern known to be complete: it wins, and is claimed, if its gift is still open.</summary>
    private void Test(string key)
    {
        if (giftList.Contains(key))
        {
            RPC_CollectGift(key);
            LuckyPlayerName(pootName, key);
        }
    }
}
