namespace Tombola.Desktop.Rendering.Text;

/// <summary>The code points every atlas starts with; the others are added as the game's text needs them.</summary>
public static class CodepointSet
{
    /// <summary>Drawn for a code point the face lacks.</summary>
    public const int Box = 0x25A1;

    /// <summary>The printable ASCII letters, digits and punctuation, and the box.</summary>
    public static int[] Initial()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        list.Add(Box);
        return [.. list];
    }
}
