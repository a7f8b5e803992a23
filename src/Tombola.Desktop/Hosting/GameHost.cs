using Raylib_cs;
using Tombola.Desktop.Audio;
using Tombola.Desktop.Cli;
using Tombola.Desktop.Input;
using Tombola.Desktop.Rendering;
using Tombola.Engine.Scenes;
using Tombola.Game.Text;

namespace Tombola.Desktop.Hosting;

/// <summary>
/// The window and its loop. Each pass reads input (update), then runs the world's frame with drawing in its
/// place (draw, by <see cref="FramePresenter"/>). A frame that would look exactly like the one on screen is not
/// painted again: the loop only waits for the next one, so an idle screen costs almost nothing.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The window's title: the game's Arabic name, which the window system shapes and lays out itself.</summary>
    public const string Title = Captions.Title;

    /// <summary>The window's class name, the same as the program's and its desktop entry's.</summary>
    public const string ClassName = "tombola";

    // Even an unchanged frame is painted this often, in case the window system lost what was shown.
    private const double RefreshSeconds = 1.0;
    private const double FrameSeconds = 1.0 / 60.0;

    // The frames before a picture that are painted as in play, so that the picture is made as a played frame is.
    private const double ScreenshotWarmUpSeconds = 0.1;

    private readonly DesktopOptions options;
    private readonly World world;
    private readonly RaylibSoundBackend sound;
    private readonly Action<string> log;
    private readonly FrameClock clock;
    private readonly InputBridge input;
    private readonly WindowAttention attention = new();
    private readonly bool watchAttention;
    private readonly bool skipUnchanged;
    private readonly FrameMeasure? measure;
    private readonly ScriptedInput? script;
    private readonly WindowMemory windowMemory;
    private FramePresenter? presenter;
    private double shownAt = double.NegativeInfinity;

    // Seconds of frames run while the game clock was paused: a screenshot's time counts them, so that a paused
    // screen (a round's pause or help overlay) can be shot too.
    private double pausedSeconds;
    private double frameStart;
    private bool screenshotPending;
    private bool screenshotFailed;
    private bool windowOpen;
    private bool shownFocused;

    public GameHost(DesktopOptions options, World world, RaylibSoundBackend sound, string assets, Action<string> log)
    {
        this.options = options;
        this.world = world;
        this.sound = sound;
        this.log = log;
        input = new InputBridge(log);
        Assets = assets;
        screenshotPending = options.Screenshot is not null;
        measure = options.Measure is { } stretch ? new FrameMeasure(stretch.From, stretch.To) : null;
        clock = new FrameClock(screenshotPending || measure is not null ? FrameSeconds : null);
        script = options.Input is { } steps ? ScriptedInput.Parse(steps).Script : null;
        skipUnchanged = options.VSync && !screenshotPending && measure is null && script is null;
        watchAttention = !screenshotPending && measure is null && script is null && options.Frames is null && options.AutoPlay is null;
        windowMemory = new WindowMemory(options, world.Preferences);
    }

    public string Assets { get; }

    public long Frames { get; private set; }

    /// <summary>Opens the window, shows <paramref name="scene"/> and runs until the window closes; returns the exit code.</summary>
    public int Run(string scene, TextWriter output)
    {
        presenter = new FramePresenter(Assets, log);
        if (!OpenWindow(output, scene))
        {
            return 1;
        }

        measure?.WindowOpen();
        var started = clock.Now;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            frameStart = clock.Now;
            var delta = clock.Next();
            Update();
            world.RunFrame(delta, Draw);
            pausedSeconds += world.Clock.Paused ? world.Clock.UnscaledDeltaTime : 0;
            Frames++;
            measure?.FrameEnded(world.Clock.Time, clock.Now - frameStart, output);
            if (options.Frames is { } limit && Frames >= limit || options.Screenshot is not null && !screenshotPending
                || measure is not null && measure.Done(world.Clock.Time))
            {
                break;
            }
        }

        measure?.Report(output);

        windowMemory.Save();

        // Closing the window is a focus loss like any other: a name being typed is stored.
        world.Shutdown();
        if (options.ReportFps)
        {
            var seconds = clock.Now - started;
            output.WriteLine(FormattableString.Invariant($"frames: {Frames}, seconds: {seconds:0.00}, fps: {Frames / Math.Max(seconds, 1e-9):0.0}"));
        }

        if (screenshotPending)
        {
            // The run ended (--frames, or the window was closed) before the picture was due: no picture is a failure.
            log(FormattableString.Invariant(
                $"Screenshot: could not take {options.Screenshot}: the run ended after {Frames} frames, at {world.Clock.Time:0.###} s of game time, before --at {options.ScreenshotAt:0.###}."));
            return 1;
        }

        return screenshotFailed ? 1 : 0;
    }

    public void Dispose()
    {
        presenter?.Dispose();
        if (windowOpen)
        {
            ButtonEvents.Uninstall();
            Raylib.CloseWindow();
            windowOpen = false;
        }
    }

    // Run while the window opens, on another thread: nothing else touches the world, the presenter or the sound
    // until the window is open. The audio device was opened before, on the host's thread, and the scene's music may
    // start here: its first calls into the sound library come from this thread, none from the host's meanwhile. The scene is also drawn once into a draw list at the window's size, which the first frame
    // throws away: that reads the fonts and images it shows and readies the code that draws, so the first frame,
    // drawn once the window is open, finds them ready.
    private void LoadFirstScene(string scene)
    {
        measure?.SceneLoading();
        world.LoadSceneNow(scene);
        measure?.SceneLoaded();
        presenter!.Build(world, Letterbox.Fit(options.WindowWidth, options.WindowHeight));
        measure?.DrawnAhead();
    }

    private bool OpenWindow(TextWriter output, string scene)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (skipUnchanged)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);

        // The first scene is built meanwhile, and the icon's pictures read: trying the display and opening the window
        // keep this thread waiting on the window system for most of a tenth of a second, and neither needs a window.
        var loading = Task.Run(() =>
        {
            LoadFirstScene(scene);
            return WindowIcon.Load(Assets, log);
        });
        using var probe = DisplayProbe.Open();
        if (probe.Problem is { } problem)
        {
            log($"Window: {problem}.");
            loading.GetAwaiter().GetResult().Dispose();
            return false;
        }

        // The window system names the window's class (X11's WM_CLASS) after the title it is opened with; a desktop
        // menu finds the window's entry (tombola.desktop) by that name, so the window opens as "tombola" and then
        // takes its Arabic title.
        var (width, height) = windowMemory.Opening;
        Raylib.InitWindow(width, height, ClassName);

        // Known before the scene's build is waited on: a fault in the build comes out of that wait, and the window
        // it leaves open must still be closed.
        windowOpen = Raylib.IsWindowReady();
        using var icon = loading.GetAwaiter().GetResult();
        if (!windowOpen)
        {
            log("Window: no window could be opened.");
            return false;
        }

        presenter!.WindowOpened();
        Raylib.SetWindowTitle(Title);
        icon.Apply();
        Raylib.SetWindowMinSize(CommandLine.MinWindowWidth, CommandLine.MinWindowHeight);
        windowMemory.Restore();

        // Escape belongs to the game (it ends an edit), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);

        // The frame is ended by hand (FrameEnd), so the library's frame limit would never apply: the host paces.
        Raylib.SetTargetFPS(0);

        // Shapes are built in whatever winding suits them.
        Rlgl.DisableBackfaceCulling();

        // Something is on screen at once; the shape shader and the first frame take a few tens of milliseconds more.
        OpeningBackdrop.Show();
        measure?.Presented(output);
        return true;
    }

    private void Update()
    {
        // Nobody sees decoration move in a window that is hidden, minimised or behind another; a picture or a
        // measured run is taken as it would be seen.
        world.DecorationStill = skipUnchanged && (Raylib.IsWindowHidden() || Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused());
        input.Poll(world.Input, Canvas());
        script?.Feed(world.Input, world.Clock.Time + pausedSeconds);

        // Only a player at the window is told it was left: a picture, a scripted or measured run, a run of so many
        // frames and a round the machine plays go on whatever happens to the window (runs side by side on one
        // screen take the focus from each other).
        if (watchAttention)
        {
            attention.Poll(world.Input);
        }

        if (input.FullScreenToggled)
        {
            windowMemory.Toggling();
            Raylib.ToggleBorderlessWindowed();
        }

        sound.Update();
    }

    private void Draw()
    {
        if (measure is not null && !measure.Draws(world.Clock.Time))
        {
            return;
        }

        // A run for a picture paints only its last few frames: the game runs the same undrawn, and a picture of a
        // round's end comes in seconds instead of minutes.
        var shotIn = options.ScreenshotAt - (world.Clock.Time + pausedSeconds);
        if (screenshotPending && shotIn > ScreenshotWarmUpSeconds)
        {
            Raylib.PollInputEvents();
            return;
        }

        var canvas = Canvas();
        var changed = presenter!.Build(world, canvas);
        var shoot = screenshotPending && shotIn <= 1e-9;
        var now = clock.Now;
        var focused = Raylib.IsWindowFocused();
        var same = !changed && !input.Active && now - shownAt < RefreshSeconds && !Raylib.IsWindowResized() && focused == shownFocused;
        if (Raylib.IsWindowMinimized() || skipUnchanged && same && !shoot)
        {
            Raylib.PollInputEvents();
            WaitForFrameEnd();
            return;
        }

        screenshotFailed |= !presenter.Present(canvas, shoot ? options.Screenshot : null);
        screenshotPending &= !shoot;
        shownAt = now;
        shownFocused = focused;
        if (skipUnchanged)
        {
            WaitForFrameEnd();
        }
    }

    // A plain sleep to the end of the 1/60 s frame: Raylib's own wait spins through the end of each wait.
    private void WaitForFrameEnd()
    {
        var wait = FrameSeconds - (clock.Now - frameStart);
        if (wait > 0)
        {
#pragma warning disable RS0030 // The window waits out real time between frames; the game clock is not involved.
            Thread.Sleep(TimeSpan.FromSeconds(wait));
#pragma warning restore RS0030
        }
    }

    private static CanvasTransform Canvas() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

}
