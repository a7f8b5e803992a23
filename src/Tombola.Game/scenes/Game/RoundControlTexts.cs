using Tombola.Engine.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The captions of the round's pause, help and leave overlays, shaped for display.</summary>
internal static class RoundControlTexts
{
    public static string Paused => ArabicShaper.Fix("الجولة متوقفة");

    public static string Resume => ArabicShaper.Fix("متابعة");

    public static string Leave => ArabicShaper.Fix("خروج");

    public static string Stay => ArabicShaper.Fix("البقاء");

    public static string LeaveQuestion => ArabicShaper.Fix("الخروج من الجولة؟");

    // The damma is kept: without it the verb could be read as the player's own ("he will not get back").
    public static string PriceNotReturned => ArabicShaper.Fix("سعر الجولة لن يُسترد", showTashkeel: true, useHinduNumbers: true);

    public static string Keys => ArabicShaper.Fix("لوحة المفاتيح");

    public static string Close => ArabicShaper.Fix("حسنا");

    public static string AutoDaubOn => ArabicShaper.Fix("الشطب التلقائي يعمل");

    /// <summary>The keys of the round screen and what each does, in the order the help lists them.</summary>
    public static IReadOnlyList<(string Keys, string Does)> KeyLines { get; } =
    [
        ("← → ↑ ↓", ArabicShaper.Fix("التنقل بين أرقام بطاقاتك")),
        ("Enter", ArabicShaper.Fix("شطب الرقم المحدد")),
        ("N", ArabicShaper.Fix("الانتقال إلى رقم ظاهر على العجلات")),
        ("B", ArabicShaper.Fix("فتح لوحة الأرقام وإغلاقها")),
        ("R", ArabicShaper.Fix("إعادة نطق آخر رقم")),
        ("M", ArabicShaper.Fix("كتم الصوت وإعادته")),
        ("P / Space", ArabicShaper.Fix("إيقاف الجولة ومتابعتها")),
        ("Esc", ArabicShaper.Fix("قائمة الإيقاف")),
        ("H / F1", ArabicShaper.Fix("هذه المساعدة")),
    ];
}
