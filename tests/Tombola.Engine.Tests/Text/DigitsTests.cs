/*
 * Checks digit styling at two levels: plain string conversion through Digits, and the per-world
 * DisplayDigits that decides how a label is drawn. Digits.Apply swaps digits only, while
 * Digits.Shown also swaps a number's decimal point and percent sign. The label tests set a style
 * on the world's DisplayDigits, then ask it for the drawn text of a label in that world. The
 * label's own flags can hold back all or part of that style.
 */
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public class DigitsTests
{
    [Theory]
    [InlineData("0123456789", DigitStyle.ArabicIndic, "\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669")]
    [InlineData("\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669", DigitStyle.Western, "0123456789")]
    [InlineData("\u0661\u0662 and 34", DigitStyle.ArabicIndic, "\u0661\u0662 and \u0663\u0664")] // a mix ends in one style
    [InlineData("\u0661\u0662 and 34", DigitStyle.Western, "12 and 34")]
    [InlineData("\u0661\u0662 and 34", DigitStyle.AsWritten, "\u0661\u0662 and 34")]
    [InlineData("\u06F1\u06F2", DigitStyle.Western, "\u06F1\u06F2")] // the Persian digits are not the game's
    [InlineData("\uFEE2\uFED7\uFEAD 1,250.5", DigitStyle.ArabicIndic, "\uFEE2\uFED7\uFEAD \u0661,\u0662\u0665\u0660.\u0665")]
    [InlineData("", DigitStyle.ArabicIndic, "")]
    public void Only_digits_change_and_each_stays_in_its_place(string text, DigitStyle style, string shown) =>
        Assert.Equal(shown, Digits.Apply(text, style));

    /// <summary>
    /// A dot changes only as the single dot of a number with digits on both sides: 2.5 gets U+066B,
    /// but 10.20.3 in the same string keeps both dots. A percent sign must touch a digit, so "5 %
    /// 1" leaves it alone. Going back to Western follows the same rule, which is why a lone U+066B
    /// or U+066A stays.
    /// </summary>
    [Theory]
    [InlineData("\u00D71.5", DigitStyle.ArabicIndic, "\u00D7\u0661\u066B\u0665")] // a decimal point between digits
    [InlineData("(0%)", DigitStyle.ArabicIndic, "(\u0660\u066A)")] // a percent sign after a digit
    [InlineData("(%0)", DigitStyle.ArabicIndic, "(\u066A\u0660)")] // ... or before it, as a line laid out for display has it
    [InlineData("12.5%", DigitStyle.ArabicIndic, "\u0661\u0662\u066B\u0665\u066A")]
    [InlineData("\u0663.", DigitStyle.ArabicIndic, "\u0663.")] // a full stop after a number stays one
    [InlineData("1.0.0", DigitStyle.ArabicIndic, "\u0661.\u0660.\u0660")] // a version keeps its dots
    [InlineData("v 10.20.3 and 2.5", DigitStyle.ArabicIndic, "v \u0661\u0660.\u0662\u0660.\u0663 and \u0662\u066B\u0665")]
    [InlineData("a.5 b.c 5 % 1. 5", DigitStyle.ArabicIndic, "a.\u0665 b.c \u0665 % \u0661. \u0665")] // not between two digits, not touching one
    [InlineData("\u0661\u066B\u0665 \u0665\u0660\u066A", DigitStyle.Western, "1.5 50%")] // and back for Western digits
    [InlineData("\u066B \u066A", DigitStyle.Western, "\u066B \u066A")]
    [InlineData("1.5 0%", DigitStyle.AsWritten, "1.5 0%")]
    public void A_numbers_decimal_point_and_percent_sign_are_drawn_in_its_digits_style(string text, DigitStyle style, string shown)
    {
        Assert.Equal(shown, Digits.Shown(text, style));
        // The swap is one character for one, so an index into the text is also valid in the drawn
        // form.
        Assert.Equal(shown.Length, text.Length);
    }

    [Fact]
    public void A_label_keeps_its_text_and_only_its_drawing_takes_the_style()
    {
        var host = new Tombola.Engine.Testing.HeadlessHost();
        var digits = DisplayDigits.For(host.World);
        digits.Style = DigitStyle.ArabicIndic;
        var label = host.Root("speed", new Tombola.Engine.Geometry.Rect(0, 0, 100, 40)).AddComponent<Tombola.Engine.Controls.Label>(l => l.Text = "\u00D71.5");

        Assert.Equal("\u00D7\u0661\u066B\u0665", digits.Shown(label));
        // The range skips the multiplication sign. Parsing accepts only Western digits and an
        // invariant point, so it would throw if the style had been written into Text.
        Assert.Equal(1.5f, float.Parse(label.Text[1..], System.Globalization.CultureInfo.InvariantCulture));
        // Set after the style, the flag still takes effect, and it holds back the decimal point as
        // well as the digits.
        label.KeepsDigits = true;
        Assert.Equal("\u00D71.5", digits.Shown(label));
    }

    /// <summary>
    /// With ArabicIndic the result equals the text as written, since its Western digits are kept
    /// and the others already have that style. Only Western changes anything, turning U+0668 U+0662
    /// into 82.
    /// </summary>
    [Theory]
    [InlineData(DigitStyle.ArabicIndic, "1.0.0 \u0668\u0662 v2")]
    [InlineData(DigitStyle.Western, "1.0.0 82 v2")]
    [InlineData(DigitStyle.AsWritten, "1.0.0 \u0668\u0662 v2")]
    public void A_label_that_keeps_its_Western_digits_styles_only_its_Arabic_Indic_ones(DigitStyle style, string shown)
    {
        var host = new Tombola.Engine.Testing.HeadlessHost();
        var digits = DisplayDigits.For(host.World);
        digits.Style = style;
        var label = host.Root("print", new Tombola.Engine.Geometry.Rect(0, 0, 100, 40)).AddComponent<Tombola.Engine.Controls.Label>(l =>
        {
            l.Text = "1.0.0 \u0668\u0662 v2";
            l.KeepsWesternDigits = true;
        });

        Assert.Equal(shown, digits.Shown(label));
    }

    [Fact]
    public void Text_without_digits_is_the_same_string()
    {
        const string text = "\uFEE2\uFED7\uFEAD";

        // Same compares references, so an equal copy would fail: with nothing to swap, Apply must
        // hand back its argument.
        Assert.Same(text, Digits.Apply(text, DigitStyle.Western));
    }

    [Fact]
    public void A_world_draws_digits_as_written_until_the_game_chooses()
    {
        var world = new Tombola.Engine.Scenes.World();
        var digits = DisplayDigits.For(world);

        Assert.Equal(DigitStyle.AsWritten, digits.Style);
        digits.Style = DigitStyle.Western;
        // Repeated lookups must give one object per world, or a style set through one would be
        // missed by code that looks it up again.
        Assert.Same(digits, DisplayDigits.For(world));
    }
}
