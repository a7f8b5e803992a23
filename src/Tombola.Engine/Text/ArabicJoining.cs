using System.Globalization;

namespace Tombola.Engine.Text;

/// <summary>
/// Puts every Arabic letter into its contextual presentation form and joins lam with a following alef into
/// their ligature.
/// </summary>
internal static class ArabicJoining
{
    private const int Lam = 0x0644;
    private const int Tatweel = 0x0640;
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    private enum JoiningType : byte
    {
        /// <summary>Joins to neither side.</summary>
        None,

        /// <summary>Joins only to the letter before it.</summary>
        Right,

        /// <summary>Joins to both sides.</summary>
        Dual,

        /// <summary>Joins to both sides without changing its own shape (tatweel, zero width joiner).</summary>
        Causing,

        /// <summary>Skipped when its neighbours decide whether they join (marks).</summary>
        Transparent,
    }

    /// <summary>
    /// Shapes the logical code points <paramref name="source"/> into <paramref name="target"/> and returns how many
    /// were written: one per source code point, less one for every alef taken into a lam-alef ligature.
    /// </summary>
    public static int Shape(ReadOnlySpan<int> source, Span<int> target)
    {
        var written = 0;
        var previousJoinsOn = false;
        for (var i = 0; i < source.Length; i++)
        {
            var cp = source[i];
            var type = TypeOf(cp);
            switch (type)
            {
                case JoiningType.Transparent:
                    target[written++] = cp;
                    continue;
                case JoiningType.Causing:
                    target[written++] = cp;
                    previousJoinsOn = true;
                    continue;
                case JoiningType.None:
                    // Hamza and the like join to nothing, but still have an isolated form.
                    target[written++] = PresentationForms.Of(cp, PresentationForms.Isolated) is var isolated and not 0 ? isolated : cp;
                    previousJoinsOn = false;
                    continue;
            }

            var next = NextJoining(source, i + 1);
            if (cp == Lam && next >= 0 && PresentationForms.LamAlef(source[next], previousJoinsOn) is var ligature and not 0)
            {
                // The marks between lam and alef stay after the ligature; the alef itself is consumed.
                target[written++] = ligature;
                for (var m = i + 1; m < next; m++)
                {
                    target[written++] = source[m];
                }

                i = next;
                previousJoinsOn = false;
                continue;
            }

            var joinsNext = type == JoiningType.Dual && next >= 0 && TypeOf(source[next]) is not JoiningType.None;
            var form = (previousJoinsOn, joinsNext) switch
            {
                (true, true) => PresentationForms.Medial,
                (true, false) => PresentationForms.Final,
                (false, true) => PresentationForms.Initial,
                _ => PresentationForms.Isolated,
            };
            target[written++] = PresentationForms.Of(cp, form);
            previousJoinsOn = type == JoiningType.Dual;
        }

        return written;
    }

    /// <summary>Index of the first code point from <paramref name="start"/> on that is not transparent, or -1.</summary>
    private static int NextJoining(ReadOnlySpan<int> source, int start)
    {
        for (var i = start; i < source.Length; i++)
        {
            if (TypeOf(source[i]) != JoiningType.Transparent)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Letters join by the forms they have: a letter without presentation forms is drawn on its own, so its
    /// neighbours must not reach out to it either.
    /// </summary>
    private static JoiningType TypeOf(int cp)
    {
        if (cp is >= 0x0621 and <= 0x06D3)
        {
            if (PresentationForms.Of(cp, PresentationForms.Initial) != 0)
            {
                return JoiningType.Dual;
            }

            if (PresentationForms.Of(cp, PresentationForms.Final) != 0)
            {
                return JoiningType.Right;
            }

            if (cp == Tatweel)
            {
                return JoiningType.Causing;
            }
        }

        switch (cp)
        {
            case ZeroWidthJoiner:
                return JoiningType.Causing;
            case ZeroWidthNonJoiner:
                return JoiningType.None;
            case < 0x00AD:
                return JoiningType.None;
        }

        return CharUnicodeInfo.GetUnicodeCategory(cp) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format => JoiningType.Transparent,
            _ => JoiningType.None,
        };
    }
}
