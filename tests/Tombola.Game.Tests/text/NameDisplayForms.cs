namespace Tombola.Game.Tests.Text;

/// <summary>
/// The names the tests type, as a label must show them: each letter in its joined form, the whole right to left
/// (so written here from its last letter to its first), digits as Arabic-Indic digits in their own left-to-right
/// order. Written as code points so that no shaper of ours computes what the tests expect.
/// </summary>
internal static class NameDisplayForms
{
    /// <summary>"سامي": seen initial, alef final (alef joins nothing after it), meem initial, yeh final.</summary>
    public const string Sami = "\uFEF2\uFEE3\uFE8E\uFEB3";

    /// <summary>"ليلى": lam initial, yeh medial, lam medial, alef maksura final.</summary>
    public const string Layla = "\uFEF0\uFEE0\uFEF4\uFEDF";

    /// <summary>"سامي 123": the digits ١٢٣ stay in their order at the left end.</summary>
    public const string Sami123 = "\u0661\u0662\u0663 " + Sami;

    /// <summary>"سامي 7".</summary>
    public const string Sami7 = "\u0667 " + Sami;

    /// <summary>"لاعب 123": lam and alef in their isolated ligature, ain initial (the ligature joins nothing after it), beh final.</summary>
    public const string Player123 = "\u0661\u0662\u0663 \uFE90\uFECB\uFEFB";
}
