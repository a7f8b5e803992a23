using System.Globalization;
using System.Reflection;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Text;

/// <summary>
/// The two ways text reaches a label, both joining the letters and writing them in display order: what the player
/// typed loses its vowel marks and gets Arabic-Indic digits; the game's own captions keep the marks and digits they
/// are written with, and the digit style is the draw side's.
/// </summary>
public class ArabicTextTests
{
    [Theory]
    [InlineData("عَلِي", "FEF2 FEE0 FECB", "FEF2 FEE0 0650 FECB 064E")]
    [InlineData("لن يُسترد", "FEA9 FEAE FE98 FEB4 FEF3 0020 FEE6 FEDF", "FEA9 FEAE FE98 FEB4 FEF3 064F 0020 FEE6 FEDF")]
    [InlineData("رقمًا 11", "0661 0661 0020 FE8E FEE4 FED7 FEAD", "0031 0031 0020 FE8E FEE4 064B FED7 FEAD")]
    [InlineData("3/12", "0663 002F 0661 0662", "0033 002F 0031 0032")]
    [InlineData("", "", "")]
    public void Typed_text_drops_its_vowel_marks_and_gets_arabic_indic_digits_while_a_caption_keeps_both_as_written(string text, string typed, string caption)
    {
        Assert.Equal(typed, CodePoints(ArabicText.Typed(text)));
        Assert.Equal(caption, CodePoints(ArabicText.Caption(text)));
    }

    [Fact]
    public void A_caption_is_shaped_once_and_the_same_display_form_is_handed_out_again()
    {
        var caption = Captions.RoundPriceOf(25);

        Assert.Same(ArabicText.Caption(caption), ArabicText.Caption(Captions.RoundPriceOf(25)));
    }

    public static TheoryData<string> FixedCaptions()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(Captions).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
        {
            data.Add(field.Name);
        }

        return data;
    }

    // A caption stored in display form would be shaped a second time and drawn reversed.
    [Theory]
    [MemberData(nameof(FixedCaptions))]
    public void Every_caption_is_kept_in_logical_order_with_no_presentation_forms(string name)
    {
        var text = (string)typeof(Captions).GetField(name)!.GetRawConstantValue()!;

        Assert.DoesNotContain(text, c => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF');
    }

    private static string CodePoints(string s) =>
        string.Join(' ', s.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
