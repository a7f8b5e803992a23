namespace Tombola.Engine.Text;

/// <summary>
/// Resolves the direction of every cluster of one line of a paragraph, after the Unicode bidirectional rules for
/// weak types, paired brackets and neutrals (the line has no explicit embeddings). The paragraph's own direction
/// (<see cref="BidiClass.L"/> or <see cref="BidiClass.R"/>) stands at both ends of the line and wins where the
/// rules leave a choice. Afterwards every type is <see cref="BidiClass.R"/> (drawn reversed) or left-to-right
/// (<see cref="BidiClass.L"/>, <see cref="BidiClass.EN"/>, <see cref="BidiClass.AN"/>).
/// </summary>
internal static class BidiResolver
{
    // As deep as bracket pairs are followed; deeper nesting leaves the rest of the line to the neutral rules.
    private const int MaxBracketDepth = 63;

    public static void Resolve(Span<BidiClass> types, ReadOnlySpan<int> bases, BidiClass paragraph, ShapingWorkspace work)
    {
        ResolveWeak(types, paragraph);
        ResolveBrackets(types, bases, paragraph, work);
        ResolveNeutrals(types, paragraph);
    }

    /// <summary>
    /// The direction of a paragraph: that of its first strong letter, left-to-right when it has none.
    /// </summary>
    public static BidiClass ParagraphDirection(ReadOnlySpan<int> paragraph)
    {
        foreach (var cp in paragraph)
        {
            switch (BidiClasses.Of(cp))
            {
                case BidiClass.L:
                    return BidiClass.L;
                case BidiClass.R or BidiClass.AL:
                    return BidiClass.R;
            }
        }

        return BidiClass.L;
    }

    private static void ResolveWeak(Span<BidiClass> t, BidiClass paragraph)
    {
        var lastStrong = paragraph;
        for (var k = 0; k < t.Length; k++)
        {
            switch (t[k])
            {
                case BidiClass.NSM:
                    t[k] = k == 0 ? paragraph : t[k - 1];
                    break;
                case BidiClass.BN:
                    t[k] = BidiClass.ON;
                    break;
            }

            if (t[k] is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                lastStrong = t[k];
            }
            else if (t[k] == BidiClass.EN && lastStrong == BidiClass.AL)
            {
                t[k] = BidiClass.AN; // digits after Arabic letters are Arabic numbers
            }
        }

        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] == BidiClass.AL)
            {
                t[k] = BidiClass.R;
            }
        }

        // A single separator between two numbers of one kind belongs to the number.
        for (var k = 1; k < t.Length - 1; k++)
        {
            var before = t[k - 1];
            if (before != t[k + 1])
            {
                continue;
            }

            if ((t[k] == BidiClass.ES && before == BidiClass.EN) || (t[k] == BidiClass.CS && before is BidiClass.EN or BidiClass.AN))
            {
                t[k] = before;
            }
        }

        // Currency and percent signs next to a number belong to it.
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] != BidiClass.ET)
            {
                continue;
            }

            var end = k;
            while (end < t.Length && t[end] == BidiClass.ET)
            {
                end++;
            }

            if ((k > 0 && t[k - 1] == BidiClass.EN) || (end < t.Length && t[end] == BidiClass.EN))
            {
                t[k..end].Fill(BidiClass.EN);
            }

            k = end - 1;
        }

        lastStrong = paragraph;
        for (var k = 0; k < t.Length; k++)
        {
            switch (t[k])
            {
                case BidiClass.ES or BidiClass.ET or BidiClass.CS:
                    t[k] = BidiClass.ON;
                    break;
                case BidiClass.L or BidiClass.R:
                    lastStrong = t[k];
                    break;
                case BidiClass.EN when lastStrong == BidiClass.L:
                    t[k] = BidiClass.L; // digits in Latin text are part of it
                    break;
            }
        }
    }

    /// <summary>
    /// A bracket pair takes the direction of what it encloses, so that both halves face the same way: the
    /// paragraph's direction when anything inside has it, else the other direction when the text before the pair
    /// has that one too.
    /// </summary>
    private static void ResolveBrackets(Span<BidiClass> t, ReadOnlySpan<int> bases, BidiClass paragraph, ShapingWorkspace work)
    {
        var pairs = FindPairs(t, bases, work);
        var openers = work.Openers;
        var closers = work.Closers;
        for (var p = 0; p < pairs; p++)
        {
            var open = openers[p];
            var close = closers[p];
            var inside = BidiClass.ON;
            for (var k = open + 1; k < close && inside != paragraph; k++)
            {
                if (Strong(t[k]) is var strong and not BidiClass.ON)
                {
                    inside = strong;
                }
            }

            if (inside == BidiClass.ON)
            {
                continue;
            }

            if (inside != paragraph)
            {
                var before = paragraph;
                for (var k = open - 1; k >= 0; k--)
                {
                    if (Strong(t[k]) is var strong and not BidiClass.ON)
                    {
                        before = strong;
                        break;
                    }
                }

                inside = before;
            }

            t[open] = inside;
            t[close] = inside;
        }
    }

    /// <summary>Pairs up the brackets of the line; the pairs come out ordered by their opening bracket.</summary>
    private static int FindPairs(ReadOnlySpan<BidiClass> t, ReadOnlySpan<int> bases, ShapingWorkspace work)
    {
        Span<int> stackAt = stackalloc int[MaxBracketDepth];
        Span<int> stackExpects = stackalloc int[MaxBracketDepth];
        var depth = 0;
        var pairs = 0;
        var openers = work.Openers;
        var closers = work.Closers;
        for (var k = 0; k < t.Length; k++)
        {
            if (t[k] != BidiClass.ON)
            {
                continue;
            }

            var cp = bases[k];
            if (Mirroring.ClosingOf(cp) is var expected and not 0)
            {
                if (depth == MaxBracketDepth)
                {
                    break;
                }

                stackAt[depth] = k;
                stackExpects[depth] = expected;
                depth++;
            }
            else if (Mirroring.IsClosing(cp))
            {
                for (var s = depth - 1; s >= 0; s--)
                {
                    if (Mirroring.Closes(cp, stackExpects[s]))
                    {
                        Insert(openers, closers, ref pairs, stackAt[s], k);
                        depth = s;
                        break;
                    }
                }
            }
        }

        return pairs;
    }

    private static void Insert(int[] openers, int[] closers, ref int count, int open, int close)
    {
        var at = count;
        while (at > 0 && openers[at - 1] > open)
        {
            openers[at] = openers[at - 1];
            closers[at] = closers[at - 1];
            at--;
        }

        openers[at] = open;
        closers[at] = close;
        count++;
    }

    /// <summary>A run of neutrals takes the direction of both its sides when they agree, else the paragraph's.</summary>
    private static void ResolveNeutrals(Span<BidiClass> t, BidiClass paragraph)
    {
        for (var k = 0; k < t.Length; k++)
        {
            if (!IsNeutral(t[k]))
            {
                continue;
            }

            var end = k;
            while (end < t.Length && IsNeutral(t[end]))
            {
                end++;
            }

            var before = k == 0 ? paragraph : Strong(t[k - 1]);
            var after = end == t.Length ? paragraph : Strong(t[end]);
            t[k..end].Fill(before == after ? before : paragraph);
            k = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass c) => c is BidiClass.ON or BidiClass.WS or BidiClass.S or BidiClass.B or BidiClass.BN;

    /// <summary>The strong direction a resolved type stands for; numbers count as right-to-left.</summary>
    private static BidiClass Strong(BidiClass c) => c switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };
}
