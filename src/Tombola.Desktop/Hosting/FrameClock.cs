using System.Diagnostics;

namespace Tombola.Desktop.Hosting;

// The window's real time, which this clock turns into the game clock's frame steps: the one place it is read.
#pragma warning disable RS0030

/// <summary>
/// The real time of each frame for the world. A stall (a dragged window, a slow disk) counts as at most a quarter
/// of a second, so the game slows for a moment instead of jumping ahead. With a fixed step every frame is that
/// long whatever the machine does, so a screenshot at a given game time always shows the same thing.
/// </summary>
public sealed class FrameClock
{
    public const double MaxDelta = 0.25;

    private readonly double? fixedStep;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last;

    public FrameClock(double? fixedStep = null) => this.fixedStep = fixedStep;

    /// <summary>Real seconds since the clock started.</summary>
    public double Now => watch.Elapsed.TotalSeconds;

    public double Next()
    {
        var now = Now;
        var delta = now - last;
        last = now;
        return fixedStep ?? Math.Clamp(delta, 0, MaxDelta);
    }
}
