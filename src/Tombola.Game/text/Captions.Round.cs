using System.Globalization;

namespace Tombola.Game.Text;

/// <summary>The round screen's captions: its bars and panels, its overlays, the gift bar and the winners.</summary>
public static partial class Captions
{
    public static string Card(int number) => string.Create(CultureInfo.InvariantCulture, $"بطاقة {number}");

    public const string GetReady = "استعد... الجولة تبدأ";

    /// <summary>Over the code shown before the first call, made from the round's key and its secret value.</summary>
    public const string RoundFingerprint = "بصمة الجولة";

    /// <summary>The secret drawn with the round's key and shown once the round is over, to check its fingerprint.</summary>
    public const string RoundSecret = "القيمة السرية";
    public const string Balance = "رصيدك";
    public const string Winners = "الفائزون";
    public const string Coins = "العملات";
    public const string Score = "النقاط";
    public const string Leave = "خروج";

    /// <summary>
    /// The result panel's small print: a round replays the same only with its key (its seed) on the same version.
    /// The version is a Latin run, in Western digits whatever the style: its label keeps its Western digits, so the
    /// seed is written here in Arabic-Indic digits, which the style draws as it does every number. The comma parts
    /// them (a dot would read as the Arabic-Indic zero).
    /// </summary>
    public static string RoundAndVersion(int seed, string version) =>
        "مفتاح الجولة: " + Engine.Text.Digits.Apply(seed.ToString(CultureInfo.InvariantCulture), Engine.Text.DigitStyle.ArabicIndic) + "، الإصدار " + version;

    public static string CallsOf(int count) => string.Create(CultureInfo.InvariantCulture, $"الأرقام المسحوبة: {count} من 90");

    public const string TapHint1 = "اضغط على رقمك في بطاقاتك";
    public const string TapHint2 = "ما دام ظاهرا على العجلات";

    public const string OpenBoard = "لوحة الأرقام";
    public const string CloseBoard = "إغلاق اللوحة";

    /// <summary>On a gift of the bar: the numbers still to strike, "رقمان", "3 أرقام", "11 رقمًا", its tanween kept.</summary>
    public static string NumbersToGo(int count) => ArabicCount.Said(count, CountedNoun.Number);

    /// <summary>On a gift of the bar that the player won: "you won it".</summary>
    public const string YouWonIt = "فزت بها";

    /// <summary>"لاعب آلي 43": a computer player, by its number.</summary>
    public static string ComputerPlayer(string number) => "لاعب آلي " + number;

    /// <summary>A computer player's win, read before the gift's label: "لاعب آلي 93 فاز بهدية" خط أول.</summary>
    public static string ComputerWonGift(string number) => ComputerPlayer(number) + " فاز بهدية";

    /// <summary>The player's own win, read before the gift's label and the closing "!": "فزت بهدية" خط أول!</summary>
    public const string YouWonGift = "فزت بهدية";

    /// <summary>The call at which a gift was taken.</summary>
    public static string AtCall(int call) => "السحب رقم " + call.ToString(CultureInfo.InvariantCulture);

    public const string Paused = "الجولة متوقفة";
    public const string Resume = "متابعة";
    public const string Stay = "البقاء";
    public const string LeaveQuestion = "الخروج من الجولة؟";

    // The damma is written: without it the verb could be read as the player's own ("he will not get back").
    public const string PriceNotReturned = "سعر الجولة لن يُسترد";

    /// <summary>Under it: what the player has won so far is his even when he leaves. The damma makes the verb passive.</summary>
    public const string WonGiftsPaid = "وعملات الهدايا التي فزت بها تُضاف إلى رصيدك";

    public const string Keys = "لوحة المفاتيح";
    public const string Gifts = "الهدايا";

    /// <summary>
    /// What each gift asks for, in catalogue order, beside the gift's label and a picture of its pattern in the
    /// help: the labels are short ("بطاقة" is a card's four corners, "متراكم" the whole card), so the help says it.
    /// </summary>
    public static IReadOnlyList<string> GiftPatterns { get; } =
    [
        "كل أرقام السطر الأول في بطاقة واحدة",
        "كل أرقام السطر الأوسط في بطاقة واحدة",
        "كل أرقام السطر الأخير في بطاقة واحدة",
        "أرقام الزوايا الأربع في بطاقة واحدة",
        "أرقام الزوايا الأربع لمجموعتك كلها",
        "كل أرقام بطاقة واحدة، خمسة عشر رقمًا",
        "سطر واحد عبر بطاقتين متجاورتين",
    ];
    public const string Close = "حسنا";
    public const string AutoDaubOn = "الشطب التلقائي يعمل";

    /// <summary>Under the mute button while the round's sound is off.</summary>
    public const string SoundOff = "الصوت مكتوم";

    /// <summary>
    /// The keys of the round screen and what each does, in the order the help lists them. A key's name is written
    /// as on the keyboard and is no caption.
    /// </summary>
    public static IReadOnlyList<(string Keys, string Does)> KeyLines { get; } =
    [
        ("← → ↑ ↓", "التنقل بين أرقام بطاقاتك"),
        ("Enter", "شطب الرقم المحدد"),
        ("N", "الانتقال إلى رقم ظاهر على العجلات"),
        ("B", "فتح لوحة الأرقام وإغلاقها"),
        ("R", "إعادة نطق آخر رقم"),
        ("M", "كتم الصوت وإعادته"),
        ("P / Space", "إيقاف مؤقت للجولة ومتابعتها"),
        ("Esc", "قائمة الإيقاف المؤقت"),
        ("H / F1", "هذه المساعدة"),
    ];
}
