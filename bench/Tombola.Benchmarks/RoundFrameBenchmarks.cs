using BenchmarkDotNet.Attributes;
using Tombola.Engine.Testing;
using Tombola.Game.Poots;
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Benchmarks;

/// <summary>
/// Single frames of the game scene with its 99 poots: a frame where nothing falls due, a frame of the poots' set
/// analysis and a frame in which every poot's strike of one call falls due.
/// </summary>
[MemoryDiagnoser]
[IterationCount(30)]
public class RoundFrameBenchmarks
{
    /// <summary>The frames after the round's first in which the 99 analyses take their steps (frames 2 to 20).</summary>
    public const int AnalysisFrames = 19;

    private const int Seed = 1;

    // Half the pool: past that most gifts are gone, and a round's frames of strikes are no longer typical.
    private const int StrikesPerRound = 45;

    private HeadlessHost idle = null!;
    private HeadlessHost analysing = null!;
    private HeadlessHost striking = null!;
    private int[] order = [];
    private int strikes = StrikesPerRound;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetUpIdle() => idle = ReadyRound();

    [Benchmark]
    public void IdleFrame() => idle.Step();

    [IterationSetup(Target = nameof(PootAnalysisFrame))]
    public void SetUpAnalysis()
    {
        analysing = RoundSimulator.OpenRound(Seed, setNumber: 1, price: 25);
        // The first frame makes the poots; each analysis takes its first step at once, inside the round's start.
        analysing.Step();
    }

    /// <summary>Mean of the frames of the 99 set analyses, the round's first frame (which makes the poots) left out.</summary>
    [Benchmark(OperationsPerInvoke = AnalysisFrames)]
    public void PootAnalysisFrame() => analysing.Step(AnalysisFrames);

    [IterationCleanup(Target = nameof(PootAnalysisFrame))]
    public void CheckAnalysis()
    {
        if (Poots(analysing).Any(p => p.sHLine.Count != 9))
        {
            throw new InvalidOperationException($"The poots' analysis did not end within {AnalysisFrames} frames.");
        }
    }

    [IterationSetup(Target = nameof(StrikeFrame))]
    public void SetUpStrikes()
    {
        if (strikes == StrikesPerRound)
        {
            striking = ReadyRound();
            foreach (var poot in Poots(striking))
            {
                // The strike tasks fall due in the next frame instead of ten seconds later; what they do is the same.
                poot.rangePickTime = 0;
            }

            order = [.. Enumerable.Range(1, 90).OrderBy(_ => striking.World.Random.Range(0, 1 << 30))];
            strikes = 0;
        }

        var number = order[strikes++];
        foreach (var poot in Poots(striking))
        {
            poot.StartCoroutine(poot.removeNumFromLists(number));
        }
    }

    [Benchmark]
    public void StrikeFrame() => striking.Step();

    /// <summary>A round whose set-up and analyses are done, with its draws stopped so that no call comes.</summary>
    private static HeadlessHost ReadyRound()
    {
        var host = RoundSimulator.OpenRound(Seed, setNumber: 1, price: 25);
        host.StepSeconds(1.5);
        host.World.Instance<GameplayManager>().IsFinesh = true;
        return host;
    }

    private static IReadOnlyList<pootManager> Poots(HeadlessHost host) => host.World.Instance<GameplayManager>().Poots;
}
