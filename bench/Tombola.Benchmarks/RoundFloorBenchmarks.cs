using BenchmarkDotNet.Attributes;
using Tombola.Engine.Testing;
using Tombola.Game.Simulation;

namespace Tombola.Benchmarks;

/// <summary>
/// A headless round against its floor: the whole round of seed 1 (player absent, load to end) and as many frames
/// of an empty world on the same host. Both are given per frame, so the ratio says how much a frame of the round
/// costs over the engine's own frame.
/// </summary>
[MemoryDiagnoser]
public class RoundFloorBenchmarks
{
    /// <summary>The frames of the round of seed 1, set 1, from the load of the game scene to the summed result.</summary>
    public const int RoundFrames = 25869;

    private const int Seed = 1;

    private HeadlessHost host = null!;

    [IterationSetup(Target = nameof(EmptyWorldFrames))]
    public void NewEmptyWorld() => host = new HeadlessHost();

    [Benchmark(Baseline = true, OperationsPerInvoke = RoundFrames)]
    public void EmptyWorldFrames() => host.Step(RoundFrames);

    [IterationSetup(Target = nameof(RoundFrame))]
    public void NewGame() => host = RoundSimulator.CreatePlayerHost(Seed);

    [Benchmark(OperationsPerInvoke = RoundFrames)]
    public SimulatedRound RoundFrame() => RoundSimulator.PlayIn(host, setNumber: 1, price: 25, PlayerMode.Absent);

    [IterationCleanup(Target = nameof(RoundFrame))]
    public void CheckLength()
    {
        if (host.Frame != RoundFrames)
        {
            throw new InvalidOperationException($"The round took {host.Frame} frames, not {RoundFrames}: set RoundFrames to it.");
        }
    }
}
