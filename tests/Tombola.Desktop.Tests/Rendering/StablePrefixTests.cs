using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

/// <summary>
/// How much of a frame is taken from the kept picture: a frame of forty cells (or more), each a fill, and forty
/// numbers, drawn in that order (cells in one batch, then numbers in one batch).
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

    [Theory]
    [InlineData("a number amid the frame", Cells + 25, 2 * Cells)]
    [InlineData("the last number", Cells + 39, 2 * Cells - 1)]
    [InlineData("two cells, more than the limit", 20, 20)]
    public void The_picture_grows_over_a_few_small_changes_but_not_over_the_frame_s_changing_end(string what, int changedAt, int growTo)
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());

        // The steady commands after a change are worth keeping; a change at the very end is drawn over the picture.
        var frame = changedAt < Cells ? Frame(darkCells: [changedAt, changedAt + 1]) : Frame(changed: changedAt - Cells);
        Assert.True(growTo > 0, what);
        Assert.Equal((0, growTo), prefix.Next(frame, 3 * 48 * 48));
        Assert.Equal(growTo, prefix.Kept);
    }

    [Fact]
    public void A_change_taken_into_the_picture_is_mended_by_the_next_frame()
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());
        Assert.Equal((0, 2 * Cells), prefix.Next(Frame(changed: 25)));

        // Number 25 changes back and number 30 changes: both mended, the rest reused as it is.
        Assert.Equal((2 * Cells, 2 * Cells), prefix.Next(Frame(changed: 30)));
        Assert.Equal([Number(30), Number(25)], prefix.Patches.OrderBy(r => r.X));
    }

    [Theory]
    [InlineData("a cell's fill", 2 * Cells)]
    [InlineData("a number's glyph", 2 * Cells)]
    [InlineData("a mark added on a cell", 2 * Cells + 1)]
    [InlineData("the last five numbers gone", 2 * Cells - 5)]
    [InlineData("twenty cells in a row", 2 * Cells)]
    public void A_change_inside_the_kept_start_is_mended_in_the_areas_of_the_commands_that_differ(string what, int reuse)
    {
        var prefix = new StablePrefix();
        prefix.Next(Frame());
        prefix.Next(Frame());
        Assert.Equal(2 * Cells, prefix.Kept);

        var (frame, areas) = what switch
        {
            "a cell's fill" => (Frame(darkCells: [3]), new[] { Cell(3).Inset(-1) }),
            "a number's glyph" => (Frame(changed: 2), [Number(2)]),
            "a mark added on a cell" => (Frame(marks: [3]), [Cell(3).Inset(-1)]),
            "twenty cells in a row" => (Frame(darkCells: [.. Enumerable.Range(0, 20)]), [new Rect(-1, -1, 500, 100)]),
            _ => (Frame(numbers: 35), [Number(35), Number(36), Number(37), Number(38), Number(39)]),
        };

        Assert.Equal((reuse, reuse), prefix.Next(frame));
        Assert.Equal(reuse, prefix.Kept);
        Assert.Equal(areas, prefix.Patches.OrderBy(r => r.X));
    }

    [Theory]
    [InlineData("larger than the limit")]
    [InlineData("too many commands")]
    public void A_change_too_large_to_mend_gives_the_picture_up(string what)
    {
        var prefix = new StablePrefix();
        var cells = what == "too many commands" ? 3 * Cells : Cells;
        prefix.Next(Frame(cells: cells));
        prefix.Next(Frame(cells: cells));

        // Two cells darkened over too large an area, or every other cell of 120 and every other number changed:
        // eighty commands differ, one by one.
        var (frame, limit) = what == "larger than the limit"
            ? (Frame(darkCells: [3, 4]), 50f * 50 * 2 - 1)
            : (Frame(cells: 3 * Cells, darkCells: [.. Enumerable.Range(0, 3 * Cells / 2).Select(i => 2 * i)], changedNumbers: [.. Enumerable.Range(0, Cells / 2).Select(i => 2 * i + 1)]),
                float.PositiveInfinity);

        Assert.Equal(0, prefix.Next(frame, limit).Reuse);
        Assert.Empty(prefix.Patches);
    }

    [Fact]
    public void Mending_the_kept_picture_patch_by_patch_paints_what_drawing_the_frame_afresh_would()
    {
        // Each pixel records the commands that reached it, in order: a model of drawing that any stale pixel shows.
        var canvas = new Rect(0, 0, 500, 200);
        var picture = new Raster(500, 200);
        var prefix = new StablePrefix();
        var random = new Random(17);
        var look = (Dark: Array.Empty<int>(), Changed: -1, Marks: Array.Empty<int>(), Numbers: Cells);
        int mended = 0, reused = 0;
        for (var f = 0; f < 400; f++)
        {
            // Half the frames repeat the one before, so the picture grows and is then mended.
            if (random.Next(2) == 0)
            {
                look = (Some(random, 3), random.Next(3) == 0 ? random.Next(Cells) : -1, Some(random, 2), random.Next(4) == 0 ? random.Next(30, Cells + 1) : Cells);
            }

            var frame = Frame(look.Changed, look.Dark, marks: look.Marks, numbers: look.Numbers);
            var (reuse, growTo) = prefix.Next(frame, canvas.Width * canvas.Height / 2);
            foreach (var patch in prefix.Patches)
            {
                var pixels = FrameLayer.PatchPixels(patch, canvas);
                picture.Clear(pixels);
                picture.Paint(frame, 0, reuse, pixels);
            }

            if (growTo > reuse)
            {
                if (reuse == 0)
                {
                    picture.Clear(canvas);
                }

                picture.Paint(frame, reuse, growTo, canvas);
            }

            if (growTo > 0)
            {
                var fresh = new Raster(500, 200);
                fresh.Paint(frame, 0, growTo, canvas);
                Assert.True(fresh.SameAs(picture), $"frame {f}: the kept picture differs from a fresh one");
                reused += reuse > 0 ? 1 : 0;
                mended += prefix.Patches.Count > 0 ? 1 : 0;
            }
        }

        Assert.True(mended > 100 && reused > 200, $"mended {mended}, reused {reused}");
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
        Assert.Equal((0, 2 * Cells - 1), prefix.Next(Frame(changed: Cells - 1)));

        // The last number stands still now: one more steady command is too few to draw the picture again for.
        Assert.Equal((2 * Cells - 1, 2 * Cells - 1), prefix.Next(Frame(changed: Cells - 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_like_the_last_or_a_blinking_cell_mended_each_frame_makes_no_garbage(bool blinking)
    {
        var prefix = new StablePrefix();
        DrawList[] frames = [Frame(), blinking ? Frame(darkCells: [5]) : Frame()];

        // Kept whole, then (when blinking) mended to the dark cell and back.
        prefix.Next(frames[0]);
        for (var i = 0; i < 4; i++)
        {
            prefix.Next(frames[i % 2]);
        }

        // Garbage made by the frames comes back in every stretch of them; a stretch in which the runtime itself
        // allocated once on this thread (a method moving up a tier on a busy machine) does not, so the best of three
        // stretches is what the frames make.
        var fewest = long.MaxValue;
        for (var stretch = 0; stretch < 3 && fewest != 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                prefix.Next(frames[i % 2]);
            }

            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        Assert.Equal(blinking ? 1 : 0, prefix.Patches.Count);
    }

    // Cells in a row; number k's glyph is its digit, or 'x' for a changed one. A glyph buffer may start with
    // padding, as when a label laid out earlier draws nothing. Marks are outlines drawn over their cells, and only
    // the first numbers may be drawn.
    private static DrawList Frame(int changed = -1, int[]? darkCells = null, int padGlyphs = 0, int[]? marks = null, int numbers = Cells,
        int[]? changedNumbers = null, int cells = Cells)
    {
        var list = new DrawList();
        for (var p = 0; p < padGlyphs; p++)
        {
            list.GlyphBuffer.Add(new PlacedGlyph('.', 0, 0));
        }

        for (var i = 0; i < cells; i++)
        {
            var color = darkCells is not null && darkCells.Contains(i) ? new Color(0.1f, 0.1f, 0.1f) : new Color(1, 1, 1);
            list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, Cell(i), 4, color, color));
        }

        foreach (var m in marks ?? [])
        {
            list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Stroke, Cell(m), 4, new Color(1, 0.5f, 0), new Color(1, 0.5f, 0), 3));
        }

        for (var i = 0; i < numbers; i++)
        {
            var start = list.GlyphBuffer.Count;
            var cell = Cell(i);
            var x = i == changed || changedNumbers is not null && changedNumbers.Contains(i);
            list.GlyphBuffer.Add(new PlacedGlyph(x ? 'x' : '0' + i % 10, cell.X + 10, cell.Y + 10));
            list.Add(new DrawCommand
            {
                Kind = CommandKind.Glyphs,
                Texture = Font,
                GlyphStart = start,
                GlyphCount = 1,
                PixelSize = 20,
                Color = new Color(0, 0, 0),
                Bounds = Number(i),
            });
        }

        return list;
    }

    private static Rect Cell(int i) => new(i % 10 * 50, i / 10 * 50, 48, 48);

    private static Rect Number(int i) => Cell(i).Inset(8);

    private static int[] Some(Random random, int most) => [.. Enumerable.Range(0, random.Next(most + 1)).Select(_ => random.Next(Cells))];

    private sealed class Raster(int width, int height)
    {
        private readonly int[] pixels = new int[width * height];

        public void Clear(Rect area) => Each(area, i => pixels[i] = 0);

        /// <summary>Paints the commands at drawing-order places <paramref name="from"/> to <paramref name="to"/>, inside <paramref name="within"/>.</summary>
        public void Paint(DrawList list, int from, int to, Rect within)
        {
            var order = list.DrawingOrder();
            for (var k = from; k < to; k++)
            {
                var c = list[order[k]];
                var mark = HashCode.Combine(c with { GlyphStart = 0 }, c.Kind == CommandKind.Glyphs ? list.GlyphBuffer[c.GlyphStart].Codepoint : 0);

                // The pixels whose centres the command covers, inside the area painted.
                var b = c.Bounds;
                var x0 = (int)MathF.Max(within.X, MathF.Floor(b.X + 0.5f));
                var y0 = (int)MathF.Max(within.Y, MathF.Floor(b.Y + 0.5f));
                var touched = new Rect(x0, y0, MathF.Min(within.Right, MathF.Ceiling(b.Right - 0.5f)) - x0, MathF.Min(within.Bottom, MathF.Ceiling(b.Bottom - 0.5f)) - y0);
                Each(touched, i => pixels[i] = HashCode.Combine(pixels[i], mark));
            }
        }

        public bool SameAs(Raster other) => pixels.AsSpan().SequenceEqual(other.pixels);

        private void Each(Rect area, Action<int> pixel)
        {
            for (var y = Math.Max(0, (int)area.Y); y < Math.Min(height, (int)area.Bottom); y++)
            {
                for (var x = Math.Max(0, (int)area.X); x < Math.Min(width, (int)area.Right); x++)
                {
                    pixel(y * width + x);
                }
            }
        }
    }
}
