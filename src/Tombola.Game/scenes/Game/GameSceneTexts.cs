using Tombola.Engine.Text;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>The game screen's own captions, shaped for display when the scene is built.</summary>
internal static class GameSceneTexts
{
    public static string Card(int number) => ArabicShaper.Fix($"بطاقة {number}");

    public static string GetReady => ArabicShaper.Fix("استعد... الجولة تبدأ");

    public static string Balance => ArabicShaper.Fix("رصيدك");

    public static string PriceOf(int price) => ArabicShaper.Fix(Captions.RoundPriceOf(price), false, false);

    public static string Winners => ArabicShaper.Fix("الفائزون");

    public static string Coins => ArabicShaper.Fix("العملات");

    public static string Score => ArabicShaper.Fix("النقاط");

    public static string Leave => ArabicShaper.Fix("خروج");

    public static string Home => ArabicShaper.Fix("الرئيسية");

    public static string RoundNumber(int seed) => ArabicShaper.Fix($"رقم الجولة: {seed}", false, false);

    /// <summary>The result panel's small print: a round replays the same only with its seed on the same version.</summary>
    public static string RoundAndVersion(int seed, string version) =>
        ArabicShaper.Fix($"رقم الجولة: {seed} · الإصدار {version}", false, false);

    public static string CallsOf(int count) => ArabicShaper.Fix($"الأرقام المسحوبة: {count} / 90", false, false);

    public static string TapHint1 => ArabicShaper.Fix("اضغط على رقمك في البطاقة");

    public static string TapHint2 => ArabicShaper.Fix("ما دام ظاهرا على العجلات");
}
