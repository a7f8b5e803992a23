namespace Tombola.Desktop.Rendering.Text;

/// <summary>
/// Places glyph pictures in a square atlas, tallest first in shelves, each with a margin around it, and makes the
/// square as small a power of two as holds them all. Every glyph gets its own cell by its real height, however
/// far a tall Arabic glyph reaches past the font size.
/// </summary>
public static class GlyphPacker
{
    public const int MaxSide = 8192;

    /// <summary>
    /// The side of the atlas and where each glyph's picture goes (its top-left corner, inside its margin); a side of
    /// 0 when they do not fit in <see cref="MaxSide"/>.
    /// </summary>
    public static (int Side, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> sizes, int margin)
    {
        var order = new int[sizes.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        var places = new (int X, int Y)[sizes.Count];
        for (var side = 64; side <= MaxSide; side *= 2)
        {
            if (TryPack(sizes, order, margin, side, places))
            {
                return (side, places);
            }
        }

        return (0, places);
    }

    private static bool TryPack(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int margin, int side, (int X, int Y)[] places)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            int cellW = w + 2 * margin, cellH = h + 2 * margin;
            if (cellW > side)
            {
                return false;
            }

            if (x + cellW > side)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            if (y + cellH > side)
            {
                return false;
            }

            places[i] = (x + margin, y + margin);
            x += cellW;
            shelf = Math.Max(shelf, cellH);
        }

        return true;
    }
}
