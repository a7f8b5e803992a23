using System.Globalization;
using Tombola.Engine.Text;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>The texts of the record screen and of a replay, shaped for display when they are asked for.</summary>
internal static class RecordTexts
{
    public static string Title => Fix("سجلي");

    public static string Replay => Fix("إعادة");

    public static string Totals => Fix("المجموع");

    public static string LastRounds => Fix("آخر الجولات");

    public static string NoRounds => Fix("لم تلعب أي جولة بعد");

    public static string Chart => Fix("رصيدك بعد كل جولة");

    /// <summary>How the computer players play, in one sentence.</summary>
    public static string HowComputerPlayersPlay => Fix("كل لاعب آلي يشطب كل رقم بعد عشر ثوان من ندائه ويأخذ كل هدية يكملها قبل غيره");

    public static string RoundsPlayed(int rounds) => Fix($"الجولات: {rounds}");

    public static string CoinsSpent(long coins) => Fix($"العملات المدفوعة: {coins}");

    public static string CoinsWon(long coins) => Fix($"العملات المربوحة: {coins}");

    public static string Best(BestRound? best) =>
        best is null ? Fix("أفضل جولة: لا يوجد") : Fix($"أفضل جولة: {ArabicCount.Said(best.Coins, CountedNoun.Coin)} (الجولة {best.Seed})");

    public static string Share(HistoryTotals t) =>
        Fix(string.Create(CultureInfo.InvariantCulture,
            $"هداياك: {t.PlayerGifts} من {t.PlayerGifts + t.ComputerGifts} ({Math.Round(t.PlayerShare * 100):0}%) واللاعبون الآليون: {t.ComputerGifts}"));

    public static string LongestRun(int rounds) => Fix("أطول سلسلة بلا هدية: " + ArabicCount.Said(rounds, CountedNoun.Round));

    public static string GiftCount(string gift, int count)
    {
        var i = GiftKeys.All.ToList().IndexOf(gift);
        var label = i >= 0 ? FixedTexts.GiftLabels[i] : gift;
        return Fix($"{count} ×") + " " + label;
    }

    /// <summary>One line of the list: when, which round, set and price, how it went.</summary>
    public static string Row(RoundRecord r)
    {
        // The date leads the line, before any Arabic letter, so its digits are European numbers that the hyphens
        // join: it reads as written.
        var when = r.PlayedAt.UtcDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var outcome = !r.Finished ? "خرجت" : r.Coins > 0 ? "ربحت " + ArabicCount.Said(r.Coins, CountedNoun.Coin, oblique: true) : "بلا ربح";
        return Fix(string.Create(CultureInfo.InvariantCulture,
            $"{when}  الجولة {r.Seed}  المجموعة {r.Set}  السعر {r.Price}  هداياك {r.PlayerGifts.Count}  {outcome}"));
    }

    public static string ReplayOf(RoundRecord r) => Fix(string.Create(CultureInfo.InvariantCulture, $"إعادة الجولة {r.Seed} - المجموعة {r.Set}"));

    public static string Matched => Fix("طابقت الإعادة السجل");

    public static string NotMatched => Fix("لم تطابق الإعادة السجل");

    public static string CheckDetails(ReplayCheck c) =>
        Fix(string.Create(CultureInfo.InvariantCulture,
            $"الأرقام: {c.ReplayedCalls} من {c.RecordedCalls}   الهدايا المطابقة: {c.MatchingGifts} من {c.RecordedGifts}"));

    public static string NothingCharged => Fix("لا يدفع شيء في الإعادة ولا يربح شيء");

    public static string BackToRecord => Fix("سجلي");

    private static string Fix(string text) => ArabicShaper.Fix(text, false, false);
}
