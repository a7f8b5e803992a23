using System.Globalization;
using Tombola.Game.History;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>The captions that read a round's record or the record's totals: its row, its bar, its replay's check.</summary>
public static class RecordCaptions
{
    /// <summary>Over the chart, for the bar under the pointer or the focus: the round's number and the balance after it.</summary>
    public static string ChartBar(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        return "الجولة " + round.Number.ToString(CultureInfo.InvariantCulture) + ": " + ArabicCount.Of(round.BalanceAfter, CountedNoun.Coin);
    }

    public static string Best(BestRound? best) =>
        best is null
            ? "أفضل جولة: لا توجد بعد"
            : string.Create(CultureInfo.InvariantCulture, $"أفضل جولة: {ArabicCount.Said(best.Coins, CountedNoun.Coin)} (مفتاح الجولة {best.Seed})");

    public static string Share(HistoryTotals totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        return string.Create(CultureInfo.InvariantCulture,
            $"هداياك: {totals.PlayerGifts} من {totals.PlayerGifts + totals.ComputerGifts} ({Math.Round(totals.PlayerShare * 100):0}%) واللاعبون الآليون: {totals.ComputerGifts}");
    }

    /// <summary>
    /// One line of the list: when, which round (by its key, the seed), set and price, how it went. Every part
    /// stands apart after an Arabic comma, so no two numbers run together, the time after the date included.
    /// </summary>
    public static string RoundRow(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);

        // The date leads the line, before any Arabic letter, so its digits are European numbers that the hyphens
        // join: it reads as written.
        var date = round.PlayedAt.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var time = round.PlayedAt.UtcDateTime.ToString("HH:mm", CultureInfo.InvariantCulture);
        var gifts = round.PlayerGifts.Count == 0 ? "بلا هدايا" : ArabicCount.Said(round.PlayerGifts.Count, CountedNoun.Gift);
        // A round left before its end still paid the gifts won in it.
        var won = round.Coins > 0 ? "ربحت " + ArabicCount.Said(round.Coins, CountedNoun.Coin, oblique: true) : null;
        var outcome = !round.Finished ? (won is null ? "خرجت" : "خرجت و" + won) : won ?? "بلا ربح";
        return string.Create(CultureInfo.InvariantCulture,
            $"{date}، {time}، مفتاح الجولة {round.Seed}، المجموعة {round.Set}، السعر {round.Price}، {gifts}، {outcome}");
    }

    public static string ReplayOf(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        return string.Create(CultureInfo.InvariantCulture, $"إعادة الجولة: مفتاحها {round.Seed}، المجموعة {round.Set}");
    }

    public static string CheckDetails(ReplayCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        return string.Create(CultureInfo.InvariantCulture,
            $"الأرقام: {check.ReplayedCalls} من {check.RecordedCalls}   الهدايا المطابقة: {check.MatchingGifts} من {check.RecordedGifts}");
    }
}
