namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// Tests that read the memory of the whole process run alone, after the others, so that no other test's
/// objects come and go in the figures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MemoryMeasurement
{
    public const string Name = "Memory measurement";
}
