using System.Globalization;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Text;

/// <summary>
/// The fixed Arabic texts, code point by code point as the game shows them: presentation forms, left to right in
/// display order. They are written here as code points so that no shaper of ours stands between the rule and the
/// test.
/// </summary>
public class FixedTextsTests
{
    [Theory]
    [InlineData(0, "FEDD FEED 0623 0020 FEC2 FEA7")] // "خط أول", first line
    [InlineData(1, "FEC2 FEB3 FEED 0020 FEC2 FEA7")] // "خط وسط", middle line
    [InlineData(2, "FEAE FEF4 FEA7 0623 0020 FEC2 FEA7")] // "خط أخير", last line, its alef with the hamza
    [InlineData(3, "FE94 FED7 FE8E FEC4 FE91")] // "بطاقة", card
    [InlineData(4, "FE8E FEF3 FE8D FEED FEAF")] // "زوايا", corners
    [InlineData(5, "FEE2 FEDB FE8D FEAE FE98 FEE3")] // "متراكم", accumulated
    [InlineData(6, "FEF2 FED8 FED3 0623")] // "أفقي", horizontal
    public void Each_gift_label_is_its_words_in_display_form(int gift, string codePoints) =>
        Assert.Equal(codePoints, CodePoints(FixedTexts.GiftLabels[gift]));

    [Fact]
    public void There_are_seven_gift_labels() => Assert.Equal(7, FixedTexts.GiftLabels.Length);

    public static TheoryData<string, string> Texts => new()
    {
        // " تهانينا! لقد حصلت على: ", a space at each end; "على" ends in alef maqsura (FEF0), not yaa.
        { FixedTexts.Congratulations, "0020 003A FEF0 FEE0 FECB 0020 FE96 FEE0 FEBC FEA3 0020 FEAA FED8 FEDF 0020 0021 FE8E FEE8 FEF4 FEE7 FE8E FEEC FE97 0020" },
        // " حظًا أوفر في المرة القادمة ", a space at each end: the tanween after its zaa, the hamza on the alef.
        { FixedTexts.BetterLuck, "0020 FE94 FEE3 FEA9 FE8E FED8 FEDF FE8D 0020 FE93 FEAE FEE4 FEDF FE8D 0020 FEF2 FED3 0020 FEAE FED3 FEED 0623 0020 FE8E FEC8 064B FEA3 0020" },
        // "لا توجد هدايا", with lam and alef joined in their ligature and the verb feminine (taa, FE97).
        { FixedTexts.NoGifts, "FE8E FEF3 FE8D FEAA FEEB 0020 FEAA FE9F FEEE FE97 0020 FEFB" },
        // "أنت", you.
        { FixedTexts.You, "FE96 FEE7 0623" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_result_and_banner_texts_are_their_words_in_display_form(string stored, string codePoints) =>
        Assert.Equal(codePoints, CodePoints(stored));

    private static string CodePoints(string s) =>
        string.Join(' ', s.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
