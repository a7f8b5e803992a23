using System.Diagnostics;
using System.Globalization;

namespace Tombola.WindowBench;

/// <summary>
/// What one run of the game or of the empty window printed, and how long it took to show its first picture
/// (<see cref="StartMs"/>) and the first frame of its scene (<see cref="SceneMs"/>; the same time for the empty window).
/// </summary>
public sealed record ChildRun(double StartMs, double SceneMs, double FirstFrameMs, double AheadMs, double[] FrameMs, long PeakRssBytes)
{
    private const string Prefix = "measure: ";

    /// <summary>Starts <paramref name="file"/>, times the start to its "presented" line and reads its figures.</summary>
    public static ChildRun Run(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        double start = double.NaN, scene = double.NaN, first = double.NaN, ahead = double.NaN;
        double[] frames = [];
        long rss = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Prefix, StringComparison.Ordinal))
            {
                continue;
            }

            var parts = line[Prefix.Length..].Split(' ', 2);
            var value = parts.Length > 1 ? parts[1] : "";
            switch (parts[0])
            {
                case "presented":
                    start = watch.Elapsed.TotalMilliseconds;
                    break;
                case "first-frame-ms":
                    scene = watch.Elapsed.TotalMilliseconds;
                    first = Number(value);
                    break;
                case "drawn-ahead-ms":
                    ahead = Number(value);
                    break;
                case "frame-ms":
                    frames = value.Length == 0 ? [] : [.. value.Split(' ').Select(Number)];
                    break;
                case "peak-rss-bytes":
                    rss = long.Parse(value, CultureInfo.InvariantCulture);
                    break;
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0 || double.IsNaN(start))
        {
            throw new InvalidOperationException($"{file} {string.Join(' ', info.ArgumentList)} exited with {process.ExitCode} before its figures: {errors.Result}");
        }

        return new ChildRun(start, scene, first, ahead, frames, rss);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
