using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public class ArabicShaperOrderTests
{
    [Theory]
    [InlineData("مرحبا John Smith", "John Smith \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("ع abc 123", "abc 123 \uFEC9")]
    [InlineData("abc 123 ع", "\uFEC9 abc 123")] // digits after Latin belong to it
    [InlineData("Hello World", "Hello World")]
    [InlineData("Hello!", "!Hello")] // the line is right-to-left: end punctuation goes to the left
    [InlineData("ع 1,250.5 ع", "\uFEC9 1,250.5 \uFEC9")]
    [InlineData("ع 10:30", "10:30 \uFEC9")]
    [InlineData(": حصل :", ": \uFEDE\uFEBC\uFEA3 :")]
    public void LeftToRightRunsKeepTheirOrderInsideTheReversedLine(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Theory]
    [InlineData("(مرحبا)", "(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)")]
    [InlineData("ع [ب] ع", "\uFEC9 [\uFE8F] \uFEC9")]
    [InlineData("ع «ب»", "«\uFE8F» \uFEC9")]
    [InlineData("ع (abc) ع", "\uFEC9 (abc) \uFEC9")]
    [InlineData("abc (def) ع", "\uFEC9 abc (def)")] // the pair takes the direction of what it encloses
    [InlineData("ع (12)", "(12) \uFEC9")]
    [InlineData("ع a<b", "a<b \uFEC9")] // not mirrored inside a left-to-right run
    public void BracketsAreMirroredWhereTheLineIsReversed(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: false));

    [Theory]
    [InlineData(" مرحبا ", " \uFE8E\uFE92\uFEA3\uFEAE\uFEE3 ")]
    [InlineData("  مرحبا", "  \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("مرحبا\t ", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3\t ")]
    [InlineData(" ab ع", " \uFEC9 ab")]
    [InlineData("   ", "   ")]
    public void SpacesAtEitherEndStayAtThatEnd(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical));

    [Fact]
    public void EachLineIsOrderedOnItsOwn() =>
        Assert.Equal("\uFEAE\uFEC4\uFEB3\n\uFEAE\uFEA7\uFE81", ArabicShaper.Fix("سطر\nآخر"));
}
