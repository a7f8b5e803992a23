/*
 * Declares the window's options and turns a parsed line into settings. Each option pairs its help
 * text with a reader that checks the value during parsing; CommandLine puts the options of All on
 * its root command, parses, and calls Read once no mistake was found. Read must run on the same
 * instance whose options were parsed, since results are looked up by option object. It also relies
 * on that earlier check, because TryGet ignores the sentence a reader returns.
 */
using System.CommandLine;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop.Cli;

/// <summary>The options of the window (no command given), and the <see cref="DesktopOptions"/> they make.</summary>
public sealed class WindowOptions
{
    public ValueOption<string> DataDir { get; } = new("--data-dir", "DIR", "keep preferences and the log in DIR", ValueReaders.Path);

    /// <summary>
    /// SceneNames is passed as a method, not called, so making this option does not fetch the
    /// names.
    /// </summary>
    public ValueOption<string> Scene { get; } = new("--scene", "NAME", "open on the scene NAME (for example Gallery)", ValueReaders.OneOfNames(WorldSetup.SceneNames));

    public ValueOption<int> Seed { get; } = new("--seed", "N", "the first round draws from seed N (0 or more), each later one from the next", ValueReaders.WholeNumber(CommandLine.MinSeed));

    /// <summary>
    /// The reader refuses anything above float.MaxValue, such as 1e39, so the cast to float in Read
    /// stays finite.
    /// </summary>
    public ValueOption<double> TimeScale { get; } = new("--time-scale", "X", "run game time X times as fast (0 pauses)", ValueReaders.Real);

    public ValueOption<string> Screenshot { get; } = new("--screenshot", "FILE", "save the window as a PNG and quit ...", ValueReaders.PngFile);

    public ValueOption<double> At { get; } = new("--at", "SECONDS", "... at this game time (default 1; seconds paused count); frames step 1/60 s each", ValueReaders.Real);

    public ValueOption<int> Frames { get; } = new("--frames", "N", "quit after N frames", ValueReaders.WholeNumber(1));

    public ValueOption<string> VSync { get; } = new("--vsync", "on|off", "wait for the screen between frames (default on); off draws as fast as it can", ValueReaders.OnOff, suggestions: ["on", "off"]);

    /// <summary>
    /// The sizes in this help text are written out by hand; keep them in step with DesktopOptions
    /// and the minimums in CommandLine.
    /// </summary>
    public ValueOption<ValueReaders.Pixels> Size { get; } = new("--size", "WxH", "window size in pixels (default 1280x720, at least 800x450)", ValueReaders.Size);

    /// <summary>
    /// A flag carries no value token, so Read asks IsGiven about it instead of TryGet.
    /// </summary>
    public Option<string> Fps { get; } = OptionKinds.Flag("--fps", "print the frames per second of the run when it ends");

    public Option<string> Verbose { get; } = OptionKinds.Flag("--verbose", "echo the whole debug log (tombola.log) to standard error, not only errors");

    /// <summary>
    /// FROM may equal TO: 150:150 is accepted, 210:150 is refused.
    /// </summary>
    public ValueOption<ValueReaders.GameTimes> Measure { get; } = new(
        "--measure", "FROM:TO", "time the frames drawn from FROM to TO seconds of game time, print the figures and quit (for the window benchmark in bench/)", ValueReaders.Stretch);

    public ValueOption<double> AutoPlay { get; } = new(
        "--autoplay", "SECONDS", "strike the player's numbers by themselves, SECONDS after each call (a demonstration)", ValueReaders.Real);

    public ValueOption<string> Input { get; } = new(
        "--input", "SCRIPT", "keys, clicks, typing and the wheel at game times, like '2 key Tab; 2.5 click 640 360; 3 type Sami' (for screenshots)", ValueReaders.InputScript);

    /// <summary>In the order the help lists them.</summary>
    public IEnumerable<Option> All =>
        [DataDir.Option, Scene.Option, Seed.Option, TimeScale.Option, Screenshot.Option, At.Option, Frames.Option, VSync.Option, Size.Option, Fps, Verbose, Measure.Option, AutoPlay.Option, Input.Option];

    /// <summary>The options of a line read without a mistake, or the sentence of the one mistake no single option sees.</summary>
    public (DesktopOptions? Options, string? Problem) Read(ParseResult result)
    {
        var defaults = new DesktopOptions();
        var hasScreenshot = Screenshot.TryGet(result, out var screenshot);
        // Each reader sees only its own option, so this pairing is checked here. The reverse is
        // fine: --screenshot alone uses the default time.
        if (result.IsGiven(At.Option) && !hasScreenshot)
        {
            return (null, "--at says when to take the picture, so it goes with --screenshot FILE.");
        }

        // Both branches are Pixels records, split into two numbers: --size 1024x768 gives 1024 and
        // 768, no --size gives 1280 and 720.
        var (width, height) = Size.TryGet(result, out var size) ? size : new ValueReaders.Pixels(defaults.WindowWidth, defaults.WindowHeight);
        // Null marks an option left out, which differs from zero: --seed 0 gives Seed 0, no --seed
        // gives null. SizeGiven is true even for --size 1280x720, though the numbers equal the
        // defaults.
        var options = new DesktopOptions
        {
            DataDir = DataDir.TryGet(result, out var dataDir) ? dataDir : null,
            Scene = Scene.TryGet(result, out var scene) ? scene : null,
            Seed = Seed.TryGet(result, out var seed) ? seed : null,
            TimeScale = TimeScale.TryGet(result, out var timeScale) ? (float)timeScale : defaults.TimeScale,
            Screenshot = hasScreenshot ? screenshot : null,
            ScreenshotAt = At.TryGet(result, out var at) ? at : defaults.ScreenshotAt,
            Frames = Frames.TryGet(result, out var frames) ? frames : null,
            VSync = VSync.TryGet(result, out var vsync) ? vsync == "on" : defaults.VSync,
            ReportFps = result.IsGiven(Fps),
            Verbose = result.IsGiven(Verbose),
            AutoPlay = AutoPlay.TryGet(result, out var autoPlay) ? autoPlay : null,
            Input = Input.TryGet(result, out var input) ? input : null,
            Measure = Measure.TryGet(result, out var measure) ? (measure.From, measure.To) : null,
            WindowWidth = width,
            WindowHeight = height,
            SizeGiven = result.IsGiven(Size.Option),
        };
        // Exactly one half of the pair is null on either return; CommandLine takes null options to
        // mean there is a sentence.
        return (options, null);
    }
}
