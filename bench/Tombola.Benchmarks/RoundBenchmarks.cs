using BenchmarkDotNet.Attributes;
using Tombola.Engine.Testing;
using Tombola.Game.Simulation;

namespace Tombola.Benchmarks;

/// <summary>A whole round against the 99 poots with the player absent, from the load of the game scene to its end.</summary>
[MemoryDiagnoser]
public class RoundBenchmarks
{
    public const int Seed = 1;

    private HeadlessHost host = null!;

    [IterationSetup]
    public void NewHost() => host = RoundSimulator.CreatePlayerHost(Seed);

    [Benchmark]
    public SimulatedRound WholeRound() => RoundSimulator.PlayIn(host, setNumber: 1, price: 25, PlayerMode.Absent);
}
