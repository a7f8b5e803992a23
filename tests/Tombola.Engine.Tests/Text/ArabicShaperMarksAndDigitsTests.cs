using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public class ArabicShaperMarksAndDigitsTests
{
    [Theory]
    [InlineData(false, "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData(true, "\uFEAA\uFEE4\u0651\u064E\uFEA4\u064E\uFEE3\u064F")] // each mark after its letter
    public void Vowel_marks_are_left_out_or_kept_after_their_letter(bool showTashkeel, string display) =>
        Assert.Equal(display, ArabicShaper.Fix("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", showTashkeel, useHinduNumbers: true));

    [Theory]
    [InlineData("\u064B")] // fathatan
    [InlineData("\u0652")] // sukun
    [InlineData("\u0655")] // hamza below
    [InlineData("\u065F")] // wavy hamza below
    [InlineData("\u0670")] // superscript alef
    [InlineData("\u0610")] // small high sign
    [InlineData("\u06E1")] // small high dotless head of khah
    [InlineData("\u061A")] // small kasra, the last of the small high signs
    [InlineData("\u06D6")] // small high ligature sad with lam with alef maksura
    [InlineData("\u06DC")] // small high seen
    [InlineData("\u06DF")] // small high rounded zero
    [InlineData("\u06E4")] // small high madda
    [InlineData("\u06E7")] // small high yeh
    [InlineData("\u06E8")] // small high noon
    [InlineData("\u06EA")] // empty centre low stop
    [InlineData("\u06ED")] // small low meem
    [InlineData("\u0898")] // small high word al-juz
    [InlineData("\u089F")] // half madda over madda
    [InlineData("\u08CA")] // small high farsi yeh
    [InlineData("\u08E1")] // small high sign safha
    [InlineData("\u08E3")] // turned damma below
    [InlineData("\u08FF")] // mark sideways noon ghunna
    public void Every_vowel_mark_is_left_out_when_not_shown(string mark) =>
        Assert.Equal("\uFEE2\uFEE3", ArabicShaper.Fix($"م{mark}م"));

    [Theory]
    [InlineData("123", true, "\u0661\u0662\u0663")]
    [InlineData("123", false, "123")]
    [InlineData("0123456789", true, "\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669")]
    [InlineData("1 2", true, "\u0661 \u0662")] // no letter: a left-to-right line
    [InlineData("ع 1 2", true, "\u0662 \u0661 \uFEC9")] // two numbers in a right-to-left line
    [InlineData("رقم 12", true, "\u0661\u0662 \uFEE2\uFED7\uFEAD")] // the number keeps its order
    [InlineData("رقم 12", false, "12 \uFEE2\uFED7\uFEAD")]
    public void Digits_become_arabic_indic_only_when_asked_for(string logical, bool useHinduNumbers, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers));

    [Fact]
    public void Text_alone_leaves_out_marks_and_uses_arabic_indic_digits()
    {
        const string logical = "عَلِي 7";

        Assert.Equal(ArabicShaper.Fix(logical, showTashkeel: false, useHinduNumbers: true), ArabicShaper.Fix(logical));
        Assert.Equal("\u0667 \uFEF2\uFEE0\uFECB", ArabicShaper.Fix(logical));
    }
}
