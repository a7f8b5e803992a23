using System.Globalization;
using Tombola.Engine.Text;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Text;

public class FixedTextsTests
{
    [Theory]
    [InlineData(0, "خط أول")]
    [InlineData(1, "خط وسط")]
    [InlineData(2, "خط اخير")]
    [InlineData(3, "بطاقة")]
    [InlineData(4, "زوايا")]
    [InlineData(5, "متراكم")]
    [InlineData(6, "أفقي")]
    public void Gift_label_is_the_shaped_form_of_its_words(int gift, string logical) =>
        AssertSameDisplay(FixedTexts.GiftLabels[gift], ArabicShaper.Fix(logical));

    [Theory]
    [InlineData(FixedTexts.Congratulations, " تهانينا لقد حصلت علي ")]
    [InlineData(FixedTexts.BetterLuck, " حظا اوفر في المرة القادمة ")]
    [InlineData(FixedTexts.NoGifts, "لا يوجد هدايا")]
    [InlineData(FixedTexts.You, "انت")]
    [InlineData(FixedTexts.WonTheGift, ": حصل علي الهدية :")]
    public void Result_banner_and_player_texts_are_the_shaped_form_of_their_words(string stored, string logical) =>
        AssertSameDisplay(stored, ArabicShaper.Fix(logical));

    /// <summary>
    /// Code point for code point, except that a letter with no joining neighbour may be stored as the plain
    /// letter where the shaper writes its isolated form.
    /// </summary>
    private static void AssertSameDisplay(string stored, string shaped)
    {
        var same = stored.Length == shaped.Length;
        for (var i = 0; same && i < stored.Length; i++)
        {
            same = stored[i] == shaped[i]
                || (stored[i] is >= '\u0621' and <= '\u06FF' && ArabicShaper.Fix(stored[i].ToString()) == shaped[i].ToString());
        }

        Assert.True(same, $"stored {CodePoints(stored)}, shaped {CodePoints(shaped)}");
    }

    private static string CodePoints(string s) =>
        string.Join(' ', s.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
