namespace Tombola.Engine.Text;

/// <summary>
/// Writes shaped text in left-to-right display order for right-to-left lines: each line reversed, except that
/// left-to-right runs (Latin words, numbers) keep their inner order; mirrored characters are mirrored where the
/// line is reversed, and the spaces at a line's ends stay at those ends.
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
        var output = work.Output;
        var start = 0;
        var end = line.Length;
        while (start < end && IsSpace(line[start]))
        {
            start++;
        }

        while (end > start && IsSpace(line[end - 1]))
        {
            end--;
        }

        for (var i = 0; i < start; i++)
        {
            written = Put(output, written, line[i], hinduDigits);
        }

        written = WriteCore(line[start..end], hinduDigits, work, written);
        for (var i = end; i < line.Length; i++)
        {
            written = Put(output, written, line[i], hinduDigits);
        }

        return written;
    }

    private static int WriteCore(ReadOnlySpan<int> core, bool hinduDigits, ShapingWorkspace work, int written)
    {
        if (core.IsEmpty)
        {
            return written;
        }

        var starts = work.ClusterStarts;
        var count = TextClusters.Split(core, starts);
        var types = work.Types.AsSpan(0, count);
        var bases = work.Bases.AsSpan(0, count);
        for (var k = 0; k < count; k++)
        {
            bases[k] = core[starts[k]];
            types[k] = BidiClasses.Of(bases[k]);
        }

        BidiResolver.Resolve(types, bases, work);

        // Reversing the whole line, then each left-to-right run back again, in a single pass from its end.
        var output = work.Output;
        var last = count - 1;
        while (last >= 0)
        {
            if (types[last] == BidiClass.R)
            {
                written = PutCluster(core, starts, last, mirrored: true, hinduDigits, output, written);
                last--;
                continue;
            }

            var runStart = last;
            while (runStart > 0 && types[runStart - 1] != BidiClass.R)
            {
                runStart--;
            }

            for (var k = runStart; k <= last; k++)
            {
                written = PutCluster(core, starts, k, mirrored: false, hinduDigits, output, written);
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

    private static bool IsSpace(int cp) => BidiClasses.Of(cp) is BidiClass.WS or BidiClass.S;
}
