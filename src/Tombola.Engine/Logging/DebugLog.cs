namespace Tombola.Engine.Logging;

/// <summary>
/// The debug log: plain lines, kept in memory for tests and passed on to any sinks
/// (standard error, a log file) that the host adds.
/// </summary>
public sealed class DebugLog
{
    private readonly List<string> lines = [];
    private readonly List<Action<string>> sinks = [];
    private readonly int capacity;

    /// <summary>A log that keeps at most <paramref name="capacity"/> lines in memory.</summary>
    public DebugLog(int capacity = 200_000) => this.capacity = capacity;

    /// <summary>The lines written so far (the oldest are dropped past the capacity).</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also sends every later line to <paramref name="sink"/> (a log file, the terminal).</summary>
    public void AddSink(Action<string> sink) => sinks.Add(sink);

    /// <summary>Keeps <paramref name="line"/> and hands it to every sink, in the order they were added.</summary>
    public void Write(string line)
    {
        if (lines.Count >= capacity)
        {
            lines.RemoveRange(0, capacity / 2);
        }

        lines.Add(line);
        foreach (var sink in sinks)
        {
            sink(line);
        }
    }
}
