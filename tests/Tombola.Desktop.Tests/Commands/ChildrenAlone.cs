namespace Tombola.Desktop.Tests.Commands;

/// <summary>
/// Tests that keep several busy child processes running at once run with no other test beside them: the window
/// tests, which play on the wall clock, would fall behind their waits.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChildrenAlone
{
    public const string Name = "Busy children alone";
}
