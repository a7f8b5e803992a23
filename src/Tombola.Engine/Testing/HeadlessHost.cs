using System.Runtime.CompilerServices;
using Tombola.Engine.Audio;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;
using Tombola.Engine.Randomness;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Testing;

public sealed class HeadlessOptions
{
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>Seeds the game's random draws: the same seed, the same run.</summary>
    public int Seed { get; init; } = GameRandom.DefaultSeed;

    public ErrorPolicy ErrorPolicy { get; init; } = ErrorPolicy.Throw;

    /// <summary>Length of one frame in real seconds.</summary>
    public double FrameSeconds { get; init; } = HeadlessHost.DefaultFrameSeconds;

    public float TimeScale { get; init; } = 1f;
}

/// <summary>
/// The window's frame loop without drawing, on a virtual clock: each step is one frame of
/// <see cref="HeadlessOptions.FrameSeconds"/>. Tests build scenes, step frames, tap nodes, type into fields and
/// read labels, the log and the sounds played. Nothing here reads the wall clock.
/// </summary>
public sealed class HeadlessHost
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private readonly double frameSeconds;

    public HeadlessHost(Action<World>? install = null, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        frameSeconds = options.FrameSeconds;
        Sound = new RecordingSoundBackend();
        Log = new DebugLog();
        World = new World(new WorldOptions
        {
            Preferences = options.Preferences ?? new MemoryPreferenceStore(),
            Sound = Sound,
            Random = new GameRandom(options.Seed),
            Log = Log,
            ErrorPolicy = options.ErrorPolicy,
        });
        World.Clock.TimeScale = options.TimeScale;
        install?.Invoke(World);
    }

    public World World { get; }

    public DebugLog Log { get; }

    public RecordingSoundBackend Sound { get; }

    public IPreferenceStore Preferences => World.Preferences;

    /// <summary>Frames run so far.</summary>
    public long Frame => World.Clock.Frame;

    /// <summary>Scaled game time of the current frame.</summary>
    public double Time => World.Clock.Time;

    public string? ActiveScene => World.Scenes.ActiveScene;

    /// <summary>
    /// Runs game code between frames as the world runs its own: with this world current for the call (game code
    /// reaches the scene's class-wide instances through it), and a fault handled by the error policy. For a test
    /// that calls into the game outside a frame; nothing else in the host changes the current world.
    /// </summary>
    public void RunGameCode(Action gameCode) => World.Guard(gameCode, "game code run between frames");

    /// <summary>As <see cref="RunGameCode(Action)"/>, for a call that returns what the test reads.</summary>
    public T RunGameCode<T>(Func<T> gameCode)
    {
        T result = default!;
        World.Guard(() => result = gameCode(), "game code run between frames");
        return result;
    }

    /// <summary>Loads a scene at once; its components start in the next frame.</summary>
    public void LoadScene(string name)
    {
        World.LoadSceneNow(name);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(frameSeconds);
        }
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var until = Time + seconds - 1e-9;
        do
        {
            Step();
        }
        while (Time < until);
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>, naming the condition it
    /// waited for (the compiler fills <paramref name="waitedFor"/> with the condition's source text).
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 100_000, [CallerArgumentExpression(nameof(condition))] string waitedFor = "")
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
        }

        return condition() ? maxFrames : throw new TimeoutException($"Waited {maxFrames} frames for {waitedFor}, in vain.");
    }

    public Node? FindOrNull(string name) => World.Scenes.Find(name);

    public Node Find(string name) =>
        FindOrNull(name) ?? throw new InvalidOperationException($"No live node is named '{name}' in scene '{ActiveScene}'.");

    public T Get<T>(string nodeName)
        where T : class => Find(nodeName).Get<T>();

    /// <summary>The text of the label on the named node.</summary>
    public string Text(string nodeName) => Get<Label>(nodeName).Text;

    /// <summary>Presses and releases the pointer on the centre of the node, then runs one frame.</summary>
    public void Tap(Node node) => Tap(node.WorldRect.Center);

    public void Tap(string nodeName) => Tap(Find(nodeName));

    public void Tap(Vec2 point)
    {
        World.Input.QueuePointerMove(point);
        World.Input.QueuePointerDown(point);
        World.Input.QueuePointerUp(point);
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player) over the centre of the node, then runs one frame.</summary>
    public void Scroll(string nodeName, float notches) => Scroll(Find(nodeName).WorldRect.Center, notches);

    public void Scroll(Vec2 point, float notches)
    {
        World.Input.QueuePointerMove(point);
        World.Input.QueueScroll(point, notches);
        Step();
    }

    /// <summary>Taps the field to focus it, types the text character by character, and runs a frame.</summary>
    public void Type(InputField field, string text)
    {
        if (!field.IsFocused)
        {
            Tap(field.Node);
        }

        World.Input.QueueText(text);
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        World.Input.QueueKey(key, modifiers: modifiers);
        Step();
    }

    /// <summary>Holds a key down: its press, then <paramref name="repeats"/> repeats, one frame each.</summary>
    public void Hold(Key key, int repeats)
    {
        Press(key);
        for (var i = 0; i < repeats; i++)
        {
            World.Input.QueueKey(key, repeat: true);
            Step();
        }
    }

    /// <summary>Presses each key in turn, a frame each.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Press(key);
        }
    }

    /// <summary>Closes the game as the window's close does.</summary>
    public void Close() => World.Shutdown();

    /// <summary>
    /// Ends the edit of the focused field by taking the focus away, as a press on nothing does (Enter would also
    /// press the field's start button), and runs a frame.
    /// </summary>
    public void EndEdit()
    {
        World.Input.Focus(null);
        Step();
    }

    public IReadOnlyList<string> LogLines => Log.Lines;
}
