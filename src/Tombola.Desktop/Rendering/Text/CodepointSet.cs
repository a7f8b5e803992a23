namespace Tombola.Desktop.Rendering.Text;

/// <summary>The code points the game's text can hold, rasterised into every atlas (those the face lacks draw as boxes).</summary>
public static class CodepointSet
{
    /// <summary>Drawn for a code point the face lacks.</summary>
    public const int Box = 0x25A1;

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Latin letters, digits, punctuation
        (0x00A0, 0x017F), // Latin-1 and Latin Extended-A: accents, ×, ÷, «»
        (0x0600, 0x06FF), // Arabic, with the Arabic-Indic digits
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A),
        (0x20AC, 0x20AC), // €
        (0x2190, 0x2195), // arrows
        (0x2212, 0x2212), // minus
        (0x25A0, 0x25A1), // squares (the box for missing glyphs)
        (0x25B2, 0x25C0), // triangles, ▶ ◀
        (0x25CB, 0x25CF), // circles
        (0x2605, 0x2606), // stars
        (0x2665, 0x2665), // heart
        (0x266A, 0x266B), // notes
        (0x2713, 0x2718), // ticks and crosses
        (0xFB50, 0xFDFF), // Arabic Presentation Forms-A
        (0xFE70, 0xFEFF), // Arabic Presentation Forms-B
    ];

    public static int[] All()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                list.Add(c);
            }
        }

        return [.. list];
    }
}
