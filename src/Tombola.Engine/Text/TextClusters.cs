using System.Globalization;

namespace Tombola.Engine.Text;

/// <summary>
/// Splits text into the clusters that reordering moves as a whole: a base character with the marks that ride on
/// it, and emoji sequences (modifiers, joined emoji, flags), so that reversing a line never tears them apart.
/// </summary>
internal static class TextClusters
{
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>Writes the start of every cluster of <paramref name="text"/>, then its length, and returns the count.</summary>
    public static int Split(ReadOnlySpan<int> text, Span<int> starts)
    {
        var count = 0;
        var i = 0;
        while (i < text.Length)
        {
            starts[count++] = i;
            i = End(text, i);
        }

        starts[count] = text.Length;
        return count;
    }

    private static int End(ReadOnlySpan<int> text, int start)
    {
        var first = text[start];
        var flags = IsRegionalIndicator(first) ? 1 : 0;
        var i = start + 1;
        while (i < text.Length)
        {
            var cp = text[i];
            if (RidesOnBase(cp))
            {
                i++;
            }
            else if (cp == ZeroWidthJoiner && i + 1 < text.Length && IsEmoji(first) && IsEmoji(text[i + 1]))
            {
                i += 2;
            }
            else if (flags == 1 && IsRegionalIndicator(cp))
            {
                flags = 2;
                i++;
            }
            else
            {
                break;
            }
        }

        return i;
    }

    private static bool RidesOnBase(int cp)
    {
        if (cp < 0x0300)
        {
            return false;
        }

        if (cp is (>= 0x1F3FB and <= 0x1F3FF) or (>= 0xE0020 and <= 0xE007F))
        {
            return true; // skin tones and the tags of subdivision flags
        }

        return CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;
    }

    private static bool IsEmoji(int cp) => cp > 0x2000 && CharUnicodeInfo.GetUnicodeCategory(cp) == UnicodeCategory.OtherSymbol;

    private static bool IsRegionalIndicator(int cp) => cp is >= 0x1F1E6 and <= 0x1F1FF;
}
