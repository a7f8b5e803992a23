/*
 * Feeds ArabicShaper.Fix emoji, control characters, stray surrogates and random mixtures, and
 * checks that nothing goes missing. Some tests compare exact display strings; the broader ones
 * count UTF-16 units, because the output may shrink only by a dropped mark or a lam-alef ligature.
 * The tests share no state.
 */
using System.Globalization;
using System.Text;
using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public class ArabicShaperRobustnessTests
{
    [Fact]
    public void Empty_text_stays_empty()
    {
        Assert.Equal("", ArabicShaper.Fix(""));
        Assert.Equal("", ArabicShaper.Fix("", showTashkeel: true, useHinduNumbers: false));
    }

    [Theory]
    [InlineData("😀", "😀")]
    [InlineData("أحمد 😀", "😀 \uFEAA\uFEE4\uFEA3\uFE83")]
    [InlineData("ع 👍🏽", "👍🏽 \uFEC9")] // with its skin tone
    [InlineData("ع 👨‍👩‍👧 🇸🇦", "🇸🇦 👨‍👩‍👧 \uFEC9")] // a joined family and a flag stay whole
    [InlineData("ع 1️⃣", "1️⃣ \uFEC9")]
    public void Emoji_are_moved_whole(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Theory]
    [InlineData("\u0000")]
    [InlineData("ع\u0007ب")]
    [InlineData("\u001Bع\r\n")]
    [InlineData("\u202Eع\u202C")]
    [InlineData("\uFEFFب\u200B")]
    public void Control_characters_are_kept(string logical)
    {
        var display = ArabicShaper.Fix(logical);

        // The direction controls, U+FEFF and U+200B are format characters, for which
        // char.IsControl is false, so in the last two cases this loop checks nothing and only the
        // length below counts.
        foreach (var c in logical.Where(char.IsControl))
        {
            Assert.Contains(c, display);
        }

        Assert.Equal(logical.Length, display.Length);
    }

    [Fact]
    public void Lone_surrogates_are_kept()
    {
        var display = ArabicShaper.Fix("\uD800ع\uDC00");

        Assert.Equal("\uDC00\uFEC9\uD800", display);
    }

    [Fact]
    public void Every_character_of_the_plane_comes_through_between_two_letters()
    {
        // The counter is an int because a char would wrap round after 0xFFFF and the loop would
        // never end. With beh on both sides no lam-alef ligature can form, so a shorter result can
        // only mean a dropped mark.
        for (var c = 0; c <= 0xFFFF; c++)
        {
            var display = ArabicShaper.Fix($"\u0628{(char)c}\u0628");

            // Only the Arabic vowel and reading marks may go.
            var isArabicMark = c is >= 0x0610 and <= 0x08FF
                && CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;
            Assert.True(display.Length == 3 || (isArabicMark && display.Length == 2), $"U+{c:X4} gave {display.Length} characters");
        }
    }

    [Fact]
    public void Nothing_but_left_out_marks_is_ever_lost()
    {
        // Letters, marks, digits, Latin, brackets, spaces, controls, emoji and stray surrogates, mixed at random.
        string[] pieces =
        [
            "ب", "ل", "ا", "أ", "د", "ة", "ـ", "پ", "ڭ", "\u066E", "\u064E", "\u0651", "\u0670", "\u200D", "\u200C",
            "a", "Z", "0", "7", "٣", ",", ".", "-", "%", "(", ")", "[", "«", " ", "\t", "\n", "\u0001", "😀", "🏽",
            "\uD83D", "\uDE00", "\u202B", "\u0301",
        ];
        var random = new Random(7);
        for (var round = 0; round < 2000; round++)
        {
            var sb = new StringBuilder();
            for (var n = random.Next(0, 24); n > 0; n--)
            {
                sb.Append(pieces[random.Next(pieces.Length)]);
            }

            var logical = sb.ToString();
            var showTashkeel = random.Next(2) == 0;
            var display = ArabicShaper.Fix(logical, showTashkeel, useHinduNumbers: random.Next(2) == 0);

            // U+0301 is a combining mark too, but not an Arabic one, so it must stay and is not
            // counted. A further Arabic mark among the pieces would have to be counted here.
            var leftOut = showTashkeel ? 0 : logical.Count(c => c is '\u064E' or '\u0651' or '\u0670');
            // No piece lies in this range, so each hit is a ligature made by Fix. For lam, fatha,
            // alef with marks left out, the sums are 3 - 1 and 1 + 1.
            var ligatures = display.Count(c => c is >= '\uFEF5' and <= '\uFEFC');

            // Every character keeps its UTF-16 length; only a ligature takes the place of two.
            Assert.Equal(logical.Length - leftOut, display.Length + ligatures);
        }
    }
}
