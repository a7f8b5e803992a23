namespace Tombola.Desktop.Rendering.Text;

/// <summary>The code points every atlas starts with; the others are added as the game's text needs them.</summary>
public static class CodepointSet
{
    /// <summary>Drawn for a code point the face lacks.</summary>
    public const int Box = 0x25A1;

    /// <summary>The box, and the question mark that stands in for it where the face has no box.</summary>
    public static int[] Initial() => [Box, '?'];
}
