/*
 * Checks the glyph packer by geometry, not by exact positions: cells must lie inside the square
 * atlas and keep clear of each other. Further tests pin the side it chooses and the zero side it
 * returns when the glyphs cannot fit.
 */
using Tombola.Desktop.Rendering.Text;

namespace Tombola.Desktop.Tests.Rendering;

public class GlyphPackerTests
{
    private const int Margin = 4;

    public static TheoryData<string, (int Width, int Height)[]> Sets => new()
    {
        { "one glyph", [(10, 12)] },
        { "tall Arabic glyphs among short ones", [.. Enumerable.Range(0, 60).Select(i => i % 7 == 0 ? (14, 40) : (11, 16))] },
        { "a glyph that fills a shelf on its own", [(120, 20), (10, 90), (3, 3)] },
        { "blanks such as the space", [(0, 0), (12, 14), (0, 0)] },
        { "a big set", [.. Enumerable.Range(0, 400).Select(i => (20 + i % 9, 24 + i % 13 * 3))] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryGlyphGetsItsOwnCellWithItsMarginInsideTheAtlas(string set, (int Width, int Height)[] sizes)
    {
        var (side, places) = GlyphPacker.Pack(sizes, Margin);

        Assert.True(side > 0, set);
        // A place is the glyph's own corner, inside its margin, so the margin is taken off to get
        // the cell: a 10 by 12 glyph occupies 18 by 20.
        var cells = sizes.Select((s, i) => (X: places[i].X - Margin, Y: places[i].Y - Margin, W: s.Width + 2 * Margin, H: s.Height + 2 * Margin)).ToArray();
        foreach (var c in cells)
        {
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= side && c.Y + c.H <= side, $"{set}: {c} outside {side}");
        }

        for (var a = 0; a < cells.Length; a++)
        {
            for (var b = a + 1; b < cells.Length; b++)
            {
                var (p, q) = (cells[a], cells[b]);
                // Cells may share an edge, hence <= and not <; being clear along one axis is
                // enough.
                var apart = p.X + p.W <= q.X || q.X + q.W <= p.X || p.Y + p.H <= q.Y || q.Y + q.H <= p.Y;
                Assert.True(apart, $"{set}: glyphs {a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void TheAtlasIsTheSmallestPowerOfTwoThatHoldsTheGlyphs()
    {
        // Cells of 40: 64 holds one shelf of one, too few; 128 holds shelves of three, and two of them hold four.
        var (side, _) = GlyphPacker.Pack([(32, 32), (32, 32), (32, 32), (32, 32)], Margin);

        Assert.Equal(128, side);
    }

    /// <summary>
    /// The glyph alone is as wide as the largest side, so its two margins push it over.
    /// </summary>
    [Fact]
    public void AGlyphWiderThanTheLargestAtlasDoesNotFit() =>
        Assert.Equal(0, GlyphPacker.Pack([(GlyphPacker.MaxSide, 10)], Margin).Side);
}
