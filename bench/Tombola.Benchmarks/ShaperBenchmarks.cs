using BenchmarkDotNet.Attributes;
using Tombola.Engine.Text;

namespace Tombola.Benchmarks;

/// <summary>Shaping a long player's name into its display form, as the game's top bar does at every round.</summary>
[MemoryDiagnoser]
public class ShaperBenchmarks
{
    /// <summary>Forty characters: letters, spaces, a lam-alef and digits.</summary>
    public const string Name = "عبد الرحمن بن خالد بن الوليد آل سلامة 24";

    [GlobalSetup]
    public void CheckName()
    {
        if (Name.Length != 40)
        {
            throw new InvalidOperationException($"The name is {Name.Length} characters, not 40.");
        }
    }

    [Benchmark]
    public string FixName() => ArabicShaper.Fix(Name, false, true);
}
