using System.Globalization;
using System.Text;

namespace Tombola.Game.Frontend;

/// <summary>
/// A name that would show nothing: empty once white space (spaces, tabs, line breaks) and the characters that
/// draw nothing are taken out: joiners and direction marks, other format and control characters, vowel marks
/// and other marks with no letter to sit on (the name labels leave vowel marks out), and the blank fillers.
/// </summary>
public static class BlankName
{
    public static bool ShowsNothing(string? name)
    {
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            if (!DrawsNothing(rune))
            {
                return false;
            }
        }

        return true;
    }

    private static bool DrawsNothing(Rune rune) =>
        Rune.IsWhiteSpace(rune)
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
}
