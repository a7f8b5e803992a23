namespace Tombola.Engine.Tests.Fixtures;

/// <summary>What happened, in order, written by the fixtures' components and routines.</summary>
public sealed class Journal
{
    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    public override string ToString() => string.Join(", ", entries);
}
