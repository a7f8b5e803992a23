using Tombola.Engine.Text;

namespace Tombola.Engine.Tests.Text;

public sealed class VisualCaretTests
{
    /// <summary>
    /// Where the caret stands in the drawn text, counted in drawn characters from the left; the drawn forms are
    /// worked out by hand ("سامي Sam" is drawn "Sam يماس").
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("سامي", 0, 4)] // before the first letter: the right end
    [InlineData("سامي", 1, 3)]
    [InlineData("سامي", 4, 0)] // after the last: the left end, where the next letter goes
    [InlineData("Sam", 0, 0)]
    [InlineData("Sam", 3, 3)]
    [InlineData("سامي Sam", 8, 3)] // after a Latin word: at its right
    [InlineData("سامي Sam", 6, 1)]
    [InlineData("سامي Sam", 5, 3)] // before the Latin word: where an Arabic letter typed there shows
    [InlineData("Sam سامي", 8, 4)] // a line that starts in Latin runs left to right: the Arabic word's left end
    [InlineData("سامي!", 5, 0)] // punctuation goes with the letter before it
    [InlineData("سامي 12", 7, 2)] // after digits: the next digit goes at their right
    [InlineData("ب12", 1, 2)] // after the letter, before the digits: left of the letter
    [InlineData("١٢٣", 3, 3)]
    public void The_caret_stands_where_the_next_character_typed_there_shows(string text, int caret, int shown) =>
        Assert.Equal(shown, VisualCaret.DisplayIndex(text, caret, t => ArabicShaper.Fix(t)));

    [Fact]
    public void A_marker_character_already_in_the_text_does_not_mislead_it() =>
        Assert.Equal(1, VisualCaret.DisplayIndex("سامي\uE000", 4, t => ArabicShaper.Fix(t))); // drawn "\uE000يماس"
}
