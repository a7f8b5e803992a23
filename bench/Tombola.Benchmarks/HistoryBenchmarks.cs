using BenchmarkDotNet.Attributes;
using Tombola.Game.History;

namespace Tombola.Benchmarks;

/// <summary>
/// The history of 200 rounds on the disk: opening it at the start (every round's check compared), and the save a
/// gift the player wins now makes in its frame (the round in play written again, the file and its copy).
/// </summary>
[MemoryDiagnoser]
public class HistoryBenchmarks
{
    private static readonly DateTimeOffset Played = new(2026, 12, 24, 3, 40, 0, TimeSpan.Zero);

    private string folder = "";
    private RoundHistory history = null!;
    private RoundRecord inPlay = null!;

    [GlobalSetup]
    public void Fill()
    {
        folder = Path.Combine(Path.GetTempPath(), "tombola-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        history = HistoryFile.Open(folder, null, new Standing());
        for (var n = 1; n <= RoundHistory.Kept; n++)
        {
            history.Append(Round(n, inPlay: false));
        }

        inPlay = Round(RoundHistory.Kept + 1, inPlay: true);
        history.Begin(inPlay);
    }

    [Benchmark]
    public void SaveInPlay() => history.UpdateInPlay(inPlay);

    [Benchmark]
    public RoundHistory Open() => HistoryFile.Open(folder, null, new Standing());

    [GlobalCleanup]
    public void Remove() => Directory.Delete(folder, recursive: true);

    // A round of 58 calls and seven gifts, as a round played to its end has.
    private static RoundRecord Round(int number, bool inPlay)
    {
        string[] keys = ["fLine", "mLine", "lLine", "corners", "card", "allCard", "sHLine"];
        var gifts = keys.Select((g, i) => new RecordedGift(g, i == 4 ? RoundRecord.PlayerWinner : "Player#_" + (10 + i), 10 + 6 * i, 60.5 + 30 * i, 0.25)).ToList();
        return new RoundRecord(number, Played.AddMinutes(number), number * 3, 14, 25, [.. Enumerable.Range(1, 58)], gifts, ["card"], 50, 75, !inPlay, 300, 90, 1.5)
        {
            InPlay = inPlay,
        };
    }

    private sealed class Standing : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Played;
    }
}
