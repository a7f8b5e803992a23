namespace Tombola.Desktop.Rendering;

/// <summary>Which way the text a player is typing runs at its end, so the caret sits where the next letter goes.</summary>
public static class CaretSide
{
    /// <summary>True when the last letter typed (digits and punctuation passed over) is written right to left.</summary>
    public static bool EndsRightToLeft(string text)
    {
        for (var i = text.Length - 1; i >= 0; i--)
        {
            var c = text[i];
            if (IsRightToLeft(c))
            {
                return true;
            }

            if (char.IsLetter(c))
            {
                return false;
            }
        }

        return false;
    }

    private static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' && !(c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9')
        || c is >= '\uFB1D' and <= '\uFDFF'
        || c is >= '\uFE70' and <= '\uFEFF';
}
