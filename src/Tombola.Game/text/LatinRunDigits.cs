namespace Tombola.Game.Text;

/// <summary>
/// Keeps the digits of a Latin run through the shaper's Arabic-Indic digits. A digit is in a Latin run when the
/// nearest letter before it on its line is Latin, or, with no letter before it, the nearest after it is (the
/// order's own rule for a number after a Latin letter). Such digits go through the shaper as fullwidth digits,
/// which are European numbers to the order as the plain ones are, so the line is ordered just the same, and come
/// back as the plain digits typed.
/// </summary>
internal static class LatinRunDigits
{
    private const char FullwidthZero = '\uFF10';

    /// <summary><paramref name="text"/> with the digits of its Latin runs as fullwidth digits.</summary>
    public static string Mark(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        char[]? marked = null;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is >= '0' and <= '9' && InLatinRun(text, i))
            {
                marked ??= text.ToCharArray();
                marked[i] = (char)(FullwidthZero + (text[i] - '0'));
            }
        }

        return marked is null ? text : new string(marked);
    }

    /// <summary><paramref name="shaped"/> with its fullwidth digits as the plain digits they stood for.</summary>
    public static string Restore(string shaped)
    {
        char[]? restored = null;
        for (var i = 0; i < shaped.Length; i++)
        {
            if (shaped[i] is >= FullwidthZero and <= (char)(FullwidthZero + 9))
            {
                restored ??= shaped.ToCharArray();
                restored[i] = (char)('0' + (shaped[i] - FullwidthZero));
            }
        }

        return restored is null ? shaped : new string(restored);
    }

    private static bool InLatinRun(string text, int digit)
    {
        for (var i = digit - 1; i >= 0 && text[i] != '\n'; i--)
        {
            if (char.IsLetter(text[i]))
            {
                return !IsRightToLeft(text[i]);
            }
        }

        for (var i = digit + 1; i < text.Length && text[i] != '\n'; i++)
        {
            if (char.IsLetter(text[i]))
            {
                return !IsRightToLeft(text[i]);
            }
        }

        return false;
    }

    // Hebrew, Arabic, Syriac, Thaana, NKo and the rest of that range, and the presentation forms of both scripts.
    private static bool IsRightToLeft(char c) => c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');
}
