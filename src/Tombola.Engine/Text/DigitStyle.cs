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

    private const int ArabicPercent = 0x066A;
    private const int ArabicDecimal = 0x066B;

    /// <summary>
    /// The code point <paramref name="cp"/>, which stands at <paramref name="index"/> of <paramref name="text"/>, as
    /// it is drawn in <paramref name="style"/>: a digit as in <see cref="Styled(int, DigitStyle)"/>, and the signs
    /// that belong to a number in the same style as its digits: a decimal point between two digits ("1.5" is drawn
    /// "١٫٥") and a percent sign beside a digit ("50%" is drawn "٥٠٪"), and back again for Western digits. One code
    /// point stays one code point, so the text's order and length stay as they are.
    /// </summary>
    public static int Styled(string text, int index, int cp, DigitStyle style) => style switch
    {
        DigitStyle.ArabicIndic when cp == '.' && Between(text, index) => ArabicDecimal,
        DigitStyle.ArabicIndic when cp == '%' && Beside(text, index) => ArabicPercent,
        DigitStyle.Western when cp == ArabicDecimal && Between(text, index) => '.',
        DigitStyle.Western when cp == ArabicPercent && Beside(text, index) => '%',
        _ => Styled(cp, style),
    };

    /// <summary><paramref name="text"/> as it is drawn in <paramref name="style"/>: its digits and its numbers' signs.</summary>
    public static string Shown(string text, DigitStyle style) => Rewrite(text, style, withSigns: true);

    // A surrogate half is never a digit, so looking at single UTF-16 units is enough here. A point is a decimal
    // point only when its number has no other point: "1.0.0" is a version, not a fraction, and keeps its dots.
    private static bool Between(string text, int index) =>
        IsDigit(text, index - 1) && IsDigit(text, index + 1) && !PointAfterDigits(text, index - 1, -1) &&
        !PointAfterDigits(text, index + 1, +1);

    // Whether the digits from i on, walked in the direction step, end at a point that another digit follows.
    private static bool PointAfterDigits(string text, int i, int step)
    {
        while (IsDigit(text, i))
        {
            i += step;
        }

        return i >= 0 && i < text.Length && text[i] is '.' or (char)ArabicDecimal && IsDigit(text, i + step);
    }

    private static bool Beside(string text, int index) => IsDigit(text, index - 1) || IsDigit(text, index + 1);

    private static bool IsDigit(string text, int i) =>
        i >= 0 && i < text.Length && text[i] is >= '0' and <= '9' or >= (char)ArabicIndicZero and <= (char)(ArabicIndicZero + 9);

    /// <summary><paramref name="text"/> with its digits in <paramref name="style"/>, and nothing else changed.</summary>
    public static string Apply(string text, DigitStyle style) => Rewrite(text, style, withSigns: false);

    // Neighbours are read from the text as written, so a sign next to a digit is judged by the digit, not by what
    // it has become.
    private static string Rewrite(string text, DigitStyle style, bool withSigns)
    {
        if (style == DigitStyle.AsWritten || string.IsNullOrEmpty(text))
        {
            return text;
        }

        var chars = text.ToCharArray();
        var changed = false;
        for (var i = 0; i < chars.Length; i++)
        {
            var styled = (char)(withSigns ? Styled(text, i, text[i], style) : Styled(text[i], style));
            changed |= styled != chars[i];
            chars[i] = styled;
        }

        return changed ? new string(chars) : text;
    }
}
