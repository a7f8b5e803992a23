using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Decides how much of a frame can come from a picture kept of the frames before: the commands at the start of
/// the drawing order that have not changed. Most frames of a round change little or nothing, and only late in the
/// order (a wheel turning over the finished cards), so the kept picture takes the unchanged start of the frame
/// and only the rest is drawn again. The picture grows once a start has stayed the same for two frames, or the
/// same but for a few small changes (a screen's floating balls, drawn behind all the rest): those are in the
/// picture as this frame draws them. When a few commands inside it change (a cell is marked or daubed, a ball
/// floats on), the picture is mended: the kept commands are lined up with the frame's in order, and only the
/// areas of those that differ are drawn again (<see cref="Patches"/>).
/// Outside those areas every pixel is painted by the same commands in the same order as before, so it is already
/// right. A larger change gives the picture up. Commands are compared whole, with their glyphs, never by a digest.
/// </summary>
public sealed class StablePrefix
{
    /// <summary>The picture grows only by at least this many commands, so a frame is not spent on a few.</summary>
    public const int MinGrowth = 16;

    /// <summary>
    /// More commands than this dropped and added amid the kept start give the picture up (a command changed in
    /// place counts twice).
    /// </summary>
    public const int MaxChanged = 128;

    // How far ahead the line-up looks for the next command both frames share, after one that differs.
    private const int LookAhead = 64;

    // Patches are merged when there would be more of them: each is a pass over the kept commands.
    private const int MaxPatches = 16;

    private Snapshot previous = new();
    private Snapshot current = new();
    private readonly Snapshot kept = new();
    private readonly List<Rect> patches = [];

    /// <summary>How many commands the kept picture holds.</summary>
    public int Kept => kept.Count;

    /// <summary>
    /// After <see cref="Next"/>: the areas of the kept picture to draw again, each cleared and painted with the
    /// frame's first <c>Reuse</c> commands that touch it, before the picture grows.
    /// </summary>
    public IReadOnlyList<Rect> Patches => patches;

    /// <summary>
    /// Reads the frame in <paramref name="list"/>. <c>Reuse</c> is how many of its first commands (in drawing order)
    /// the kept picture shows once <see cref="Patches"/> are drawn again; when <c>GrowTo</c> is more, the commands
    /// from <c>Reuse</c> to <c>GrowTo</c> are to be added to the picture (a fresh one when <c>Reuse</c> is 0), and
    /// the frame is drawn from <c>GrowTo</c> on. Patches covering more than <paramref name="patchLimit"/> square
    /// pixels in all give the picture up: drawing the frame afresh is then no dearer.
    /// </summary>
    public (int Reuse, int GrowTo) Next(DrawList list, float patchLimit = float.PositiveInfinity)
    {
        (previous, current) = (current, previous);
        current.Take(list);
        var reuse = LineUp(patchLimit);
        if (reuse == 0)
        {
            kept.Clear();
            patches.Clear();
        }
        else if (patches.Count > 0)
        {
            kept.Clear();
            kept.CopyFrom(current, 0, reuse);
        }

        var grow = GrowthEnd(reuse, patchLimit);
        if (grow == reuse)
        {
            return (reuse, reuse);
        }

        kept.CopyFrom(current, reuse, grow);
        return (reuse, grow);
    }

    /// <summary>The kept picture is gone (the window changed size): start again.</summary>
    public void Forget() => kept.Clear();

    // Where the picture may grow to from its first <paramref name="reuse"/> commands: the end of the last command
    // this frame draws as the frame before did, with at least MinGrowth commands to add, lining the two frames up
    // as the kept picture is. Commands changed since the frame before may be taken in on the way, as long as the
    // next frame could mend them all: they come to no more than MaxChanged commands and patchLimit in area.
    private int GrowthEnd(int reuse, float patchLimit)
    {
        int i = 0, j = 0, changed = 0, end = reuse;
        var area = 0f;
        while (j < current.Count)
        {
            if (i < previous.Count && previous.Same(i, current, j))
            {
                i++;
                j++;
                end = j >= reuse + MinGrowth ? j : end;
                continue;
            }

            if (!NextShared(previous, i, current, j, out var dropped, out var added))
            {
                break;
            }

            if (j + added > reuse)
            {
                changed += dropped + added;
                for (var k = 0; k < dropped; k++)
                {
                    area += Area(previous.Bounds(i + k));
                }

                for (var k = 0; k < added; k++)
                {
                    area += Area(current.Bounds(j + k));
                }

                if (changed > MaxChanged || area > patchLimit)
                {
                    break;
                }
            }

            i += dropped;
            j += added;
        }

        return end;
    }

    // Matches the kept commands in order with the frame's, stepping over the few that were changed, added or
    // removed, whose areas become the patches. Returns how many of the frame's commands the mended picture shows,
    // or 0 when the change is too large.
    private int LineUp(float patchLimit)
    {
        patches.Clear();
        int i = 0, j = 0, changed = 0;
        while (i < kept.Count)
        {
            if (j < current.Count && kept.Same(i, current, j))
            {
                i++;
                j++;
                continue;
            }

            if (!NextShared(kept, i, current, j, out var dropped, out var added))
            {
                // The frame draws something else from here on (the wheels turn over at a call): the rest of the
                // kept picture is taken out of it, and the frame draws its own from here.
                for (; i < kept.Count; i++)
                {
                    Patch(kept.Bounds(i));
                }

                break;
            }

            changed += dropped + added;
            if (changed > MaxChanged)
            {
                return 0;
            }

            for (var k = 0; k < dropped; k++)
            {
                Patch(kept.Bounds(i + k));
            }

            for (var k = 0; k < added; k++)
            {
                Patch(current.Bounds(j + k));
            }

            i += dropped;
            j += added;
        }

        var area = 0f;
        foreach (var p in patches)
        {
            area += Area(p);
        }

        return area <= patchLimit ? j : 0;
    }

    // The nearest place after a difference where the two frames draw the same command again: the fewest kept
    // commands dropped plus frame commands added.
    private static bool NextShared(Snapshot before, int i, Snapshot now, int j, out int dropped, out int added)
    {
        for (var step = 1; step <= LookAhead; step++)
        {
            for (dropped = 0; dropped <= step; dropped++)
            {
                added = step - dropped;
                if (i + dropped < before.Count && j + added < now.Count && before.Same(i + dropped, now, j + added))
                {
                    return true;
                }
            }
        }

        dropped = added = 0;
        return false;
    }

    private void Patch(Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        // A patch that touches others takes them in: one pass over the commands for the area instead of several.
        for (var k = patches.Count - 1; k >= 0; k--)
        {
            if (Touch(patches[k], area))
            {
                area = Union(area, patches[k]);
                patches.RemoveAt(k);
                k = patches.Count;
            }
        }

        if (patches.Count == MaxPatches)
        {
            // No room for one more: it joins the patch that grows least by taking it in.
            var best = 0;
            var growth = float.PositiveInfinity;
            for (var k = 0; k < patches.Count; k++)
            {
                var grown = Area(Union(area, patches[k])) - Area(patches[k]);
                if (grown < growth)
                {
                    (best, growth) = (k, grown);
                }
            }

            area = Union(area, patches[best]);
            patches.RemoveAt(best);
            Patch(area);
            return;
        }

        patches.Add(area);
    }

    private static float Area(Rect r) => r.Width * r.Height;

    private static bool Touch(Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new Rect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    /// <summary>A frame's commands in drawing order with their own copy of the glyphs.</summary>
    private sealed class Snapshot
    {
        private readonly List<DrawCommand> commands = [];
        private readonly List<PlacedGlyph> glyphs = [];

        public int Count => commands.Count;

        public void Clear()
        {
            commands.Clear();
            glyphs.Clear();
        }

        public void Take(DrawList list)
        {
            Clear();
            var order = list.DrawingOrder();
            var source = list.GlyphBuffer;
            for (var i = 0; i < order.Count; i++)
            {
                var c = list[order[i]];
                if (c.Kind == CommandKind.Glyphs)
                {
                    var start = glyphs.Count;
                    for (var g = 0; g < c.GlyphCount; g++)
                    {
                        glyphs.Add(source[c.GlyphStart + g]);
                    }

                    c = c with { GlyphStart = start };
                }

                commands.Add(c);
            }
        }

        /// <summary>Appends the commands <paramref name="from"/> to <paramref name="to"/> of <paramref name="other"/>.</summary>
        public void CopyFrom(Snapshot other, int from, int to)
        {
            for (var i = from; i < to; i++)
            {
                var c = other.commands[i];
                if (c.Kind == CommandKind.Glyphs)
                {
                    var start = glyphs.Count;
                    for (var g = 0; g < c.GlyphCount; g++)
                    {
                        glyphs.Add(other.glyphs[c.GlyphStart + g]);
                    }

                    c = c with { GlyphStart = start };
                }

                commands.Add(c);
            }
        }

        public Rect Bounds(int i) => commands[i].Bounds;

        /// <summary>Whether this frame's command <paramref name="i"/> draws the same as <paramref name="other"/>'s command <paramref name="j"/>.</summary>
        public bool Same(int i, Snapshot other, int j)
        {
            var a = commands[i];
            var b = other.commands[j];
            if (a.Kind != CommandKind.Glyphs)
            {
                return a == b;
            }

            if (a with { GlyphStart = 0 } != b with { GlyphStart = 0 })
            {
                return false;
            }

            for (var g = 0; g < a.GlyphCount; g++)
            {
                if (glyphs[a.GlyphStart + g] != other.glyphs[b.GlyphStart + g])
                {
                    return false;
                }
            }

            return true;
        }
    }
}
