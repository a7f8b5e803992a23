namespace Tombola.Engine.Text;

/// <summary>How the digits of a text are drawn.</summary>
public enum DigitStyle
{
    /// <summary>Each digit as it is written in the text.</summary>
    AsWritten,

    /// <summary>Every digit as an Arabic-Indic digit, U+0660 to U+0669.</summary>
    ArabicIndic,

    /// <summary>Every digit as a Western digit, 0 to 9.</summary>
    Western,
}

/// <summary>
/// Draws digits in one style. Only the digits 0-9 and the Arabic-Indic digits change, one for one, so a text's
/// order and length stay as they are and a number reads the same in either style.
/// </summary>
public static class Digits
{
    private const int ArabicIndicZero = 0x0660;

    /// <summary>The code point <paramref name="cp"/> as it is drawn in <paramref name="style"/>.</summary>
    public static int Styled(int cp, DigitStyle style) => style switch
    {
        DigitStyle.ArabicIndic when cp is >= '0' and <= '9' => cp - '0' + ArabicIndicZero,
        DigitStyle.Western when cp is >= ArabicIndicZero and <= ArabicIndicZero + 9 => cp - ArabicIndicZero + '0',
        _ => cp,
    };

    /// <summary><paramref name="text"/> with its digits in <paramref name="style"/>.</summary>
    public static string Apply(string text, DigitStyle style)
    {
        if (style == DigitStyle.AsWritten || string.IsNullOrEmpty(text))
        {
            return text;
        }

        var chars = text.ToCharArray();
        var changed = false;
        for (var i = 0; i < chars.Length; i++)
        {
            var styled = (char)Styled(chars[i], style);
            changed |= styled != chars[i];
            chars[i] = styled;
        }

        return changed ? new string(chars) : text;
    }
}
