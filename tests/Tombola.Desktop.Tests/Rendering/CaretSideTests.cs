/*
 * Checks which end of a text the caret belongs to: the last letter decides, trailing digits,
 * spaces and punctuation are passed over, and digits alone count as left-to-right.
 */
using Tombola.Desktop.Rendering;

namespace Tombola.Desktop.Tests.Rendering;

public class CaretSideTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("Sam", false)]
    [InlineData("سامي", true)]
    [InlineData("سامي 12", true)]
    [InlineData("Sam سامي", true)]
    [InlineData("سامي Sam", false)]
    [InlineData("سامي!", true)]
    [InlineData("١٢٣", false)]
    public void The_caret_follows_the_direction_of_the_last_letter(string text, bool atLeft) =>
        Assert.Equal(atLeft, CaretSide.EndsRightToLeft(text));
}
