using System.Globalization;

namespace Tombola.Game.Text;

/// <summary>
/// The game's own captions, in logical order as they are read, drawn as they are written: a vowel mark stands only
/// where it is to be read. A label gets one in display form through <see cref="ArabicText.Caption"/>. The texts
/// that the game's rules fix (gift labels, the result and banner texts) are not here: they are stored already in
/// display form, in <see cref="FixedTexts"/>.
/// </summary>
public static partial class Captions
{
    public const string Title = "تومبولا";
    public const string Tagline = "العب واربح الهدايا";

    public const string Welcome = "أهلا بك!";
    public const string AskName = "اكتب اسمك لتبدأ اللعب";
    public const string NameHint = "اسمك هنا";

    /// <summary>Under a name field: the letters used of those it takes, "12 من 20".</summary>
    public static string LettersUsed(int used, int limit) => string.Create(CultureInfo.InvariantCulture, $"{used} من {limit}");

    public const string Start = "ابدأ";
    public const string NameMissing = "من فضلك اكتب اسمك أولا";

    /// <summary>Under a name field, when a character typed (an emoji, say) cannot be shown and is left out.</summary>
    public const string CharacterNotShown = "لا يمكن عرض هذا الرمز في الاسم";

    public const string ChoosePrice = "اختر سعر الجولة";
    public const string PriceNote = "كلما ارتفع السعر كبرت الهدايا";
    public const string NotEnoughCoins = "رصيدك لا يكفي لهذا السعر";

    /// <summary>On a price card the balance cannot pay: the coins still missing.</summary>
    public static string Missing(int coins) => "ينقصك " + ArabicCount.Said(coins, CountedNoun.Coin);
    public const string Settings = "الإعدادات";
    public static string WatchVideo(int coins) => "شاهد فيديو واربح " + ArabicCount.Said(coins, CountedNoun.Coin, oblique: true);
    public const string VideoLoading = "جارٍ تحميل الفيديو";
    public const string Quit = "خروج";
    public const string QuitQuestion = "هل تريد الخروج من اللعبة؟";
    public const string Yes = "نعم";
    public const string No = "لا";

    public const string Sounds = "الأصوات";
    public const string Music = "الموسيقى";
    public const string Name = "الاسم";
    public const string Done = "تم";
    public const string Digits = "شكل الأرقام";
    public const string CallSpeed = "سرعة السحب";
    public const string NormalSpeed = "عادية";
    public const string AutoDaub = "الشطب التلقائي";
    public const string StrikeMarks = "تمييز الأرقام الجاهزة للشطب";
    public const string StartVideo = "فيديو عند فتح الرئيسية";
    public const string AutoPause = "إيقاف عند ترك النافذة";
    public const string On = "تشغيل";
    public const string Off = "إيقاف";

    public const string ChooseSet = "اختر رقم مجموعتك";
    public const string YourSet = "مجموعتك";

    /// <summary>Over the lobby's picture of a set's cards; the set played last in this run says so.</summary>
    public static string SetNumbers(int set, bool playedLast = false) =>
        "أرقام المجموعة " + set.ToString(CultureInfo.InvariantCulture) + (playedLast ? "، آخر مجموعة لعبتها" : "");
    public const string RoundPrice = "سعر الجولة";

    public static string RoundPriceOf(int price) => RoundPrice + ": " + ArabicCount.Said(price, CountedNoun.Coin);
    public const string Play = "العب الآن";
    public const string Back = "رجوع";
    public const string Home = "الرئيسية";
    public const string PlayAgain = "العب مرة أخرى";

    public const string VideoTag = "فيديو";
    public const string VideoShout = "العب تومبولا واربح الهدايا!";
    public const string VideoWatched = "شكرا للمشاهدة!";

    public static string VideoCountdown(int seconds) => "ينتهي بعد " + ArabicCount.Said(seconds, CountedNoun.Second, oblique: true);
}
