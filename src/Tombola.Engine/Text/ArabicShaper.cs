namespace Tombola.Engine.Text;

/// <summary>
/// Turns text into its Arabic display form for labels that draw characters one after the other, left to right,
/// with no shaping of their own: every Arabic letter in its contextual presentation form (lam and alef joined into
/// their ligature), the whole in left-to-right display order. Each line reads in the direction of its first strong
/// letter: right to left after an Arabic one, left to right after a Latin one (and when it has no letter at all).
/// It never throws and keeps every character except the vowel marks it is told to leave out.
/// </summary>
public static class ArabicShaper
{
    /// <summary>The display form of <paramref name="text"/>, without vowel marks and with Arabic-Indic digits.</summary>
    public static string Fix(string text) => Fix(text, showTashkeel: false, useHinduNumbers: true);

    /// <summary>The display form of <paramref name="text"/>.</summary>
    /// <param name="text">Logical text, as typed.</param>
    /// <param name="showTashkeel">Keeps the vowel marks (after their letter) instead of leaving them out.</param>
    /// <param name="useHinduNumbers">Writes the digits 0 to 9 as the Arabic-Indic digits U+0660 to U+0669.</param>
    public static string Fix(string text, bool showTashkeel, bool useHinduNumbers)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var work = ShapingWorkspace.For(text.Length);
        var logical = Decode(text, showTashkeel, work.Logical);
        var shaped = ArabicJoining.Shape(work.Logical.AsSpan(0, logical), work.Shaped);
        var length = DisplayOrder.Write(work.Shaped.AsSpan(0, shaped), useHinduNumbers, work);
        return new string(work.Output, 0, length);
    }

    /// <summary>Reads the code points of <paramref name="text"/>; a lone surrogate is kept as it is.</summary>
    private static int Decode(string text, bool showTashkeel, int[] target)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            if (showTashkeel || !Tashkeel.Is(cp))
            {
                target[count++] = cp;
            }
        }

        return count;
    }
}
