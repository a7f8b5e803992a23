/*
 * Checks that a round history keeps its list and its totals in step when rounds are folded away,
 * saved and read back, or amended. Round builds the records, and other history tests use it too;
 * the expected sums rest on its fixed price, its 10 coins a gift and its seed of three times the
 * number. The histories live in memory, so nothing is written to disk.
 */
using Tombola.Engine.Timing;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Game.Tests.History;

/// <summary>The list keeps the last 200 rounds; the totals keep counting every round, the folded ones too.</summary>
public sealed class HistoryTotalsTests
{
    /// <summary>A finished round at price 10 in which the player won <paramref name="gifts"/> (10 coins each) and the computer players the rest.</summary>
    internal static RoundRecord Round(int number, params string[] gifts)
    {
        // Gifts that the player did not win go to computer players, so each round hands out all
        // the gifts whatever is passed in.
        var taken = GiftKeys.All.Select((g, i) => new RecordedGift(g, gifts.Contains(g) ? RoundRecord.PlayerWinner : "Player#_" + i, 10 + i, 60.0 + i, 0.5)).ToList();
        return new RoundRecord(number, RecordedGame.Now.AddMinutes(number), number * 3, 1, 10, [.. Enumerable.Range(1, 40)],
            taken, gifts, gifts.Length * 10, gifts.Length * 15, true, 300, 90, 1.5);
    }

    [Fact]
    public void Rounds_past_200_leave_the_list_oldest_first_and_stay_in_the_totals()
    {
        var history = RoundHistory.InMemory();
        // Round 3 pays the most; rounds 4 to 200 and 203 to 205 win nothing; 201 and 202 win a line each.
        history.Append(Round(1, GiftKeys.Card));
        history.Append(Round(2));
        history.Append(Round(3, GiftKeys.FirstLine, GiftKeys.Corners, GiftKeys.AllCard));
        for (var n = 4; n <= 205; n++)
        {
            history.Append(n is 201 or 202 ? Round(n, GiftKeys.MiddleLine) : Round(n));
        }

        // 205 rounds less the 200 kept leaves 5 folded, so the list starts at round 6. The best
        // round, the card of round 1 and the start of the longest run are all among the folded
        // ones, so the list alone could not supply these totals.
        Assert.Equal(200, history.Rounds.Count);
        Assert.Equal(6, history.Rounds[0].Number);
        Assert.Equal(205, history.Rounds[^1].Number);
        var t = history.Totals;
        Assert.Equal(205, t.Rounds);
        Assert.Equal(5, t.Folded);
        Assert.Equal(2050, t.CoinsSpent);
        Assert.Equal(10 + 30 + 20, t.CoinsWon);
        Assert.Equal(new BestRound(3, 9, 30, RecordedGame.Now.AddMinutes(3)), t.Best);
        Assert.Equal(1, t.GiftsWon[GiftKeys.Card]);
        Assert.Equal(2, t.GiftsWon[GiftKeys.MiddleLine]);
        Assert.Equal(0, t.GiftsWon[GiftKeys.SetLine]);
        Assert.Equal(6, t.PlayerGifts);
        // Seven gifts a round make 1435 in all, of which the player has 1 + 3 + 2 = 6.
        Assert.Equal(205 * 7 - 6, t.ComputerGifts);
        // Rounds 4 to 200 in a row without a gift; 203 to 205 are the run still going.
        Assert.Equal(197, t.LongestRunWithoutGift);
        Assert.Equal(3, t.CurrentRunWithoutGift);
    }

    [Fact]
    public void A_history_of_more_than_200_rounds_keeps_its_totals_through_the_file()
    {
        var history = RoundHistory.InMemory();
        for (var n = 1; n <= 203; n++)
        {
            history.Append(Round(n, n % 50 == 0 ? [GiftKeys.SetLine] : []));
        }

        var read = HistoryJson.Parse(HistoryJson.Serialize(history));

        Assert.Null(read.Problem);
        Assert.Equal(history.Rounds.Select(r => r.Number), read.Rounds.Select(r => r.Number));
        // Serializing what was read and comparing the bytes covers the fields that are not checked
        // one by one. Below, the set line was won in rounds 50, 100, 150 and 200, hence 4.
        Assert.Equal(HistoryJson.Serialize(history), HistoryJson.Serialize(new RoundHistory(read.Totals!, read.Rounds, UnknownTime.Instance)));
        Assert.Equal((203, 3, 4), (read.Totals!.Rounds, read.Totals.Folded, read.Totals.GiftsWon[GiftKeys.SetLine]));
    }

    [Fact]
    public void A_later_account_of_the_last_round_replaces_it_in_the_list_and_in_the_totals()
    {
        var history = RoundHistory.InMemory();
        for (var n = 1; n <= 200; n++)
        {
            history.Append(Round(n));
        }

        history.Append(Round(201, GiftKeys.Card));
        // The amended round must first be taken out of the totals: counting it twice would give
        // 202 rounds, 30 coins and two cards.
        history.AmendLast(Round(201, GiftKeys.Card, GiftKeys.SetLine));

        Assert.Equal(200, history.Rounds.Count);
        Assert.Equal([GiftKeys.Card, GiftKeys.SetLine], history.Rounds[^1].PlayerGifts);
        var t = history.Totals;
        Assert.Equal((201, 1, 20L), (t.Rounds, t.Folded, t.CoinsWon));
        Assert.Equal((1, 1, 2), (t.GiftsWon[GiftKeys.Card], t.GiftsWon[GiftKeys.SetLine], t.PlayerGifts));
        Assert.Equal(new BestRound(201, 603, 20, RecordedGame.Now.AddMinutes(201)), t.Best);
        // Rounds 1 to 200 won nothing, and round 201 ends that run.
        Assert.Equal((200, 0), (t.LongestRunWithoutGift, t.CurrentRunWithoutGift));
        // The last round is number 201, so an account of round 7 is refused.
        Assert.Throws<InvalidOperationException>(() => history.AmendLast(Round(7)));
    }
}
