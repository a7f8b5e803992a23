using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>
/// How much of a frame is taken from the kept picture: a frame of forty cells, each a fill and its number, drawn
/// in that order (cells in one batch, then numbers in one batch).
/// </summary>
public class StablePrefixTests
{
    private const int Cells = 40;
    private static readonly object Font = new();

    [Fact]
    public void A_frame_unchanged_for_two_frames_is_kept_whole_and_then_reused_whole()
    {
        var prefix = new StablePrefix();

        Assert.Equal((0, 0), prefix.Next(Frame()));
        Assert.Equal((0, 2 * Cells), prefix.Next(Frame()));
        Assert.Equal((2 * Cells, 2 * Cells), prefix.Next(Frame()));
    }

    [Fact]
    public void The_picture_keeps_the_start_that_stayed_the_same_and_survives_changes_after_it()
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());

        // Number 25 changes: the forty cells and the numbers before it are kept.
        Assert.Equal((0, Cells + 25), prefix.Next(Frame(changed: 25)));

        // Number 25 changes back and number 30 changes: all after the kept start, which is reused as it is.
        Assert.Equal((Cells + 25, Cells + 25), prefix.Next(Frame(changed: 30)));
    }

    [Theory]
    [InlineData("a cell's fill", 3)]
    [InlineData("a number's glyph", -1)]
    public void Any_change_inside_the_kept_start_gives_the_picture_up(string what, int cell)
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());
        prefix.Next(Frame());
        Assert.Equal(2 * Cells, prefix.Kept);

        var frame = what == "a cell's fill" ? Frame(darkCells: [cell]) : Frame(changed: 2);

        Assert.Equal(0, prefix.Next(frame).Reuse);
    }

    [Fact]
    public void Glyphs_that_only_moved_in_the_buffer_are_no_change()
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());
        prefix.Next(Frame());

        // The same numbers, their glyphs stored after a label added first that draws nothing of its own.
        Assert.Equal((2 * Cells, 2 * Cells), prefix.Next(Frame(padGlyphs: 7)));
    }

    [Fact]
    public void The_picture_does_not_grow_by_a_few_commands()
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());
        Assert.Equal((0, 20), prefix.Next(Frame(darkCells: [20])));

        // Cell 20 stays dark and cell 28 darkens: eight more steady commands are too few to draw the picture again for.
        Assert.Equal((20, 20), prefix.Next(Frame(darkCells: [20, 28])));

        // Then number 10 changes: the picture grows to it.
        Assert.Equal((20, Cells + 10), prefix.Next(Frame(darkCells: [20, 28], changed: 10)));
    }

    [Fact]
    public void AFrameLikeTheLastMakesNoGarbage()
    {
        var prefix = new StablePrefix();
        var frame = Frame();
        for (var i = 0; i < 3; i++)
        {
            prefix.Next(frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            prefix.Next(frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Cells in a row; number k's glyph is its digit, or 'x' for the changed one. A glyph buffer may start with
    // padding, as when a label laid out earlier draws nothing.
    private static DrawList Frame(int changed = -1, int[]? darkCells = null, int padGlyphs = 0)
    {
        var list = new DrawList();
        for (var p = 0; p < padGlyphs; p++)
        {
            list.GlyphBuffer.Add(new PlacedGlyph('.', 0, 0));
        }

        for (var i = 0; i < Cells; i++)
        {
            var color = darkCells is not null && darkCells.Contains(i) ? new Color(0.1f, 0.1f, 0.1f) : new Color(1, 1, 1);
            list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, Cell(i), 4, color, color));
        }

        for (var i = 0; i < Cells; i++)
        {
            var start = list.GlyphBuffer.Count;
            var cell = Cell(i);
            list.GlyphBuffer.Add(new PlacedGlyph(i == changed ? 'x' : '0' + i % 10, cell.X + 10, cell.Y + 10));
            list.Add(new DrawCommand
            {
                Kind = CommandKind.Glyphs,
                Texture = Font,
                GlyphStart = start,
                GlyphCount = 1,
                PixelSize = 20,
                Color = new Color(0, 0, 0),
                Bounds = cell.Inset(8),
            });
        }

        return list;
    }

    private static Rect Cell(int i) => new(i % 10 * 50, i / 10 * 50, 48, 48);
}
