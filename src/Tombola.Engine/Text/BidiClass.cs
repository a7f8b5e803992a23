using System.Globalization;

namespace Tombola.Engine.Text;

/// <summary>The directional classes that decide how a line is ordered for display.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,

    /// <summary>Right-to-left letter (Hebrew and the like).</summary>
    R,

    /// <summary>Arabic letter.</summary>
    AL,

    /// <summary>European digit.</summary>
    EN,

    /// <summary>Plus or minus sign between digits.</summary>
    ES,

    /// <summary>Currency, percent and degree signs next to digits.</summary>
    ET,

    /// <summary>Arabic-Indic digit and Arabic number separator.</summary>
    AN,

    /// <summary>Comma, full stop, colon and slash between digits.</summary>
    CS,

    /// <summary>Combining mark.</summary>
    NSM,

    /// <summary>Control or format character with no direction of its own.</summary>
    BN,

    /// <summary>Line or paragraph separator.</summary>
    B,

    /// <summary>Tab.</summary>
    S,

    /// <summary>Space.</summary>
    WS,

    /// <summary>Any other neutral (punctuation, symbols, emoji).</summary>
    ON,
}

/// <summary>The directional class of a code point, close to the Unicode table for every script.</summary>
internal static class BidiClasses
{
    private static readonly BidiClass[] Ascii = BuildAscii();

    public static BidiClass Of(int cp)
    {
        if (cp < 0x80)
        {
            return Ascii[cp];
        }

        if (cp is >= 0x0590 and <= 0x08FF)
        {
            return RightToLeftBlock(cp);
        }

        if (Special(cp) is { } special)
        {
            return special;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        return cp switch
        {
            >= 0xFB1D and <= 0xFB4F => BidiClass.R,
            >= 0xFB50 and <= 0xFDFF => cp is (>= 0xFD3E and <= 0xFD4F) or 0xFDCF or >= 0xFDFD ? BidiClass.ON : BidiClass.AL,
            >= 0xFE70 and <= 0xFEFE => BidiClass.AL,
            >= 0x10800 and <= 0x10FFF => BidiClass.R,
            >= 0x1E800 and <= 0x1EFFF => BidiClass.R,
            _ => ByCategory(cp, category),
        };
    }

    private static BidiClass ByCategory(int cp, UnicodeCategory category) => category switch
    {
        UnicodeCategory.ModifierLetter when IsNeutralModifier(cp) => BidiClass.ON,
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned => BidiClass.L,
        UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator => BidiClass.WS,
        UnicodeCategory.ParagraphSeparator => BidiClass.B,
        UnicodeCategory.Control or UnicodeCategory.Format => BidiClass.BN,
        UnicodeCategory.Surrogate => BidiClass.ON,
        UnicodeCategory.CurrencySymbol => BidiClass.ET,
        _ => IsCommonSymbol(cp) ? BidiClass.ON : BidiClass.L,
    };

    // The spacing accents among the modifier letters (prime, acute, grave and the like) have no direction.
    private static bool IsNeutralModifier(int cp) =>
        cp is 0x02B9 or 0x02BA or (>= 0x02C2 and <= 0x02CF) or (>= 0x02D2 and <= 0x02DF) or (>= 0x02E5 and <= 0x02ED)
            or (>= 0x02EF and <= 0x02FF);

    /// <summary>
    /// Punctuation and symbols shared by all scripts are neutral; those of one script (Indic dandas, Tibetan
    /// marks, Braille, enclosed CJK, musical notation) go with its letters.
    /// </summary>
    private static bool IsCommonSymbol(int cp) => cp switch
    {
        < 0x0590 => true,
        >= 0x2800 and <= 0x28FF => false,
        >= 0x249C and <= 0x24E9 => false,
        >= 0x1F110 and <= 0x1F1FF => false,
        (>= 0x2000 and <= 0x2E7F) or (>= 0x3000 and <= 0x303F) or (>= 0xFE10 and <= 0xFFFF) => true,
        (>= 0x1F000 and <= 0x1FAFF) or (>= 0x4DC0 and <= 0x4DFF) or (>= 0xA700 and <= 0xA721) => true,
        (>= 0x0F3A and <= 0x0F3D) or 0x169B or 0x169C or (>= 0x1800 and <= 0x180A) or (>= 0x19DE and <= 0x19FF) => true,
        (>= 0x1FBD and <= 0x1FFE) or (>= 0xA490 and <= 0xA4C6) or (>= 0x1D300 and <= 0x1D356) => true,
        (>= 0x2E80 and <= 0x2FFF) or (>= 0x31C0 and <= 0x31EF) or (>= 0x1FB00 and <= 0x1FBFF) => true,
        (>= 0x1D200 and <= 0x1D245) or (>= 0x10140 and <= 0x101A0) => true,
        _ => false,
    };

    /// <summary>Hebrew, Arabic, Syriac, Thaana, NKo, Samaritan and Mandaic.</summary>
    private static BidiClass RightToLeftBlock(int cp)
    {
        switch (cp)
        {
            case (>= 0x0600 and <= 0x0605) or 0x06DD or 0x0890 or 0x0891 or 0x08E2:
            case (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C:
                return BidiClass.AN;
            case 0x0606 or 0x0607 or 0x060E or 0x060F or 0x06DE or 0x06E9 or (>= 0x07F6 and <= 0x07F9):
                return BidiClass.ON;
            case 0x0609 or 0x060A or 0x066A or 0x07FE or 0x07FF:
                return BidiClass.ET;
            case 0x060C:
                return BidiClass.CS;
            case >= 0x06F0 and <= 0x06F9:
                return BidiClass.EN;
        }

        if (CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        return cp is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) ? BidiClass.R : BidiClass.AL;
    }

    /// <summary>Separators, number signs and invisible marks outside the right-to-left blocks.</summary>
    private static BidiClass? Special(int cp) => cp switch
    {
        0x0085 => BidiClass.B,
        0x00A0 or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A => BidiClass.CS,
        (>= 0x00A2 and <= 0x00A5) or 0x00B0 or 0x00B1 or 0x2213 or (>= 0x2030 and <= 0x2034) => BidiClass.ET,
        0xFE5F or 0xFE69 or 0xFE6A or (>= 0xFF03 and <= 0xFF05) or 0xFFE0 or 0xFFE1 or 0xFFE5 or 0xFFE6 => BidiClass.ET,
        0x00B2 or 0x00B3 or 0x00B9 or 0x2070 or (>= 0x2074 and <= 0x2079) or (>= 0x2080 and <= 0x2089) => BidiClass.EN,
        (>= 0x2488 and <= 0x249B) or (>= 0xFF10 and <= 0xFF19) or (>= 0x1D7CE and <= 0x1D7FF) => BidiClass.EN,
        (>= 0x1F100 and <= 0x1F10A) or (>= 0x1FBF0 and <= 0x1FBF9) => BidiClass.EN,
        0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D => BidiClass.ES,
        0x200E => BidiClass.L,
        0x200F => BidiClass.R,
        0x2028 => BidiClass.WS,
        _ => null,
    };

    private static BidiClass[] BuildAscii()
    {
        var table = new BidiClass[0x80];
        for (var c = 0; c < table.Length; c++)
        {
            table[c] = c switch
            {
                0x09 or 0x0B or 0x1F => BidiClass.S,
                0x0A or 0x0D or (>= 0x1C and <= 0x1E) => BidiClass.B,
                0x0C or 0x20 => BidiClass.WS,
                < 0x20 or 0x7F => BidiClass.BN,
                '#' or '$' or '%' => BidiClass.ET,
                '+' or '-' => BidiClass.ES,
                ',' or '.' or '/' or ':' => BidiClass.CS,
                >= '0' and <= '9' => BidiClass.EN,
                (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') => BidiClass.L,
                _ => BidiClass.ON,
            };
        }

        return table;
    }
}
