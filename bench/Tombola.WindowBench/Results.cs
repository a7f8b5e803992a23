/*
 * Gathers the figures of finished runs and writes them as a Markdown table. The caller fills the
 * four lists, then calls Print, which reduces each run to one number per figure and takes the
 * median of those numbers over the runs. The start lists feed the rows timed from process start;
 * the round lists feed the frame, scene and memory rows. Print needs at least one run in each
 * list.
 */
using System.Globalization;

namespace Tombola.WindowBench;

/// <summary>The runs of both sides, and the table of their medians.</summary>
public sealed class Results
{
    public List<ChildRun> GameStart { get; } = [];

    public List<ChildRun> GameRound { get; } = [];

    public List<ChildRun> EmptyStart { get; } = [];

    public List<ChildRun> EmptyRound { get; } = [];

    public void Print(TextWriter output, int runs, double from, double to)
    {
        output.WriteLine(Invariant($"{runs} runs of each, interleaved; medians. Frames: {from} s to {to} s of game time, 1/60 s steps."));
        output.WriteLine();
        output.WriteLine("| figure | game | empty window | ratio |");
        output.WriteLine("|---|---:|---:|---:|");
        Row(output, "process start to the first presented frame", Median(GameStart, r => r.StartMs), Median(EmptyStart, r => r.StartMs));
        Row(output, "process start to the splash's first frame", Median(GameStart, r => r.SceneMs), Median(EmptyStart, r => r.SceneMs));
        // The percentile is taken inside each run first and the median over the runs after, so one
        // disturbed run weighs less than if all frames were pooled.
        Row(output, "frame, p50", Median(GameRound, r => Percentile(r.FrameMs, 0.50)), Median(EmptyRound, r => Percentile(r.FrameMs, 0.50)));
        Row(output, "frame, p99", Median(GameRound, r => Percentile(r.FrameMs, 0.99)), Median(EmptyRound, r => Percentile(r.FrameMs, 0.99)));
        Row(output, "frame, max", Median(GameRound, r => r.FrameMs.Max()), Median(EmptyRound, r => r.FrameMs.Max()));
        output.WriteLine(Invariant(
            $"| frames over {LongFrameMs} ms (a 60 Hz frame) | {Median(GameRound, r => LongFrames(r.FrameMs)):0} | {Median(EmptyRound, r => LongFrames(r.FrameMs)):0} | — |"));
        output.WriteLine(Invariant($"| first frame of the game scene (load to shown) | {Median(GameRound, r => r.FirstFrameMs):0.0} ms | — | — |"));
        output.WriteLine(Invariant($"| the game scene drawn ahead while the window opens (not in the row above) | {Median(GameRound, r => r.AheadMs):0.0} ms | — | — |"));
        // 1048576 bytes make one MiB. The last column is the difference of the two medians, not a
        // median of differences run by run.
        var game = Median(GameRound, r => r.PeakRssBytes) / 1048576.0;
        var empty = Median(EmptyRound, r => r.PeakRssBytes) / 1048576.0;
        output.WriteLine(Invariant($"| peak resident memory in the round | {game:0} MiB | {empty:0} MiB | +{game - empty:0} MiB |"));
        output.WriteLine();
        output.WriteLine(Invariant($"frames per run: game {GameRound[0].FrameMs.Length}, empty window {EmptyRound[0].FrameMs.Length}"));
    }

    private const double LongFrameMs = 16.7;

    // Counted beside the longest frame: on a loaded machine one stray frame decides the maximum, while frames that the
    // game itself makes long come back in every run.
    private static int LongFrames(double[] frames) => frames.Count(f => f > LongFrameMs);

    private static void Row(TextWriter output, string figure, double game, double empty) =>
        output.WriteLine(Invariant($"| {figure} | {game:0.00} ms | {empty:0.00} ms | {game / empty:0.00}× |"));

    /// <summary>
    /// Sorts one figure per run: of 5 runs it takes index 2, of 4 the mean of indexes 1 and 2. An
    /// empty list throws.
    /// </summary>
    private static double Median(List<ChildRun> runs, Func<ChildRun, double> figure)
    {
        var values = runs.Select(figure).Order().ToArray();
        var mid = values.Length / 2;
        return values.Length % 2 == 1 ? values[mid] : (values[mid - 1] + values[mid]) / 2;
    }

    // Nearest rank: the smallest time that at least this share of the frames stay within.
    private static double Percentile(double[] frames, double share)
    {
        var sorted = frames.Order().ToArray();
        // For 50 frames and a share of 0.99, 49.5 rounds up to rank 50, which is index 49. An
        // empty array throws in the clamp.
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
