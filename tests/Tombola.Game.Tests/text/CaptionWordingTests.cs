using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Record;
using Tombola.Game.Tests.History;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Text;

/// <summary>
/// The captions as a reader checked them, in display form, code point by code point: spelling, agreement, counts
/// through the plural rules, ratios with "من", and the record's rows and totals as they are drawn in either style.
/// </summary>
public class CaptionWordingTests
{
    public static TheoryData<string, string> Captions_ => new()
    {
        // "جارٍ تحميل الفيديو": the tanween after the raa
        { Captions.VideoLoading, "\uFEEE\uFEF3\uFEAA\uFEF4\uFED4\uFEDF\uFE8D \uFEDE\uFEF4\uFEE4\uFEA4\uFE97 \uFEAD\u064D\uFE8E\uFE9F" },
        // "شكل الأرقام", the settings row of the digits
        { Captions.Digits, "\uFEE1\uFE8E\uFED7\uFEAD\uFEF7\uFE8D \uFEDE\uFEDC\uFEB7" },
        // "لا تدفع شيئًا في الإعادة ولا تربح شيئًا"
        { Captions.NothingCharged, "\uFE8E\uFE8C\u064B\uFEF4\uFEB7 \uFEA2\uFE91\uFEAE\uFE97 \uFEFB\uFEED \uFE93\uFEA9\uFE8E\uFECB\uFEF9\uFE8D \uFEF2\uFED3 \uFE8E\uFE8C\u064B\uFEF4\uFEB7 \uFECA\uFED3\uFEAA\uFE97 \uFEFB" },
        // "اضغط على رقمك في بطاقاتك"
        { Captions.TapHint1, "\uFEDA\uFE97\uFE8E\uFED7\uFE8E\uFEC4\uFE91 \uFEF2\uFED3 \uFEDA\uFEE4\uFED7\uFEAD \uFEF0\uFEE0\uFECB \uFEC2\uFED0\uFEBF\uFE8D" },
        // "إيقاف مؤقت للجولة ومتابعتها", "قائمة الإيقاف المؤقت": the pause, never the Off switch's bare "إيقاف"
        { Captions.KeyLines[6].Does, "\uFE8E\uFEEC\uFE98\uFECC\uFE91\uFE8E\uFE98\uFEE3\uFEED \uFE94\uFEDF\uFEEE\uFEA0\uFEE0\uFEDF \uFE96\uFED7\uFE86\uFEE3 \uFED1\uFE8E\uFED8\uFEF3\uFE87" },
        { Captions.KeyLines[7].Does, "\uFE96\uFED7\uFE86\uFEE4\uFEDF\uFE8D \uFED1\uFE8E\uFED8\uFEF3\uFEF9\uFE8D \uFE94\uFEE4\uFE8B\uFE8E\uFED7" },
        // "السحب رقم 17"
        { Captions.AtCall(17), "17 \uFEE2\uFED7\uFEAD \uFE90\uFEA4\uFEB4\uFEDF\uFE8D" },
        // "الأرقام المسحوبة: 19 من 90", "12 من 20": ratios with "من"
        { Captions.CallsOf(19), "90 \uFEE6\uFEE3 19 :\uFE94\uFE91\uFEEE\uFEA4\uFEB4\uFEE4\uFEDF\uFE8D \uFEE1\uFE8E\uFED7\uFEAD\uFEF7\uFE8D" },
        { Captions.LettersUsed(12, 20), "20 \uFEE6\uFEE3 12" },
        // "شاهد فيديو واربح عملتين": two coins by the noun, as an object, never "2 عملتان"
        { Captions.WatchVideo(2), "\uFEE6\uFEF4\uFE98\uFEE0\uFEE4\uFECB \uFEA2\uFE91\uFEAD\uFE8D\uFEED \uFEEE\uFEF3\uFEAA\uFEF4\uFED3 \uFEAA\uFEEB\uFE8E\uFEB7" },
        // "كل لاعب آلي يشطب كل رقم بعد عشر ثوانٍ من سحبه ويأخذ كل هدية يكملها قبل غيره"
        { Captions.HowComputerPlayersPlay, "\uFEE9\uFEAE\uFEF4\uFECF \uFEDE\uFE92\uFED7 \uFE8E\uFEEC\uFEE0\uFEE4\uFEDC\uFEF3 \uFE94\uFEF3\uFEAA\uFEEB \uFEDE\uFEDB \uFEAC\uFEA7\uFE84\uFEF3\uFEED \uFEEA\uFE92\uFEA4\uFEB3 \uFEE6\uFEE3 \uFEE5\u064D\uFE8D\uFEEE\uFE9B \uFEAE\uFEB8\uFECB \uFEAA\uFECC\uFE91 \uFEE2\uFED7\uFEAD \uFEDE\uFEDB \uFE90\uFEC4\uFEB8\uFEF3 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB \uFEDE\uFEDB" },
        // "الإحصاءات", the totals' title
        { Captions.Totals, "\uFE95\uFE8D\uFE80\uFE8E\uFEBC\uFEA3\uFEF9\uFE8D" },
        // "أفضل جولة: لا توجد بعد"
        { RecordCaptions.Best(null), "\uFEAA\uFECC\uFE91 \uFEAA\uFE9F\uFEEE\uFE97 \uFEFB :\uFE94\uFEDF\uFEEE\uFE9F \uFEDE\uFEC0\uFED3\uFE83" },
    };

    [Theory]
    [MemberData(nameof(Captions_))]
    public void A_caption_reads_as_corrected(string caption, string shown) => Assert.Equal(shown, ArabicText.Caption(caption));

    public static TheoryData<DigitStyle, string, string> RecordTexts => new()
    {
        // "2026-12-24، 04:05، مفتاح الجولة 9، المجموعة 1، السعر 10، هديتان، ربحت 20 عملة": the date at the
        // right end, an Arabic comma after it and after every part, so the time never runs into the date.
        { DigitStyle.Western, "Row0/Text", "\uFE94\uFEE0\uFEE4\uFECB 20 \uFE96\uFEA4\uFE91\uFEAD \u060C\uFEE5\uFE8E\uFE98\uFEF3\uFEAA\uFEEB \u060C10 \uFEAE\uFECC\uFEB4\uFEDF\uFE8D \u060C1 \uFE94\uFECB\uFEEE\uFEE4\uFEA0\uFEE4\uFEDF\uFE8D \u060C9 \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3 \u060C04:05 \u060C2026-12-24" },
        { DigitStyle.ArabicIndic, "Row0/Text", "\uFE94\uFEE0\uFEE4\uFECB \u0662\u0660 \uFE96\uFEA4\uFE91\uFEAD \u060C\uFEE5\uFE8E\uFE98\uFEF3\uFEAA\uFEEB \u060C\u0661\u0660 \uFEAE\uFECC\uFEB4\uFEDF\uFE8D \u060C\u0661 \uFE94\uFECB\uFEEE\uFEE4\uFEA0\uFEE4\uFEDF\uFE8D \u060C\u0669 \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3 \u060C\u0660\u0664:\u0660\u0665 \u060C\u0662\u0660\u0662\u0666-\u0661\u0662-\u0662\u0664" },
        // "العملات التي ربحتها: 20"
        { DigitStyle.ArabicIndic, "Total2", "\u0662\u0660 :\uFE8E\uFEEC\uFE98\uFEA4\uFE91\uFEAD \uFEF2\uFE98\uFEDF\uFE8D \uFE95\uFEFC\uFEE4\uFECC\uFEDF\uFE8D" },
        // "أفضل جولة: 20 عملة (مفتاح الجولة 9)": the round by its key, as on the result panel
        { DigitStyle.Western, "Total3", "(9 \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3) \uFE94\uFEE0\uFEE4\uFECB 20 :\uFE94\uFEDF\uFEEE\uFE9F \uFEDE\uFEC0\uFED3\uFE83" },
    };

    [Theory]
    [MemberData(nameof(RecordTexts))]
    public void The_record_screen_draws_its_rows_and_totals_as_corrected(DigitStyle style, string label, string drawn)
    {
        var game = new RecordedGame();
        game.History.Append(HistoryTotalsTests.Round(3, GiftKeys.FirstLine, GiftKeys.Corners) with
        {
            PlayedAt = new DateTimeOffset(2026, 12, 24, 4, 5, 0, TimeSpan.Zero),
        });
        DigitStylePreference.Choose(game.Host.World, style);
        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step();

        Assert.Equal(drawn, DisplayDigits.For(game.Host.World).Shown(game.Host.Get<Engine.Controls.Label>(label)));
    }

    [Theory]
    [InlineData(0, false, "\uFE96\uFE9F\uFEAE\uFEA7 \u060C\uFE8E\uFEF3\uFE8D\uFEAA\uFEEB \uFEFC\uFE91")] // "بلا هدايا، خرجت"
    [InlineData(1, true, "\uFE95\uFEFC\uFEE4\uFECB 10 \uFE96\uFEA4\uFE91\uFEAD \u060C\uFE93\uFEAA\uFEA3\uFE8D\uFEED \uFE94\uFEF3\uFEAA\uFEEB")] // "هدية واحدة، ربحت 10 عملات"
    [InlineData(3, true, "\uFE94\uFEE0\uFEE4\uFECB 30 \uFE96\uFEA4\uFE91\uFEAD \u060C\uFE8E\uFEF3\uFE8D\uFEAA\uFEEB 3")] // "3 هدايا، ربحت 30 عملة"
    public void A_rows_gifts_are_counted_by_the_plural_rules(int gifts, bool finished, string leftEnd)
    {
        var round = HistoryTotalsTests.Round(1, [.. GiftKeys.All.Take(gifts)]) with { Finished = finished };

        Assert.StartsWith(leftEnd + " \u060C", ArabicText.Caption(RecordCaptions.RoundRow(round)), StringComparison.Ordinal);
    }
}
