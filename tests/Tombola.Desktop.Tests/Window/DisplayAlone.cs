namespace Tombola.Desktop.Tests.Window;

/// <summary>
/// Tests that click on the shared display run with no other test beside them: another test's window, opened in
/// the middle of the screen too, would take the click.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayAlone
{
    public const string Name = "The display alone";
}
