using BenchmarkDotNet.Attributes;
using Tombola.Engine.Testing;
using Tombola.Game.Round;
using Tombola.Game.Set;
using Tombola.Game.Simulation;

namespace Tombola.Benchmarks;

/// <summary>
/// The frames in which the round screen's looks have work: a frame in which a number is called onto the wheels
/// (the count, the board, the wheels' countdowns and the marks on the cells are rewritten) and a frame in which
/// the player's tap strikes a number (the daub, the marks and the gift bar's counts).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[IterationCount(60)]
public class RoundScreenBenchmarks
{
    private const int Seed = 1;

    // As in the poots' strike frame: half the pool, past which most gifts are gone.
    private const int NumbersPerRound = 45;

    private HeadlessHost host = null!;
    private int[] order = [];
    private int next = NumbersPerRound;

    [IterationSetup(Target = nameof(CallFrame))]
    public void SetUpCall()
    {
        var number = NextNumber();
        var round = host.World.Instance<GameplayManager>();
        // Falls due in the measured frame's delayed calls; its first step writes wheel 0 and tells the looks.
        round.Invoke(() => round.StartCoroutine(round.PushStack(number)), 0);
    }

    [Benchmark]
    public void CallFrame() => host.Step();

    [IterationSetup(Target = nameof(PlayerStrikeFrame))]
    public void SetUpStrike()
    {
        var number = NextNumber();
        var round = host.World.Instance<GameplayManager>();
        round.StartCoroutine(round.PushStack(number));
        foreach (var cardNode in host.World.Instance<OnSet>().Node.Children)
        {
            var card = cardNode.Get<OnCard>();
            var position = card.valuePosInCard.IndexOf(number);
            if (position >= 0)
            {
                var point = card.cardNumList[position].Node.WorldRect.Center;
                host.World.Input.QueuePointerDown(point);
                host.World.Input.QueuePointerUp(point);
            }
        }
    }

    [Benchmark]
    public void PlayerStrikeFrame() => host.Step();

    private int NextNumber()
    {
        if (next == NumbersPerRound)
        {
            host = RoundSimulator.OpenRound(Seed, setNumber: 1, price: 25);
            host.StepSeconds(1.5);
            host.World.Instance<GameplayManager>().IsFinesh = true;
            order = [.. Enumerable.Range(1, 90).OrderBy(_ => host.World.Random.Range(0, 1 << 30))];
            next = 0;
        }

        return order[next++];
    }
}
