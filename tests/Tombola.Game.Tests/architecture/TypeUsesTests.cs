/*
 * Runs TypeUses.Read on this very test assembly, which gives a map from a type's full name to the
 * names of the types it uses. The theory then looks up one pair of sample types for each kind of
 * use.
 */
namespace Tombola.Game.Tests.Architecture;

/// <summary>What the reader of an assembly counts as a use, shown on small types of this test assembly.</summary>
public class TypeUsesTests
{
    private const string Space = "Tombola.Game.Tests.Architecture.Sample.";

    /// <summary>
    /// Static, so the assembly is read once and not again for each test case.
    /// </summary>
    private static readonly Dictionary<string, SortedSet<string>> Uses = TypeUses.Read(typeof(TypeUsesTests).Assembly.Location);

    [Theory]
    [InlineData("Derived", "BaseOfDerived")]
    [InlineData("Implements", "IImplemented")]
    [InlineData("HoldsField", "FieldType")]
    [InlineData("TakesParameter", "ParameterType")]
    [InlineData("CallsInBody", "CalledInBody")]
    [InlineData("CallsInLambda", "CalledInLambda")]
    [InlineData("CallsInIterator", "CalledInIterator")]
    [InlineData("ReadsInAsync", "ReadInAsync")]
    [InlineData("NamesGenericArgument", "GenericArgument")]
    [InlineData("CatchesException", "CaughtException")]
    public void AUseIsFound(string from, string to) => Assert.Contains(Space + to, Uses[Space + from]);

    [Fact]
    public void ATypeThatUsesNothingOfItsAssemblyHasNoUses()
    {
        Assert.Empty(Uses[Space + "CalledInLambda"]);
        // The helper types C# makes for lambdas, iterators and async methods have '<' in their
        // names. None may be a key, so their uses have to count for the type that declares them.
        Assert.DoesNotContain(Uses.Keys, type => type.Contains('<', StringComparison.Ordinal) && type.StartsWith(Space, StringComparison.Ordinal));
    }
}
