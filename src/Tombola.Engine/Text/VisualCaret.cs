using System.Globalization;

namespace Tombola.Engine.Text;

/// <summary>
/// Where a caret between two characters of a text stands in the text's display form, for a field whose text is
/// drawn reordered (right to left, with Latin words and numbers inside). The display form is asked for the text
/// with a marker put at the caret; the marker takes the direction of the last letter or digit before the caret
/// (else of the first after it), so the caret stands where the next character typed there will appear: after
/// an Arabic letter at its left, after a Latin letter or a digit at its right.
/// </summary>
public static class VisualCaret
{
    private const string LeftToRightMarker = "\uE000";
    private const string RightToLeftMarker = "\U00010800";

    /// <summary>
    /// The UTF-16 index in <paramref name="shape"/>(<paramref name="text"/>) before which the caret stands, for the
    /// caret before text element <paramref name="caret"/> (the text's length in elements for its end).
    /// </summary>
    public static int DisplayIndex(string text, int caret, Func<string, string> shape)
    {
        var shown = shape(text);
        var offset = Offset(text, caret);

        // A marker already in the text would be found instead of ours; stand-ins of the same direction take its place.
        var probe = text.Replace(LeftToRightMarker, "x", StringComparison.Ordinal)
            .Replace(RightToLeftMarker, "\u05D0", StringComparison.Ordinal);
        var marker = RunsLeftToRight(probe, offset) ? LeftToRightMarker : RightToLeftMarker;
        var at = shape(probe.Insert(offset, marker)).IndexOf(marker, StringComparison.Ordinal);

        // Only a caret between lam and alef, whose ligature the marker splits, can land beyond the shown text.
        return Math.Clamp(at < 0 ? shown.Length : at, 0, shown.Length);
    }

    /// <summary>The UTF-16 offset of text element <paramref name="caret"/>, or the text's length past its end.</summary>
    public static int Offset(string text, int caret)
    {
        if (caret <= 0)
        {
            return 0;
        }

        var starts = StringInfo.ParseCombiningCharacters(text);
        return caret < starts.Length ? starts[caret] : text.Length;
    }

    private static bool RunsLeftToRight(string text, int offset)
    {
        bool? before = null, after = null;
        var at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Strong(rune.Value) is { } ltr)
            {
                if (at < offset)
                {
                    before = ltr;
                }
                else
                {
                    after ??= ltr;
                }
            }

            at += rune.Utf16SequenceLength;
        }

        return before ?? after ?? false;
    }

    /// <summary>True for a left-to-right letter or a digit, false for a right-to-left letter, null for the rest.</summary>
    private static bool? Strong(int cp) => BidiClasses.Of(cp) switch
    {
        BidiClass.L or BidiClass.EN or BidiClass.AN => true,
        BidiClass.R or BidiClass.AL => false,
        _ => null,
    };
}
