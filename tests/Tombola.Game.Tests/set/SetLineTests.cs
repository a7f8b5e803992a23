using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Set;

/// <summary>
/// The nine set lines of set index 0, each the same line of the two cards of one set row, left card first. Their
/// numbers are read off the first set's table, not from the game.
/// </summary>
public class SetLineTests
{
    public static TheoryData<string, int[], string> Lines => new()
    {
        { "firstHLine_1", [1, 22, 40, 68, 82, 2, 21, 33, 52, 70], "fLine" },
        { "middleHLine_1", [4, 23, 32, 59, 72, 7, 29, 48, 63, 71], "mLine" },
        { "lastHLine_1", [11, 38, 43, 73, 86, 13, 39, 54, 67, 80], "lLine" },
        { "firstHLine_2", [6, 25, 30, 51, 76, 5, 26, 42, 64, 83], "fLine" },
        { "middleHLine_2", [9, 27, 41, 66, 84, 10, 28, 45, 50, 85], "mLine" },
        { "lastHLine_2", [17, 35, 53, 78, 88, 15, 34, 58, 69, 75], "lLine" },
        { "firstHLine_3", [14, 24, 44, 62, 87, 12, 20, 46, 55, 77], "fLine" },
        { "middleHLine_3", [18, 36, 57, 74, 89, 3, 31, 49, 60, 81], "mLine" },
        { "lastHLine_3", [8, 19, 47, 65, 79, 16, 37, 56, 61, 90], "lLine" },
    };

    private static List<int> Line(RoundFixture f, string name) =>
        (List<int>)typeof(Game.Set.OnSet).GetField(name)!.GetValue(f.Set)!;

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_set_line_holds_its_two_card_lines_and_striking_them_claims_the_line_gift_then_the_set_line(
        string line, int[] numbers, string cardLineGift)
    {
        var f = new RoundFixture(poots: false).Ready();
        Assert.Equal(numbers, Line(f, line));

        // The left card's line is whole after five strikes; the set line only with the tenth.
        f.Strike(numbers[..9]);
        Assert.Equal([cardLineGift], f.Set.myGifts);
        Assert.Equal([numbers[9]], Line(f, line));

        f.Strike(numbers[9]);
        Assert.Equal([cardLineGift, "sHLine"], f.Set.myGifts);
        Assert.Empty(Line(f, line));
    }

    [Fact]
    public void A_number_struck_leaves_only_its_own_set_line()
    {
        var f = new RoundFixture(poots: false).Ready();
        // 29 stands in the middle line of card 1 only.
        f.Strike(29);

        Assert.Equal([4, 23, 32, 59, 72, 7, 48, 63, 71], f.Set.middleHLine_1);
        Assert.Equal(10, f.Set.firstHLine_1.Count);
        Assert.Equal(10, f.Set.lastHLine_1.Count);
        Assert.All(new[] { f.Set.firstHLine_2, f.Set.middleHLine_2, f.Set.lastHLine_2, f.Set.firstHLine_3, f.Set.middleHLine_3, f.Set.lastHLine_3 },
            l => Assert.Equal(10, l.Count));
        Assert.Equal([1, 70, 8, 90], f.Set.setCorners);
    }
}
