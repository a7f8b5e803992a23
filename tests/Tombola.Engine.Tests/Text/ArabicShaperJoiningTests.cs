using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public class ArabicShaperJoiningTests
{
    [Theory]
    [InlineData("ع", "\uFEC9")] // isolated
    [InlineData("عب", "\uFE90\uFECB")] // initial ain, then final beh
    [InlineData("بعب", "\uFE90\uFECC\uFE91")] // medial
    [InlineData("بع", "\uFECA\uFE91")] // final
    [InlineData("ىب", "\uFE90\uFBE8")] // alef maksura takes its initial form from Forms-A
    [InlineData("بءب", "\uFE8F\uFE80\uFE8F")] // hamza joins to nothing
    public void Dual_joining_letter_takes_the_form_of_its_position(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical));

    [Theory]
    [InlineData('\u0627', '\uFE8E')] // alef
    [InlineData('\u062F', '\uFEAA')] // dal
    [InlineData('\u0630', '\uFEAC')] // thal
    [InlineData('\u0631', '\uFEAE')] // reh
    [InlineData('\u0632', '\uFEB0')] // zain
    [InlineData('\u0648', '\uFEEE')] // waw
    [InlineData('\u0629', '\uFE94')] // teh marbuta
    public void Right_joining_letter_never_joins_the_letter_after_it(char letter, char final)
    {
        var display = ArabicShaper.Fix($"\u0628{letter}\u0628");

        // The beh before it is initial, the letter final, and the beh after it stands alone.
        Assert.Equal($"\uFE8F{final}\uFE91", display);
    }

    [Theory]
    [InlineData("بـب", "\uFE90\u0640\uFE91")] // tatweel joins both sides
    [InlineData("ب\u200D", "\u200D\uFE91")] // a zero width joiner after a letter makes it initial
    [InlineData("\u200Dب", "\uFE90\u200D")] // ... and before it, final
    [InlineData("ب\u200Cب", "\uFE8F\u200C\uFE8F")] // the zero width non-joiner breaks the join
    [InlineData("ب\u0001ب", "\uFE8F\u0001\uFE8F")] // so does any other character that is no letter
    [InlineData("ب ب", "\uFE8F \uFE8F")]
    public void Join_causing_and_breaking_characters(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical));

    [Theory]
    [InlineData(false, "\uFE90\uFE91")]
    [InlineData(true, "\uFE90\uFE91\u064E")]
    public void Vowel_mark_between_two_letters_does_not_break_their_join(bool showTashkeel, string display) =>
        Assert.Equal(display, ArabicShaper.Fix("بَب", showTashkeel, useHinduNumbers: true));

    [Theory]
    [InlineData('\u0622', '\uFEF5')] // with madda
    [InlineData('\u0623', '\uFEF7')] // with hamza above
    [InlineData('\u0625', '\uFEF9')] // with hamza below
    [InlineData('\u0627', '\uFEFB')] // plain
    public void Lam_and_alef_join_into_their_ligature(char alef, char isolated)
    {
        var final = (char)(isolated + 1);

        Assert.Equal($"{isolated}", ArabicShaper.Fix($"\u0644{alef}"));
        Assert.Equal($"{final}\uFE91", ArabicShaper.Fix($"\u0628\u0644{alef}"));
        Assert.Equal($"{isolated}\uFEA9", ArabicShaper.Fix($"\u062F\u0644{alef}")); // after dal, which does not join on
        Assert.Equal($"\uFE8F{isolated}", ArabicShaper.Fix($"\u0644{alef}\u0628")); // the ligature does not join on
    }

    [Theory]
    [InlineData(false, "\uFEFB")]
    [InlineData(true, "\uFEFB\u064E")]
    public void Lam_alef_ligature_forms_across_a_vowel_mark(bool showTashkeel, string display) =>
        Assert.Equal(display, ArabicShaper.Fix("لَا", showTashkeel, useHinduNumbers: true));

    [Fact]
    public void Lam_before_an_alef_without_ligature_joins_it_as_usual() =>
        Assert.Equal("\uFB51\uFEDF", ArabicShaper.Fix("\u0644\u0671")); // alef wasla

    [Theory]
    [InlineData("پچژ", "\uFB8B\uFB7D\uFB58")] // peh initial, tcheh medial, jeh final
    [InlineData("گکی", "\uFBFD\uFB91\uFB94")] // gaf initial, keheh medial, farsi yeh final
    [InlineData("ڤ", "\uFB6A")] // veh isolated
    [InlineData("بے", "\uFBAF\uFE91")] // yeh barree final
    public void Persian_and_urdu_letters_are_shaped_too(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Fix(logical));

    [Fact]
    public void Letter_without_presentation_forms_stays_as_it_is_and_stands_alone() =>
        Assert.Equal("\uFE8F\u066E\uFE8F", ArabicShaper.Fix("\u0628\u066E\u0628")); // dotless beh between two behs
}
