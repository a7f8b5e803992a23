using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

/// <summary>
/// Numbers with their separators and signs inside lines of Arabic text. "ع" is shown as U+FEC9 and "ب" as U+FE8F
/// (both standing alone), so each expected value spells the display order out.
/// </summary>
public class ArabicShaperNumberTests
{
    // Digits that come before any letter of a right-to-left line are European numbers: a plus, a minus, a slash, a
    // comma, a full stop or a colon between two of them joins them, and a percent, dollar or hash sign next to one
    // goes with it.
    [Theory]
    [InlineData("2026-12-24 ع", "\uFEC9 2026-12-24")]
    [InlineData("2026-12-24 04:25  ع", "\uFEC9  04:25 2026-12-24")] // a date and time leading a list row
    [InlineData("24.12.2026 ع", "\uFEC9 24.12.2026")]
    [InlineData("10% ع", "\uFEC9 10%")]
    [InlineData("$5 ع", "\uFEC9 $5")]
    [InlineData("3+4 ع", "\uFEC9 3+4")]
    [InlineData("12:30 ع", "\uFEC9 12:30")]
    public void Numbers_leading_an_arabic_line_keep_their_separators_and_signs(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    // Digits after an Arabic letter are Arabic numbers: only a comma, full stop, colon or slash between two of them
    // joins them; a hyphen or plus does not, so the groups read right to left like the words around them, and a sign
    // stands where its side of the line puts it.
    [Theory]
    [InlineData("ع 12:30", "12:30 \uFEC9")]
    [InlineData("ع 3/20", "3/20 \uFEC9")]
    [InlineData("ع 24/12/2026", "24/12/2026 \uFEC9")]
    [InlineData("ع 1.0.0", "1.0.0 \uFEC9")]
    [InlineData("ع 1,250", "1,250 \uFEC9")]
    [InlineData("ع 2026-12-24", "24-12-2026 \uFEC9")]
    [InlineData("ع 5 / 90", "90 / 5 \uFEC9")] // spaced, the slash is a neutral between two numbers
    [InlineData("ع 10%", "%10 \uFEC9")]
    [InlineData("ع +10", "10+ \uFEC9")]
    [InlineData("ع 10 ب", "\uFE8F 10 \uFEC9")]
    [InlineData("ع 3:", ":3 \uFEC9")] // a trailing separator is no longer between numbers
    [InlineData("ع 1,,2", "2,,1 \uFEC9")] // nor is a doubled one
    public void Numbers_after_an_arabic_letter_join_only_across_common_separators(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    // Arabic-Indic digits typed as such are Arabic numbers wherever they stand.
    [Theory]
    [InlineData("ع \u0661\u0662:\u0663\u0660", "\u0661\u0662:\u0663\u0660 \uFEC9")]
    [InlineData("\u0661\u0662:\u0663\u0660 ع", "\uFEC9 \u0661\u0662:\u0663\u0660")]
    [InlineData("ع \u0663\u066B\u0665", "\u0663\u066B\u0665 \uFEC9")] // the Arabic decimal separator is part of the number
    [InlineData("\u0662-\u0663 ع", "\uFEC9 \u0663-\u0662")]
    [InlineData("ع \u0661\u0660\u066A", "\u066A\u0661\u0660 \uFEC9")] // the Arabic percent sign follows in reading order
    public void Arabic_indic_digits_are_arabic_numbers_wherever_they_stand(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    // Digits after a Latin letter belong to the Latin run, whichever way the line reads.
    [Theory]
    [InlineData("ع Ali2 ب", "\uFE8F Ali2 \uFEC9")]
    [InlineData("ع v1.0.0 ب", "\uFE8F v1.0.0 \uFEC9")]
    [InlineData("ع Ali 2026-12-24 ب", "\uFE8F Ali 2026-12-24 \uFEC9")] // after a Latin letter a hyphen joins again
    [InlineData("ع A-10%", "A-10% \uFEC9")]
    [InlineData("Ali 2026-12-24 ع", "Ali 2026-12-24 \uFEC9")]
    [InlineData("Ali ع 10-2", "Ali 2-10 \uFEC9")] // a left-to-right line: the digits go with the Arabic before them
    public void Digits_after_a_latin_letter_stay_with_the_latin_run(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    // The digit style a label is drawn in swaps digits one for one after the order is made, so the order is the
    // same in both styles.
    [Theory]
    [InlineData("2026-12-24 04:25  ع")]
    [InlineData("ع 2026-12-24")]
    [InlineData("ع 10% +5 3/20")]
    [InlineData("Ali ع 10-2 b")]
    [InlineData("ع 5 / 90")]
    public void Arabic_indic_digits_come_out_in_the_order_of_western_ones(string logical)
    {
        var western = ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false);

        Assert.Equal(Digits.Apply(western, DigitStyle.ArabicIndic), ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: true));
        Assert.Equal(western, Digits.Apply(Digits.Apply(western, DigitStyle.ArabicIndic), DigitStyle.Western));
    }
}
