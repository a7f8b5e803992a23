using System.Globalization;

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

    /// <summary>The same line for a round recorded before rounds had a secret value: its key alone.</summary>
    public static string KeyOfRound(int seed) => string.Create(CultureInfo.InvariantCulture, $"مفتاح الجولة {seed}");

    /// <summary>How the computer players play, in one sentence.</summary>
    public const string HowComputerPlayersPlay = "كل لاعب آلي يشطب كل رقم بعد عشر ثوانٍ من سحبه ويأخذ كل هدية يكملها قبل غيره";

    public static string RoundsPlayed(int rounds) => string.Create(CultureInfo.InvariantCulture, $"الجولات: {rounds}");

    public static string CoinsSpent(long coins) => string.Create(CultureInfo.InvariantCulture, $"العملات المدفوعة: {coins}");

    public static string CoinsWon(long coins) => string.Create(CultureInfo.InvariantCulture, $"العملات التي ربحتها: {coins}");

    public static string LongestRun(int rounds) => "أطول سلسلة بلا هدية: " + ArabicCount.Said(rounds, CountedNoun.Round);

    /// <summary>How many times a gift was won, put before the gift's label.</summary>
    public static string Times(int count) => string.Create(CultureInfo.InvariantCulture, $"{count} ×");

    public const string Matched = "طابقت الإعادة السجل";
    public const string NotMatched = "لم تطابق الإعادة السجل";

    public const string NothingCharged = "لا تدفع شيئًا في الإعادة ولا تربح شيئًا";
}
