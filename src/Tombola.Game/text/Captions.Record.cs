using System.Globalization;
using Tombola.Game.History;

namespace Tombola.Game.Text;

/// <summary>The captions of the player's record and of a round watched again.</summary>
public static partial class Captions
{
    public const string MyRecord = "سجلي";
    public const string Replay = "إعادة";
    public const string Totals = "الإحصاءات";
    public const string LastRounds = "آخر الجولات";
    public const string NoRounds = "لم تلعب أي جولة بعد";
    public const string Chart = "رصيدك بعد كل جولة";

    /// <summary>Before a round's secret value: whose it is, by the round's key.</summary>
    public static string SecretOfRound(int seed) =>
        string.Create(CultureInfo.InvariantCulture, $"مفتاح الجولة {seed}، القيمة السرية:");

    /// <summary>Under the chart's newest bar.</summary>
    public const string NewestRound = "آخر جولة";

    /// <summary>Over the chart, for the bar under the pointer or the focus: the round's number and the balance after it.</summary>
    public static string ChartBar(RoundRecord round)
    {
        ArgumentNullException.ThrowIfNull(round);
        return "الجولة " + round.Number.ToString(CultureInfo.InvariantCulture) + ": " + ArabicCount.Of(round.BalanceAfter, CountedNoun.Coin);
    }

    /// <summary>The same line for a round recorded before rounds had a secret value: its key alone.</summary>
    public static string KeyOfRound(int seed) => string.Create(CultureInfo.InvariantCulture, $"مفتاح الجولة {seed}");

    /// <summary>How the computer players play, in one sentence.</summary>
    public const string HowComputerPlayersPlay = "كل لاعب آلي يشطب كل رقم بعد عشر ثوانٍ من سحبه ويأخذ كل هدية يكملها قبل غيره";

    public static string RoundsPlayed(int rounds) => string.Create(CultureInfo.InvariantCulture, $"الجولات: {rounds}");

    public static string CoinsSpent(long coins) => string.Create(CultureInfo.InvariantCulture, $"العملات المدفوعة: {coins}");

    public static string CoinsWon(long coins) => string.Create(CultureInfo.InvariantCulture, $"العملات التي ربحتها: {coins}");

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

    public static string LongestRun(int rounds) => "أطول سلسلة بلا هدية: " + ArabicCount.Said(rounds, CountedNoun.Round);

    /// <summary>How many times a gift was won, put before the gift's label.</summary>
    public static string Times(int count) => string.Create(CultureInfo.InvariantCulture, $"{count} ×");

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

    public const string Matched = "طابقت الإعادة السجل";
    public const string NotMatched = "لم تطابق الإعادة السجل";

    public static string CheckDetails(ReplayCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        return string.Create(CultureInfo.InvariantCulture,
            $"الأرقام: {check.ReplayedCalls} من {check.RecordedCalls}   الهدايا المطابقة: {check.MatchingGifts} من {check.RecordedGifts}");
    }

    public const string NothingCharged = "لا تدفع شيئًا في الإعادة ولا تربح شيئًا";
}
