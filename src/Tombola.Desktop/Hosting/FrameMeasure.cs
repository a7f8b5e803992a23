using System.Diagnostics;
using System.Globalization;

namespace Tombola.Desktop.Hosting;

// The window benchmark's figures are real time, read only in a run with --measure.
#pragma warning disable RS0030

/// <summary>
/// The figures the window benchmark reads from a run with --measure: a line as soon as the window shows its first
/// picture (the benchmark times the process start to it), a line when the world's first frame has been shown, with how
/// long the scene's load and that frame took (the load runs while the window opens, so its time is added to the time
/// from the open window to the frame shown; the scene drawn ahead meanwhile has a line of its own), the time of every frame drawn in the stretch asked for, and the peak resident
/// memory. The same lines come from the
/// benchmark's empty window, so both are read alike.
/// </summary>
public sealed class FrameMeasure(double from, double to)
{
    public const string Prefix = "measure:";

    private readonly Stopwatch load = new();
    private readonly Stopwatch ahead = new();
    private readonly Stopwatch watch = new();
    private readonly List<double> frames = new(8192);
    private bool presented;
    private bool firstFrameShown;

    public double From { get; } = from;

    public double To { get; } = to;

    /// <summary>Whether the frame at <paramref name="gameTime"/> is drawn: the first one and those of the stretch.</summary>
    public bool Draws(double gameTime) => !firstFrameShown || gameTime + 1e-9 >= From;

    /// <summary>Called just before the first scene is loaded, on the thread that loads it.</summary>
    public void SceneLoading() => load.Restart();

    /// <summary>Called once the first scene is loaded, on the thread that loaded it.</summary>
    public void SceneLoaded()
    {
        load.Stop();
        ahead.Restart();
    }

    /// <summary>
    /// Called once that thread has drawn the scene ahead (reading its fonts and images). That time is reported on
    /// its own line and left out of the first frame's: it passes while the window opens.
    /// </summary>
    public void DrawnAhead() => ahead.Stop();

    /// <summary>Called once the window is open and the scene loaded: the first frame is timed from here.</summary>
    public void WindowOpen() => watch.Restart();

    /// <summary>Called once the window shows its first picture, whether a frame of the world or not.</summary>
    public void Presented(TextWriter output)
    {
        if (!presented)
        {
            presented = true;
            output.WriteLine($"{Prefix} presented");
            output.Flush();
        }
    }

    /// <summary>Called after each frame; <paramref name="seconds"/> is its length in real time.</summary>
    public void FrameEnded(double gameTime, double seconds, TextWriter output)
    {
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            Presented(output);
            output.WriteLine(Invariant($"{Prefix} first-frame-ms {(load.Elapsed + watch.Elapsed).TotalMilliseconds:0.###}"));
            output.WriteLine(Invariant($"{Prefix} drawn-ahead-ms {ahead.Elapsed.TotalMilliseconds:0.###}"));
            output.Flush();
        }
        else if (gameTime + 1e-9 >= From)
        {
            frames.Add(seconds * 1000);
        }
    }

    public bool Done(double gameTime) => firstFrameShown && gameTime + 1e-9 >= To;

    public void Report(TextWriter output)
    {
        output.WriteLine($"{Prefix} frame-ms {string.Join(' ', frames.Select(f => f.ToString("0.###", CultureInfo.InvariantCulture)))}");
        using var self = Process.GetCurrentProcess();
        output.WriteLine(Invariant($"{Prefix} peak-rss-bytes {self.PeakWorkingSet64}"));
        output.Flush();
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
