/*
 * Checks how a poot cuts its set into the lists its gifts are judged on: six chunks of 27 cells,
 * then card lines, card corners, whole cards, set corners and set lines. The work is spread over
 * frames, so a test either calls Analysed before it reads the lists or steps to a chosen frame to
 * see them half built. Expected values are worked out afresh from the catalogue set, where 0 marks
 * a blank cell.
 */
namespace Tombola.Game.Tests.Poots;

public class PootAnalysisTests
{
    private static List<int> Line(List<int> set, int card, int line) =>
        [.. set.Skip((27 * card) + (9 * line)).Take(9).Where(n => n != 0)];

    [Fact]
    public void Every_poot_cuts_its_set_into_the_lists_its_gifts_are_judged_on()
    {
        var f = new PootRound(0).Analysed();

        Assert.All(f.Poots, p =>
        {
            // The catalogue index is read from the name: "Player#_42" plays set 42.
            var set = f.CatalogueSet(int.Parse(p.pootName["Player#_".Length..]));
            Assert.Equal(Enumerable.Range(0, 6).Select(k => set.Skip(27 * k).Take(27)), p.Lists);
            Assert.Equal(Enumerable.Range(0, 6).Select(k => Line(set, k, 0)), p.fCardLine);
            Assert.Equal(Enumerable.Range(0, 6).Select(k => Line(set, k, 1)), p.mCardLine);
            Assert.Equal(Enumerable.Range(0, 6).Select(k => Line(set, k, 2)), p.lCardLine);
            // A card's corners are the first and last numbers of its first and third lines; the
            // middle line has no part in them.
            Assert.Equal(
                Enumerable.Range(0, 6).Select(k => new List<int> { Line(set, k, 0)[0], Line(set, k, 0)[^1], Line(set, k, 2)[0], Line(set, k, 2)[^1] }),
                p.card);
            Assert.Equal(Enumerable.Range(0, 6).Select(k => Line(set, k, 0).Concat(Line(set, k, 1)).Concat(Line(set, k, 2))), p.allCard);
            // The cards lie two abreast in three rows, so the set's corners come from cards 0 and
            // 1 at the top and 4 and 5 at the bottom.
            Assert.Equal([Line(set, 0, 0)[0], Line(set, 1, 0)[^1], Line(set, 4, 2)[0], Line(set, 5, 2)[^1]], p.corners);
            var setLines = from row in Enumerable.Range(0, 3)
                           from line in Enumerable.Range(0, 3)
                           select Line(set, 2 * row, line).Concat(Line(set, (2 * row) + 1, line));
            Assert.Equal(setLines, p.sHLine);
        });
    }

    [Fact]
    public void A_regular_set_gives_lists_of_the_regular_sizes_with_no_blank_outside_the_chunks()
    {
        var f = new PootRound(0).Analysed();

        Assert.All(f.Poots, p =>
        {
            Assert.Equal(Enumerable.Repeat(27, 6), p.Lists.Select(l => l.Count));
            Assert.Equal(Enumerable.Repeat(5, 6), p.fCardLine.Select(l => l.Count));
            Assert.Equal(Enumerable.Repeat(5, 6), p.mCardLine.Select(l => l.Count));
            Assert.Equal(Enumerable.Repeat(5, 6), p.lCardLine.Select(l => l.Count));
            Assert.Equal(Enumerable.Repeat(4, 6), p.card.Select(l => l.Count));
            Assert.Equal(Enumerable.Repeat(15, 6), p.allCard.Select(l => l.Count));
            Assert.Equal(4, p.corners.Count);
            Assert.Equal(Enumerable.Repeat(10, 9), p.sHLine.Select(l => l.Count));
            // The chunks are left out here because they keep their blanks; the derived lists must
            // not, since no call would ever strike a 0.
            var derived = p.fCardLine.Concat(p.mCardLine).Concat(p.lCardLine).Concat(p.card).Concat(p.allCard).Concat(p.sHLine).Append(p.corners);
            Assert.DoesNotContain(0, derived.SelectMany(l => l));
        });
    }

    [Fact]
    public void Set_zero_gives_its_known_corners_and_set_line()
    {
        // The player holds set 99, which leaves set 0 to a poot.
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);

        Assert.Equal([1, 70, 8, 90], poot.corners);
        Assert.Equal([1, 22, 40, 68, 82, 2, 21, 33, 52, 70], poot.sHLine[0]);
        Assert.Equal([1, 82, 11, 86], poot.card[0]);
        Assert.Equal([1, 22, 40, 68, 82], poot.fCardLine[0]);
    }

    [Fact]
    public void Blank_cells_are_left_out_of_a_line_and_its_corners()
    {
        var f = new PootRound(99);
        // The first cell is blank, so the left corner must come from the first number, 12, and not
        // from the first cell.
        List<int> set = [0, 12, 0, 34, 45, 0, 61, 0, 83, .. f.CatalogueSet(0).Skip(9)];

        var poot = f.AddPoot("Crafted", set);

        Assert.Equal([0, 12, 0, 34, 45, 0, 61, 0, 83], poot.Lists[0].Take(9));
        Assert.Equal([12, 34, 45, 61, 83], poot.fCardLine[0]);
        Assert.Equal([12, 83], poot.card[0].Take(2));
        Assert.Equal(12, poot.corners[0]);
    }

    [Fact]
    public void Cells_after_the_six_cards_are_not_read()
    {
        var f = new PootRound(99);
        List<int> set = [.. f.CatalogueSet(0), 91, 92, 93];

        var poot = f.AddPoot("Crafted", set);

        // Reading stops at 6 * 27 = 162, so the three added cells reach no list, and the cards
        // hold 6 * 15 = 90 numbers.
        Assert.Equal(162, poot.Index);
        Assert.Equal(f.CatalogueSet(0), poot.Lists.SelectMany(l => l));
        Assert.Equal(90, poot.allCard.Sum(l => l.Count));
    }

    /// <summary>The frame of setupPoot counts as the first: one chunk, one card's lines or one card's derivation a frame.</summary>
    [Theory]
    [InlineData(1, 1, 0, 0, 0, 0)]
    [InlineData(6, 6, 0, 0, 0, 0)]
    [InlineData(7, 6, 0, 0, 0, 0)]
    [InlineData(8, 6, 1, 0, 0, 0)]
    [InlineData(13, 6, 6, 0, 0, 0)]
    [InlineData(14, 6, 6, 0, 0, 0)]
    [InlineData(15, 6, 6, 1, 0, 0)]
    [InlineData(19, 6, 6, 5, 0, 0)]
    [InlineData(20, 6, 6, 6, 4, 9)]
    [InlineData(40, 6, 6, 6, 4, 9)]
    public void The_analysis_takes_twenty_frames(int frames, int chunks, int lines, int cards, int corners, int setLines)
    {
        // Making the round already runs frame 1, so frames - 1 steps reach the wanted frame.
        // Chunks fill in frames 1 to 6, lines in 8 to 13 and cards in 15 to 20; nothing is added
        // in frames 7 and 14. The set corners and set lines are there once the sixth card is done,
        // at frame 20.
        var f = new PootRound(0);
        f.Host.Step(frames - 1);

        Assert.Equal(frames, f.Host.Frame);
        Assert.All(f.Poots, p =>
        {
            Assert.Equal(chunks, p.Lists.Count);
            Assert.Equal([lines, lines, lines], new[] { p.fCardLine.Count, p.mCardLine.Count, p.lCardLine.Count });
            Assert.Equal([cards, cards], new[] { p.card.Count, p.allCard.Count });
            Assert.Equal(corners, p.corners.Count);
            Assert.Equal(setLines, p.sHLine.Count);
        });
    }

    [Fact]
    public void Strikes_leave_the_chunks_and_the_catalogue_set_as_they_were()
    {
        var f = new PootRound(99);
        var set = f.CatalogueSet(0);
        // A copy is needed: comparing the list with itself would pass even if a strike had changed
        // it.
        var before = set.ToArray();
        var poot = f.Poot(0);

        f.Analysed();
        f.Strike(poot, 1, 22, 40);

        Assert.Equal(before, set);
        Assert.Equal(before, poot.Lists.SelectMany(l => l));
    }
}
