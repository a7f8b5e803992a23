namespace Tombola.Desktop.Rendering;

/// <summary>
/// Decides how much of a frame can come from a picture kept of the frames before: the commands at the start of
/// the drawing order that have not changed. Most frames of a round change little or nothing, and only late in the
/// order (a wheel turning over the finished cards), so the kept picture takes the unchanged start of the frame
/// and only the rest is drawn again. The picture grows once a start has stayed the same for two frames, and is
/// given up as soon as anything in it changes. Commands are compared whole, with their glyphs, never by a digest.
/// </summary>
public sealed class StablePrefix
{
    /// <summary>The picture grows only by at least this many commands, so a frame is not spent on a few.</summary>
    public const int MinGrowth = 16;

    private Snapshot previous = new();
    private Snapshot current = new();
    private readonly Snapshot kept = new();

    /// <summary>How many commands the kept picture holds.</summary>
    public int Kept => kept.Count;

    /// <summary>
    /// Reads the frame in <paramref name="list"/>. <c>Reuse</c> is how many of its first commands (in drawing order)
    /// the kept picture already shows; when <c>GrowTo</c> is more, the commands from <c>Reuse</c> to <c>GrowTo</c> are
    /// to be added to the picture (a fresh one when <c>Reuse</c> is 0), and the frame is drawn from <c>GrowTo</c> on.
    /// </summary>
    public (int Reuse, int GrowTo) Next(DrawList list)
    {
        (previous, current) = (current, previous);
        current.Take(list);
        var reuse = kept.Count <= current.Count && current.SharesStart(kept, kept.Count) ? kept.Count : 0;
        if (reuse == 0)
        {
            kept.Clear();
        }

        var stable = current.CommonStart(previous);
        if (stable < reuse + MinGrowth)
        {
            return (reuse, reuse);
        }

        kept.CopyFrom(current, reuse, stable);
        return (reuse, stable);
    }

    /// <summary>The kept picture is gone (the window changed size): start again.</summary>
    public void Forget() => kept.Clear();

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

        public bool SharesStart(Snapshot other, int count)
        {
            for (var i = 0; i < count; i++)
            {
                if (!Same(i, other))
                {
                    return false;
                }
            }

            return true;
        }

        public int CommonStart(Snapshot other)
        {
            var n = Math.Min(Count, other.Count);
            var i = 0;
            while (i < n && Same(i, other))
            {
                i++;
            }

            return i;
        }

        private bool Same(int i, Snapshot other)
        {
            var a = commands[i];
            var b = other.commands[i];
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
