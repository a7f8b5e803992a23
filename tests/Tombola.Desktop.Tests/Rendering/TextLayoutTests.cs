using Tombola.Desktop.Rendering;
using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    private static readonly Rect Box = new(100, 200, 300, 60);
    private readonly FakeFonts fonts = new();
    private readonly List<PlacedGlyph> glyphs = [];

    [Theory]
    [InlineData(TextAlign.Start, TextAlign.Start, 100, 200)]
    [InlineData(TextAlign.Center, TextAlign.Center, 220, 220)]
    [InlineData(TextAlign.End, TextAlign.End, 340, 240)]
    public void The_line_sits_in_its_box_by_its_alignment(TextAlign align, TextAlign vertical, float x, float top)
    {
        var text = Place("abc", 20, align, vertical);

        Assert.Equal(x, text.X);
        Assert.Equal(top, text.Top);
        Assert.Equal(60, text.Width);
    }

    [Fact]
    public void Code_points_go_left_to_right_in_the_order_given()
    {
        Place("\uFE94\uFED7\uFE8E", 10, TextAlign.Start, TextAlign.Start);

        Assert.Equal([0xFE94, 0xFED7, 0xFE8E], glyphs.Select(g => g.Codepoint));
        Assert.Equal([100f, 110f, 120f], glyphs.Select(g => g.X));
    }

    [Fact]
    public void A_missing_glyph_is_a_box_and_a_joiner_is_nothing()
    {
        var text = Place("aX\u200Db\U0001F600", 10, TextAlign.Start, TextAlign.Start);

        Assert.Equal(['a', CodepointSet.Box, 'b', 0x1F600], glyphs.Select(g => g.Codepoint));
        Assert.Equal(40, text.Width);
    }

    [Fact]
    public void A_mark_without_width_sits_on_the_letter_before_it()
    {
        var text = Place("\u0645\u064E\u0646", 10, TextAlign.Start, TextAlign.Start);

        // The fatha's ink (5 wide, 7 left of its pen) is centred over the first letter's (101 to 109).
        Assert.Equal([100f, 109.5f, 110f], glyphs.Select(g => g.X));
        Assert.Equal(20, text.Width);
        Assert.Equal(new Rect(101, 197, 18, 13), text.Ink); // the mark reaches above the line
    }

    [Theory]
    [InlineData("\u0645\u064F", 100f)] // the damma, which the fake face gives an advance as it does any letter
    [InlineData("\u0645\u064F\u0651", 100f)] // a second mark sits on the same letter, not on the first mark
    [InlineData("\u064F\u0645", 100f)] // a mark with no letter before it stays where the pen is
    public void AMarkTakesNoRoomWhateverTheFaceSaysOfIt(string s, float markPen)
    {
        var text = Place(s, 10, TextAlign.Start, TextAlign.Start);

        Assert.Equal(10, text.Width);
        Assert.Equal(10, TextLayout.Measure(s, fonts.Small, 10));
        Assert.All(glyphs.Where(g => g.Codepoint != 0x0645), mark => Assert.Equal(markPen, mark.X));
    }

    [Theory]
    [InlineData("abc", 0, 0f)]
    [InlineData("abc", 2, 20f)]
    [InlineData("abc", 3, 30f)]
    [InlineData("\u0645\u064E\u0646", 2, 10f)] // the fatha after the first letter takes no room
    [InlineData("a\u200Db", 2, 10f)] // nor does a joiner
    [InlineData("a\U0001F600b", 3, 20f)] // a pair of surrogates is one glyph
    [InlineData("a\U0001F600b", 2, 20f)] // cut in half, it is the one glyph its first half is alone
    [InlineData("a\U0001F600b", 4, 30f)]
    public void A_caret_stands_after_the_width_of_the_text_before_it_and_measuring_it_copies_nothing(string s, int length, float width)
    {
        Assert.Equal(width, TextLayout.MeasureStart(s, length, fonts.Small, 10));
        Assert.Equal(width, TextLayout.Measure(s[..length], fonts.Small, 10));

        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = TextLayout.MeasureStart(s, length, fonts.Small, 10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("abc", 20, true, 20, 60)] // fits: left alone
    [InlineData("abcdefghijklmnopqrst", 20, true, 15, 300)] // 400 wide at 20: shrinks to the box's 300
    [InlineData("abcdefghijklmnopqrst", 20, false, 20, 400)] // not asked to: runs past the box
    [InlineData("ab", 80, true, 60, 120)] // taller than the box: shrinks to its height
    public void Shrink_to_fit_makes_text_smaller_only_when_it_would_not_fit(string s, float size, bool shrink, float drawn, float width)
    {
        var text = TextLayout.Place(s, Box, size, TextAlign.Center, TextAlign.Center, shrink, false, fonts, glyphs);

        Assert.Equal(drawn, text.PixelSize, 3);
        Assert.Equal(width, text.Width, 3);
    }

    [Fact]
    public void Text_shrunk_below_an_atlas_size_is_drawn_from_the_smaller_atlas()
    {
        var text = TextLayout.Place("abcdefghij", Box with { Width = 200 }, 40, TextAlign.Start, TextAlign.Start, true, false, fonts, glyphs);

        Assert.Same(fonts.Small, text.Atlas);
        Assert.Equal(20, text.PixelSize, 3);
    }

    [Fact]
    public void A_box_without_size_limits_nothing()
    {
        var text = TextLayout.Place("abcdef", new Rect(50, 50, 0, 0), 30, TextAlign.Center, TextAlign.Center, true, false, fonts, glyphs);

        Assert.Equal(30, text.PixelSize);
        Assert.Equal(50 - 90, text.X);
    }

    [Theory]
    [InlineData(20f, 300f)] // laid out in the atlas of its size
    [InlineData(40f, 100f)] // shrunk from the large atlas into the small one
    public void Text_shown_for_the_first_time_draws_its_own_glyphs_not_boxes(float size, float width)
    {
        var learning = new LearningFonts();
        var name = "\uFEE3\uFEA4\uFEE4\uFEAA";

        var text = TextLayout.Place(name, Box with { Width = width }, size, TextAlign.Start, TextAlign.Start, true, false, learning, glyphs);

        Assert.Equal([0xFEE3, 0xFEA4, 0xFEE4, 0xFEAA], glyphs.Select(g => g.Codepoint));
        Assert.Equal(4 * text.PixelSize, text.Width, 3);
    }

    [Fact]
    public void Digits_shown_in_another_style_for_the_first_time_draw_in_that_style()
    {
        var learning = new LearningFonts();

        TextLayout.Place("24 / 90", Box, 20, TextAlign.Start, TextAlign.Start, true, false, learning, glyphs, DigitStyle.ArabicIndic);

        Assert.Equal([0x0662, 0x0664, ' ', '/', ' ', 0x0669, 0x0660], glyphs.Select(g => g.Codepoint));
    }

    [Fact]
    public void A_decimal_point_and_a_percent_sign_learnt_and_drawn_in_the_digits_style()
    {
        var learning = new LearningFonts();

        TextLayout.Place("\u00D71.5 (0%)", Box, 20, TextAlign.Start, TextAlign.Start, true, false, learning, glyphs, DigitStyle.ArabicIndic);

        Assert.Equal([0x00D7, 0x0661, 0x066B, 0x0665, ' ', '(', 0x0660, 0x066A, ')'], glyphs.Select(g => g.Codepoint));
    }

    private LaidOutText Place(string s, float size, TextAlign align, TextAlign vertical) =>
        TextLayout.Place(s, Box, size, align, vertical, true, false, fonts, glyphs);
}
