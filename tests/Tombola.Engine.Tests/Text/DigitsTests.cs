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

    [Fact]
    public void Text_without_digits_is_the_same_string()
    {
        const string text = "\uFEE2\uFED7\uFEAD";

        Assert.Same(text, Digits.Apply(text, DigitStyle.Western));
    }

    [Fact]
    public void A_world_draws_digits_as_written_until_the_game_chooses()
    {
        var world = new Tombola.Engine.Scenes.World();
        var digits = DisplayDigits.For(world);

        Assert.Equal(DigitStyle.AsWritten, digits.Style);
        digits.Style = DigitStyle.Western;
        Assert.Same(digits, DisplayDigits.For(world));
    }
}
