namespace Tombola.Engine.Text;

/// <summary>
/// Buffers reused by every shaping on a thread, so that shaping a name allocates nothing but its result.
/// </summary>
internal sealed class ShapingWorkspace
{
    // Longer texts get buffers of their own, so that one long text does not keep its memory for good.
    private const int KeptCapacity = 4096;

    [ThreadStatic]
    private static ShapingWorkspace? current;

    private ShapingWorkspace(int capacity)
    {
        Capacity = capacity;
        Logical = new int[capacity];
        Shaped = new int[capacity];
        ClusterStarts = new int[capacity + 1];
        Bases = new int[capacity];
        Types = new BidiClass[capacity];
        Openers = new int[capacity];
        Closers = new int[capacity];
        Output = new char[capacity];
    }

    public int Capacity { get; }

    /// <summary>The text's code points in logical order, less any marks left out.</summary>
    public int[] Logical { get; }

    /// <summary>The code points after joining.</summary>
    public int[] Shaped { get; }

    /// <summary>Where each cluster (a base character and the marks that ride on it) of a line starts.</summary>
    public int[] ClusterStarts { get; }

    /// <summary>The first code point of each cluster of a line.</summary>
    public int[] Bases { get; }

    /// <summary>The directional class of each cluster of a line, resolved in place.</summary>
    public BidiClass[] Types { get; }

    /// <summary>Matched bracket pairs of a line: the opening and the closing cluster.</summary>
    public int[] Openers { get; }

    public int[] Closers { get; }

    public char[] Output { get; }

    /// <summary>The thread's workspace, grown to hold a text of <paramref name="length"/> UTF-16 units.</summary>
    public static ShapingWorkspace For(int length)
    {
        if (length > KeptCapacity)
        {
            return new ShapingWorkspace(length);
        }

        if (current is null || current.Capacity < length)
        {
            current = new ShapingWorkspace(Math.Max(length, 64));
        }

        return current;
    }
}
