using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public class ArabicShaperOrderTests
{
    [Theory]
    [InlineData("مرحبا John Smith", "John Smith \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("ع abc 123", "abc 123 \uFEC9")]
    [InlineData("Hello World", "Hello World")]
    [InlineData("ع 1,250.5 ع", "\uFEC9 1,250.5 \uFEC9")]
    [InlineData("ع 10:30", "10:30 \uFEC9")]
    [InlineData(": حصل :", ": \uFEDE\uFEBC\uFEA3 :")]
    public void Left_to_right_runs_keep_their_order_inside_the_reversed_line(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Theory]
    [InlineData("(مرحبا)", "(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)")]
    [InlineData("ع [ب] ع", "\uFEC9 [\uFE8F] \uFEC9")]
    [InlineData("ع «ب»", "«\uFE8F» \uFEC9")]
    [InlineData("ع (abc) ع", "\uFEC9 (abc) \uFEC9")]
    [InlineData("ع abc (def)", "abc (def) \uFEC9")] // the pair takes the direction of what it encloses
    [InlineData("ع abc (ب)", "(\uFE8F) abc \uFEC9")]
    [InlineData("abc (ب) d", "abc (\uFE8F) d")] // Arabic inside a Latin line: the pair follows the line
    [InlineData("ع (12)", "(12) \uFEC9")]
    [InlineData("ع a<b", "a<b \uFEC9")] // not mirrored inside a left-to-right run
    public void Brackets_are_mirrored_where_the_line_is_reversed(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Theory]
    [InlineData(" مرحبا ", " \uFE8E\uFE92\uFEA3\uFEAE\uFEE3 ")]
    [InlineData("  مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3  ")] // leading spaces stand on the right of a right-to-left line
    [InlineData("مرحبا\t ", " \t\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")] // trailing ones on its left
    [InlineData("ع abc ", " abc \uFEC9")] // a trailing space follows the line, not the Latin word before it
    [InlineData("ع abc\tdef", "def\tabc \uFEC9")] // a tab takes the line's direction and splits the Latin run
    [InlineData(" ab ع", " ab \uFEC9")] // a Latin first letter: a left-to-right line
    [InlineData("Bingo  ", "Bingo  ")]
    [InlineData("   ", "   ")]
    public void Spaces_at_the_ends_go_where_the_lines_direction_puts_them(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical));

    [Theory]
    [InlineData("Bingo!", "Bingo!")]
    [InlineData("Hello (world)", "Hello (world)")] // brackets of a left-to-right line are not mirrored
    [InlineData("Ali 12", "Ali 12")]
    [InlineData("12 Ali", "12 Ali")] // a number before the first letter does not decide the direction
    [InlineData("!?Bingo", "!?Bingo")]
    [InlineData("abc 123 ع", "abc 123 \uFEC9")]
    [InlineData("Ali علي 12!", "Ali 12 \uFEF2\uFEE0\uFECB!")] // digits after Arabic join the reversed run, in order
    [InlineData("Ali (علي)", "Ali (\uFEF2\uFEE0\uFECB)")]
    [InlineData("(Ali) علي", "(Ali) \uFEF2\uFEE0\uFECB")] // the first letter decides, not the first character
    public void A_line_whose_first_letter_is_latin_reads_left_to_right(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Theory]
    [InlineData("علي Smith!", "!Smith \uFEF2\uFEE0\uFECB")]
    [InlineData("12 علي Ali", "Ali \uFEF2\uFEE0\uFECB 12")] // a number first: the first letter still decides
    [InlineData("!علي", "\uFEF2\uFEE0\uFECB!")]
    [InlineData("\u200Fab", "ab\u200F")] // a right-to-left mark counts as a first letter
    public void A_line_whose_first_letter_is_arabic_reads_right_to_left(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Fact]
    public void Each_line_takes_the_direction_of_its_own_first_letter() =>
        Assert.Equal("Hi!\n!\uFEF2\uFEE0\uFECB", ArabicShaper.Fix("Hi!\nعلي!"));

    [Fact]
    public void Each_line_is_ordered_on_its_own() =>
        Assert.Equal("\uFEAE\uFEC4\uFEB3\n\uFEAE\uFEA7\uFE81", ArabicShaper.Fix("سطر\nآخر"));
}
