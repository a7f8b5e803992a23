using System.CommandLine;
using static Tombola.Desktop.Cli.OptionKinds;

namespace Tombola.Desktop.Cli;

/// <summary>The options of the window (no command given), and the <see cref="DesktopOptions"/> they make.</summary>
public sealed class WindowOptions
{
    public Option<string> DataDir { get; } = Valued<string>("--data-dir", "DIR", "keep preferences and the log in DIR", ValueReaders.NonEmpty);

    public Option<string> Scene { get; } = Valued<string>("--scene", "NAME", "open on the scene NAME (for example Gallery)", ValueReaders.NonEmpty);

    public Option<int> Seed { get; } = Valued("--seed", "N", "the first round draws from seed N (0 or more), each later one from the next", ValueReaders.WholeNumber(CommandLine.MinSeed));

    public Option<double> TimeScale { get; } = Valued<double>("--time-scale", "X", "run game time X times as fast (0 pauses)", ValueReaders.Real);

    public Option<string> Screenshot { get; } = Valued<string>("--screenshot", "FILE", "save the window as a PNG and quit ...", ValueReaders.NonEmpty);

    public Option<double> At { get; } = Valued<double>("--at", "SECONDS", "... at this game time (default 1; seconds paused count); frames step 1/60 s each", ValueReaders.Real);

    public Option<int> Frames { get; } = Valued("--frames", "N", "quit after N frames", ValueReaders.WholeNumber(1));

    public Option<string> VSync { get; } = Valued<string>("--vsync", "on|off", "wait for the screen between frames (default on); off draws as fast as it can", ValueReaders.OnOff);

    public Option<(int Width, int Height)> Size { get; } = Valued<(int, int)>("--size", "WxH", "window size in pixels (default 1280x720, at least 800x450)", ValueReaders.Size);

    public Option<bool> Fps { get; } = Flag("--fps", "print the frames per second of the run when it ends");

    public Option<bool> Verbose { get; } = Flag("--verbose", "echo the whole debug log (tombola.log) to standard error, not only errors");

    public Option<(double From, double To)> Measure { get; } = Valued<(double, double)>(
        "--measure", "FROM:TO", "time the frames drawn from FROM to TO seconds of game time, print the figures and quit (for the window benchmark in bench/)", ValueReaders.Stretch);

    public Option<double> AutoPlay { get; } = Valued<double>(
        "--autoplay", "SECONDS", "strike the player's numbers by themselves, SECONDS after each call (a demonstration)", ValueReaders.Real);

    /// <summary>In the order the help lists them.</summary>
    public IEnumerable<Option> All => [DataDir, Scene, Seed, TimeScale, Screenshot, At, Frames, VSync, Size, Fps, Verbose, Measure, AutoPlay];

    /// <summary>The options of a line read without a problem, or the sentence of the one mistake no single option sees.</summary>
    public (DesktopOptions? Options, string? Problem) Read(ParseResult result)
    {
        var defaults = new DesktopOptions();
        var screenshot = result.Given(Screenshot);
        if (result.Given(At) is not null && screenshot is null)
        {
            return (null, "--at says when to take the picture, so it goes with --screenshot FILE.");
        }

        var (width, height) = result.Given(Size) ?? (defaults.WindowWidth, defaults.WindowHeight);
        var options = new DesktopOptions
        {
            DataDir = result.Given(DataDir),
            Scene = result.Given(Scene),
            Seed = result.Given(Seed),
            TimeScale = (float)(result.Given(TimeScale) ?? defaults.TimeScale),
            Screenshot = screenshot,
            ScreenshotAt = result.Given(At) ?? defaults.ScreenshotAt,
            Frames = result.Given(Frames),
            VSync = result.Given(VSync) is { } vsync ? vsync == "on" : defaults.VSync,
            ReportFps = result.GetValue(Fps),
            Verbose = result.GetValue(Verbose),
            AutoPlay = result.Given(AutoPlay),
            Measure = result.Given(Measure),
            WindowWidth = width,
            WindowHeight = height,
        };
        return (options, null);
    }
}
