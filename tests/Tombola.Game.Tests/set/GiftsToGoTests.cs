using Tombola.Game.Set;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Set;

/// <summary>The fewest numbers still wanted for each gift, over all the patterns of that gift.</summary>
public class GiftsToGoTests
{
    [Theory]
    // Set index 0. Card 3's middle line is 10, 28, 45, 50, 85; card 0's first line 1, 22, 40, 68, 82.
    [InlineData(new[] { 10, 28, 45 }, "mLine", 2)]
    [InlineData(new[] { 10, 28, 45 }, "fLine", 5)]
    [InlineData(new[] { 1, 22, 40, 68 }, "fLine", 1)]
    // Card 5's last line 16, 37, 56, 61, 90; card 5's corners 12, 77, 16, 90.
    [InlineData(new[] { 16, 37, 56 }, "lLine", 2)]
    [InlineData(new[] { 16, 90 }, "card", 2)]
    [InlineData(new[] { 1, 70, 8 }, "corners", 1)]
    [InlineData(new[] { 4, 23, 32, 59, 72, 7, 29, 48, 63 }, "sHLine", 1)]
    [InlineData(new[] { 10, 28, 45 }, "allCard", 12)]
    public void A_gift_wants_the_fewest_numbers_of_its_nearest_pattern(int[] struck, string gift, int toGo)
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Strike(struck);

        Assert.Equal(toGo, GiftsToGo.Fewest(f.Set, gift));
    }

    [Fact]
    public void A_name_that_is_no_gift_is_refused_by_name()
    {
        var set = new RoundFixture(poots: false).Ready().Set;

        var refused = Assert.Throws<ArgumentException>(() => GiftsToGo.Fewest(set, "FLine"));
        Assert.Contains("\"FLine\"", refused.Message, StringComparison.Ordinal);
    }
}
