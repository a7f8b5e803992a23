namespace Tombola.Engine.Text;

/// <summary>
/// Writes shaped text in left-to-right display order. Each line is a paragraph whose direction is that of its
/// first strong letter (left-to-right when it has none). A right-to-left line is reversed, except that its
/// left-to-right runs (Latin words, numbers) keep their inner order; in a left-to-right line only the runs of
/// right-to-left text are reversed, and the numbers among them keep their order. Mirrored characters are mirrored
/// where they are written reversed. Spaces and tabs at the end of a line, and a tab with the spaces before it, take
/// the line's direction, so in a right-to-left line the leading spaces end up on the right and the trailing ones
/// on the left.
/// </summary>
internal static class DisplayOrder
{
    public static int Write(ReadOnlySpan<int> text, bool hinduDigits, ShapingWorkspace work)
    {
        var output = work.Output;
        var written = 0;
        var lineStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (BidiClasses.Of(text[i]) == BidiClass.B)
            {
                written = WriteLine(text[lineStart..i], hinduDigits, work, written);
                written = Put(output, written, text[i], hinduDigits);
                lineStart = i + 1;
            }
        }

        return WriteLine(text[lineStart..], hinduDigits, work, written);
    }

    private static int WriteLine(ReadOnlySpan<int> line, bool hinduDigits, ShapingWorkspace work, int written)
    {
        if (line.IsEmpty)
        {
            return written;
        }

        var paragraph = BidiResolver.ParagraphDirection(line);
        var starts = work.ClusterStarts;
        var count = TextClusters.Split(line, starts);
        var types = work.Types.AsSpan(0, count);
        var bases = work.Bases.AsSpan(0, count);
        for (var k = 0; k < count; k++)
        {
            bases[k] = line[starts[k]];
            types[k] = BidiClasses.Of(bases[k]);
        }

        BidiResolver.Resolve(types, bases, paragraph, work);
        ResetLineEnds(types, bases, paragraph);

        if (paragraph == BidiClass.R)
        {
            return WriteReversed(line, starts, types, 0, count, hinduDigits, work.Output, written);
        }

        var output = work.Output;
        var at = 0;
        while (at < count)
        {
            if (types[at] == BidiClass.L)
            {
                written = PutCluster(line, starts, at, mirrored: false, hinduDigits, output, written);
                at++;
                continue;
            }

            var runEnd = at;
            while (runEnd < count && types[runEnd] != BidiClass.L)
            {
                runEnd++;
            }

            written = WriteReversed(line, starts, types, at, runEnd, hinduDigits, output, written);
            at = runEnd;
        }

        return written;
    }

    /// <summary>
    /// A tab, the spaces just before it and the spaces at the end of the line take the line's own direction,
    /// whatever the text around them.
    /// </summary>
    private static void ResetLineEnds(Span<BidiClass> types, ReadOnlySpan<int> bases, BidiClass paragraph)
    {
        var reset = true; // the end of the line
        for (var k = types.Length - 1; k >= 0; k--)
        {
            var original = BidiClasses.Of(bases[k]);
            if (original == BidiClass.S)
            {
                types[k] = paragraph;
                reset = true;
            }
            else if (original == BidiClass.WS && reset)
            {
                types[k] = paragraph;
            }
            else
            {
                reset = false;
            }
        }
    }

    /// <summary>
    /// Writes clusters <paramref name="from"/> to <paramref name="to"/> (exclusive) reversed, mirrored where they
    /// are right-to-left, with every left-to-right run among them kept in its own order: a single pass from the end.
    /// </summary>
    private static int WriteReversed(ReadOnlySpan<int> line, int[] starts, ReadOnlySpan<BidiClass> types, int from, int to,
        bool hinduDigits, char[] output, int written)
    {
        var last = to - 1;
        while (last >= from)
        {
            if (types[last] == BidiClass.R)
            {
                written = PutCluster(line, starts, last, mirrored: true, hinduDigits, output, written);
                last--;
                continue;
            }

            var runStart = last;
            while (runStart > from && types[runStart - 1] != BidiClass.R)
            {
                runStart--;
            }

            for (var k = runStart; k <= last; k++)
            {
                written = PutCluster(line, starts, k, mirrored: false, hinduDigits, output, written);
            }

            last = runStart - 1;
        }

        return written;
    }

    private static int PutCluster(ReadOnlySpan<int> core, int[] starts, int cluster, bool mirrored, bool hinduDigits, char[] output, int written)
    {
        var from = starts[cluster];
        var to = starts[cluster + 1];
        written = Put(output, written, mirrored ? Mirroring.Mirror(core[from]) : core[from], hinduDigits);
        for (var i = from + 1; i < to; i++)
        {
            written = Put(output, written, core[i], hinduDigits);
        }

        return written;
    }

    private static int Put(char[] output, int at, int cp, bool hinduDigits)
    {
        if (hinduDigits && cp is >= '0' and <= '9')
        {
            cp += 0x0660 - '0';
        }

        if (cp > 0xFFFF)
        {
            output[at] = (char)(0xD800 + ((cp - 0x10000) >> 10));
            output[at + 1] = (char)(0xDC00 + ((cp - 0x10000) & 0x3FF));
            return at + 2;
        }

        output[at] = (char)cp;
        return at + 1;
    }
}
