namespace Tombola.Game.Text;

/// <summary>
/// The characters the game's faces draw (both the regular and the bold one): what a label would draw as a box is
/// not one of them. The runs are read from the font files by tools/face-coverage.sh.
/// </summary>
public static partial class FaceCoverage
{
    public static bool Draws(int codePoint)
    {
        // The last run that starts at or before the code point, by halves over the runs' first code points.
        int low = 0, high = Runs.Length / 2 - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (Runs[2 * middle] <= codePoint)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return high >= 0 && codePoint <= Runs[2 * high + 1];
    }

    public static bool DrawsAll(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Draws(rune.Value))
            {
                return false;
            }
        }

        return true;
    }
}
