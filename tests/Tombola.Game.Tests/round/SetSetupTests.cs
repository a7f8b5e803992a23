/*
 * Checks how the printed numbers of set zero become the lists that the round is judged by. Each
 * card's labels are written in one frame, its own lines and corners are derived at the end of that
 * frame, and one second later it hands them to the set. The tests either step through that
 * sequence frame by frame or call Ready() first, which returns with the hand-over finished.
 */
using Tombola.Game.Tests.Fixtures;


namespace Tombola.Game.Tests.Round;

public class SetSetupTests
{
    [Fact]
    public void Set_zero_is_laid_out_and_derived_into_the_card_and_set_lists()
    {
        var f = new RoundFixture(poots: false).Ready();
        var card0 = f.Card(0);

        Assert.Equal([1, 22, 40, 68, 82], card0.firstLine);
        Assert.Equal([4, 23, 32, 59, 72], card0.middleLine);
        Assert.Equal([11, 38, 43, 73, 86], card0.lastLine);
        // The corners are the ends of the first and last lines: 1 and 82 from the first, 11 and 86
        // from the last.
        Assert.Equal([1, 82, 11, 86], card0.cardCorners);
        Assert.Equal([1, 22, 40, 68, 82, 4, 23, 32, 59, 72, 11, 38, 43, 73, 86], card0.allCard);
        // Three rows of nine cells, with 0 for a blank, so an index here is also the index of the
        // cell's label: 82 is at index 8.
        Assert.Equal([1, 0, 22, 0, 40, 0, 68, 0, 82, 4, 0, 23, 32, 0, 59, 0, 72, 0, 0, 11, 0, 38, 43, 0, 0, 73, 86], card0.valuePosInCard);

        // The six cards lie two to a row, and the set's corners come from the outer four: 1 starts
        // card 0's first line, 70 ends card 1's, 8 starts card 4's last line and 90 ends card 5's.
        Assert.Equal([1, 70, 8, 90], f.Set.setCorners);
        Assert.Equal([1, 22, 40, 68, 82, 2, 21, 33, 52, 70], f.Set.firstHLine_1);
        Assert.Equal([8, 19, 47, 65, 79, 16, 37, 56, 61, 90], f.Set.lastHLine_3);
        // Cards 2 and 3 form the middle row and touch no corner of the set, which they show as 0.
        Assert.Equal([0, 0], new[] { f.Card(2).cardCorner, f.Card(3).cardCorner });
        Assert.Equal([1, 70, 8, 90], new[] { f.Card(0).cardCorner, f.Card(1).cardCorner, f.Card(4).cardCorner, f.Card(5).cardCorner });
        Assert.Equal(Enumerable.Range(0, 6), Enumerable.Range(0, 6).Select(k => f.Card(k).cardIndex));
    }

    [Fact]
    public void Cards_are_written_one_per_frame_and_the_set_lists_stay_empty_until_the_hand_over()
    {
        var f = new RoundFixture(poots: false);
        // The first frame wrote card 0 and derived it at its end; card 1 is written, not yet derived.
        Assert.Single(f.Card(0).firstLine.Take(1));
        Assert.Empty(f.Card(1).firstLine);
        Assert.Equal("2", f.Card(1).cardNumList[0].Text);

        // Five more frames reach frame 6, where the last card is derived, still well before the
        // first hand-over at frame 61.
        f.Host.Step(5);
        Assert.All(Enumerable.Range(0, 6), k => Assert.Equal(5, f.Card(k).firstLine.Count));
        Assert.Empty(f.Set.setCorners);
        Assert.Empty(f.Set.firstHLine_1);

        f.Host.StepSeconds(1.1);
        Assert.Equal(4, f.Set.setCorners.Count);
    }

    [Fact]
    public void Each_card_hands_its_lines_over_one_second_after_it_is_derived_in_card_order()
    {
        // Card k is derived at the end of frame k + 1 and hands over one second, sixty frames, later.
        var f = new RoundFixture(poots: false);
        Assert.Equal(1, f.Host.Frame);
        f.Host.Step(59);
        Assert.Empty(f.Set.setCorners);
        Assert.Empty(f.Set.firstHLine_1);

        // One entry for each of frames 61 to 66. A card adds five numbers to each of the three
        // lists of its row, and the corners stay at [1, 70] while cards 2 and 3 hand over.
        var expected = new (int[] Corners, int Row1, int Row2, int Row3)[]
        {
            ([1], 5, 0, 0),
            ([1, 70], 10, 0, 0),
            ([1, 70], 10, 5, 0),
            ([1, 70], 10, 10, 0),
            ([1, 70, 8], 10, 10, 5),
            ([1, 70, 8, 90], 10, 10, 10),
        };
        foreach (var (corners, row1, row2, row3) in expected)
        {
            f.Host.Step();
            Assert.Equal(corners, f.Set.setCorners);
            Assert.Equal(
                (row1, row1, row1, row2, row2, row2, row3, row3, row3),
                (f.Set.firstHLine_1.Count, f.Set.middleHLine_1.Count, f.Set.lastHLine_1.Count,
                    f.Set.firstHLine_2.Count, f.Set.middleHLine_2.Count, f.Set.lastHLine_2.Count,
                    f.Set.firstHLine_3.Count, f.Set.middleHLine_3.Count, f.Set.lastHLine_3.Count));
        }

        Assert.Equal([8, 19, 47, 65, 79, 16, 37, 56, 61, 90], f.Set.lastHLine_3);
    }

    [Fact]
    public void A_card_beyond_the_sixth_hands_nothing_over()
    {
        var f = new RoundFixture(poots: false).Ready();
        var card = f.Card(5);
        // Card 5 has already handed over once, so a second hand-over that was accepted would raise
        // the counts below from 10 to 15.
        card.cardIndex = 6;
        card.sendValueToSet();

        Assert.Equal([1, 70, 8, 90], f.Set.setCorners);
        Assert.Equal(10, f.Set.firstHLine_3.Count);
        Assert.Equal(10, f.Set.lastHLine_3.Count);
    }

    [Fact]
    public void Blank_cells_keep_the_template_text_and_numbers_have_no_leading_zero()
    {
        var f = new RoundFixture(poots: false).Ready();
        var labels = f.Card(4).cardNumList;
        Assert.Equal("", labels[0].Text);
        // Index 18 is the first cell of the third row, two rows of nine cells further on.
        Assert.Equal("8", labels[18].Text);
        Assert.All(labels, l => Assert.DoesNotMatch("^0", l.Text));
    }
}
