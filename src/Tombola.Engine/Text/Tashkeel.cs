namespace Tombola.Engine.Text;

/// <summary>The Arabic vowel and reading marks that are left out unless they are asked for.</summary>
internal static class Tashkeel
{
    public static bool Is(int cp) => cp switch
    {
        >= 0x0610 and <= 0x061A => true, // honorifics and small high marks
        >= 0x064B and <= 0x065F => true, // fathatan to the reversed damma
        0x0670 => true, // superscript alef
        >= 0x06D6 and <= 0x06DC => true, // small high ligatures of the Quranic text
        >= 0x06DF and <= 0x06E4 => true,
        0x06E7 or 0x06E8 => true,
        >= 0x06EA and <= 0x06ED => true,
        >= 0x0898 and <= 0x089F => true,
        >= 0x08CA and <= 0x08E1 => true,
        >= 0x08E3 and <= 0x08FF => true,
        _ => false,
    };
}
