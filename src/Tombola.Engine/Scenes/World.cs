using Tombola.Engine.Audio;
using Tombola.Engine.Input;
using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;
using Tombola.Engine.Randomness;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Scenes;

/// <summary>What the world does with an exception thrown by game code in a frame.</summary>
public enum ErrorPolicy
{
    /// <summary>Write it to the debug log, keep it in <see cref="World.Errors"/>, and go on (the desktop game).</summary>
    LogAndContinue,

    /// <summary>Log it and throw it out of the frame (tests, so that a fault fails loudly).</summary>
    Throw,
}

public sealed class WorldOptions
{
    public IPreferenceStore? Preferences { get; init; }
    public ISoundBackend? Sound { get; init; }
    public IRandomSource? Random { get; init; }
    public DebugLog? Log { get; init; }
    public ErrorPolicy ErrorPolicy { get; init; } = ErrorPolicy.LogAndContinue;
}

/// <summary>
/// One running game: the clock, the scheduler, the scenes, input, the preference store, sound, the log and the
/// random source, and the class-wide registrations of the scene objects that others must reach.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<Component> pendingStart = [];

    // Bumped whenever a component is added or a node becomes active: only then can a component waiting for its
    // start (most of them wait on a hidden node) become ready, so frames in between need not look.
    private long startChanges;
    private long startsLookedAt = -1;
    // Each component beside its Update as a delegate made once: the frame's loop then makes no type test, and a
    // delegate call costs the same whatever the type, where an interface call over many types does not. Kept in
    // creation order; a component whose updates are off leaves it at the end of the frame and comes back in its
    // place when they are turned on again.
    private readonly List<(Component Component, Action Update)> updatable = [];
    // The index of the update running while the pass runs, else -1: a component put back before it moves it on.
    private int updating = -1;
    // Set when an update may have to leave the list (turned off or disabled, its node hidden or destroyed, or added
    // on a hidden node), so that a frame in which none did does not look.
    private bool updatesMayLeave;
    private readonly Dictionary<Type, object> registered = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly List<string> errors = [];
    private long componentCount;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock, ReportError);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        Log = options.Log ?? new DebugLog();
        Random = options.Random ?? new GameRandom(GameRandom.DefaultSeed);
        Audio = new AudioSystem(options.Sound ?? new SilentSoundBackend(), Clock);
        ErrorPolicy = options.ErrorPolicy;
    }

    /// <summary>
    /// The world whose code is running on this thread: set by the engine alone, while a frame, a scene load, a
    /// component's own code or a task's first step runs. Making a world does not make it current. Read only by the
    /// class-wide accessors of the scene objects (<c>GameplayManager.instanse</c> and the like).
    /// </summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public GameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public IPreferenceStore Preferences { get; }
    public DebugLog Log { get; }
    public IRandomSource Random { get; }
    public AudioSystem Audio { get; }
    public ErrorPolicy ErrorPolicy { get; }

    /// <summary>Faults caught in game code, one line each.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Makes this world current on this thread until the returned scope is disposed.</summary>
    internal static IDisposable Enter(World world)
    {
        var previous = current;
        current = world;
        return new Scope(previous);
    }

    /// <summary>Makes this world current and returns the one that was, for a caller that puts it back itself.</summary>
    internal World? SwapIn()
    {
        var previous = current;
        current = this;
        return previous;
    }

    internal static void PutBack(World? previous) => current = previous;

    /// <summary>Registers <paramref name="value"/> as the class-wide instance of <typeparamref name="T"/>.</summary>
    public void Register<T>(T? value)
        where T : class
    {
        if (value is null)
        {
            registered.Remove(typeof(T));
        }
        else
        {
            registered[typeof(T)] = value;
        }
    }

    public T? Registered<T>()
        where T : class => registered.TryGetValue(typeof(T), out var v) ? (T)v : null;

    /// <summary>The registered instance; its absence is a fault in the order in which the scene was built.</summary>
    public T Instance<T>()
        where T : class =>
        Registered<T>() ?? throw new InvalidOperationException($"{typeof(T).Name}.instanse is not registered.");

    public void AddService<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Service<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Loads a scene now, outside the frame loop (the host's first scene).</summary>
    public void LoadSceneNow(string name) => Scenes.LoadNow(name);

    /// <summary>
    /// Runs one frame. The order of a frame, which every host (window or headless) follows:
    /// <list type="number">
    /// <item>a scene load asked for in the previous frame takes effect (old scene destroyed, new one built);</item>
    /// <item>the clock advances by <paramref name="realDelta"/> times the time scale;</item>
    /// <item>input queued since the previous frame is routed (pointer, keys, typed text);</item>
    /// <item>start: components not yet started whose node is active, in creation order;</item>
    /// <item>update: every started, enabled component on an active node;</item>
    /// <item>delayed calls that are due, in the order they were scheduled;</item>
    /// <item>timed waits (and next-frame waits) that are due, in the order the tasks were started;</item>
    /// <item>a focused control that a panel or a question now covers loses the focus;</item>
    /// <item>drawing (<paramref name="draw"/>; nothing in the headless host);</item>
    /// <item>end-of-frame waits, in the order the tasks were started;</item>
    /// <item>delayed destroys that are due; finished tasks are dropped.</item>
    /// </list>
    /// </summary>
    public void RunFrame(double realDelta, Action? draw = null)
    {
        var previous = current;
        current = this;
        try
        {
            if (Scenes.TakePending(out var scene))
            {
                Scenes.LoadNow(scene);
            }

            Clock.BeginFrame(realDelta);
            Input.Dispatch();
            RunStarts();
            RunUpdates();
            Scheduler.RunDelayedCalls();
            Scheduler.RunTimedWaits();
            Input.DropCoveredFocus();
            draw?.Invoke();
            Scheduler.RunEndOfFrameWaits();
            Scheduler.RunDelayedDestroys();
            Scheduler.Compact();
            DropStoppedUpdates();
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>
    /// While set, decoration stands still: tweens that move on in steps (<see cref="Controls.Tween.Step"/>, the
    /// screens' floats and breathings) keep their place. The window sets it while nobody sees it move (hidden,
    /// minimised or not focused); everything else goes on as ever.
    /// </summary>
    public bool DecorationStill { get; set; }

    /// <summary>True once the game asked to close (the quit button); the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raised by <see cref="Shutdown"/>, for what must be written before the game closes.</summary>
    public event Action? ShuttingDown;

    /// <summary>
    /// The game is closing (its window closed, or the player quit): what must not be lost is finished now; a
    /// focused control loses the focus, so a name being typed is stored.
    /// </summary>
    public void Shutdown()
    {
        var previous = current;
        current = this;
        try
        {
            Input.Focus(null);
            ShuttingDown?.Invoke();
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>Live nodes in the world, survivors included.</summary>
    public int LiveNodeCount => Scenes.AllNodes().Count();

    internal void RegisterComponent(Component component)
    {
        component.CreationOrder = ++componentCount;
        pendingStart.Add(component);
        startChanges++;
        if (component is IUpdatable perFrame)
        {
            component.UpdateCall = perFrame.Update;
            component.UpdatesWanted = true;
            component.InUpdateList = true;
            updatable.Add((component, component.UpdateCall));
            updatesMayLeave = true;
        }
    }

    /// <summary>Turns a component's updates on or off (see <see cref="Component.UpdatesOn"/>).</summary>
    internal void SetUpdates(Component component, bool on)
    {
        if (component.UpdateCall is null || component.UpdatesWanted == on)
        {
            return;
        }

        component.UpdatesWanted = on;
        if (on)
        {
            PutBackUpdates(component);
        }
        else
        {
            updatesMayLeave = true;
        }
    }

    /// <summary>
    /// The node of <paramref name="component"/> was shown, or the component enabled: its updates, if it wants them,
    /// come back in their place. While it is hidden or disabled they are out of the list, since the pass would only
    /// skip them.
    /// </summary>
    internal void MayUpdateAgain(Component component)
    {
        if (component.UpdateCall is not null && component.UpdatesWanted)
        {
            PutBackUpdates(component);
        }
    }

    /// <summary>
    /// A component with updates was enabled or disabled: while disabled it is out of the list, as on a hidden node.
    /// </summary>
    internal void EnabledChanged(Component component)
    {
        if (component.Enabled)
        {
            MayUpdateAgain(component);
        }
        else
        {
            MayStopUpdating(component);
        }
    }

    /// <summary>
    /// The node of <paramref name="component"/> was hidden or destroyed, or the component disabled: its updates may
    /// leave the list.
    /// </summary>
    internal void MayStopUpdating(Component component)
    {
        if (component.InUpdateList)
        {
            updatesMayLeave = true;
        }
    }

    private void PutBackUpdates(Component component)
    {
        if (component.UpdateCall is not { } update || component.InUpdateList || component.IsDestroyed
            || !component.Enabled || !component.Node.ActiveInHierarchy)
        {
            return;
        }

        // Back in its place by creation order, so the updates run in the order they always did.
        var low = 0;
        var high = updatable.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (updatable[mid].Component.CreationOrder < component.CreationOrder)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        updatable.Insert(low, (component, update));
        component.InUpdateList = true;
        if (low <= updating)
        {
            updating++;
        }
    }

    /// <summary>
    /// Runs one of a component's moments, handling its failure by the error policy. The moment's name is put
    /// together only for a fault: a scene's build runs a few thousand of them.
    /// </summary>
    internal void Guard(Component component, Moment moment)
    {
        var previous = current;
        current = this;
        try
        {
            switch (moment)
            {
                case Moment.Awake:
                    component.Awake();
                    break;
                case Moment.OnEnable:
                    component.OnEnable();
                    break;
                case Moment.OnDisable:
                    component.OnDisable();
                    break;
                case Moment.Start:
                    component.Start();
                    break;
                default:
                    component.OnDestroy();
                    break;
            }
        }
        catch (Exception ex)
        {
            ReportError(ex, $"{component.GetType().Name}.{moment}");
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>Runs a piece of game code, handling its failure by the error policy.</summary>
    // Game code run here reads its class-wide instances through the current world, so the call runs with this
    // world current whoever made it (a test building nodes between frames, or a scene builder).
    internal void Guard(Action action, string context)
    {
        var previous = current;
        current = this;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportError(ex, context);
        }
        finally
        {
            current = previous;
        }
    }

    internal void ReportError(Exception ex, string context)
    {
        var line = $"Error in {context}: {ex.GetType().Name}: {ex.Message}";
        errors.Add(line);
        Log.Write(line);
        if (ErrorPolicy == ErrorPolicy.Throw)
        {
            throw new GameCodeException(line, ex);
        }
    }

    /// <summary>A node became active in the hierarchy: components waiting on it may start.</summary>
    internal void NodeActivated() => startChanges++;

    private void RunStarts()
    {
        if (startsLookedAt == startChanges)
        {
            return;
        }

        // Read before the pass: a start that shows a node or adds a component makes the next frame look again.
        startsLookedAt = startChanges;

        // Components created while this runs are started in the same pass, after those created before them.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            if (!c.Node.ActiveInHierarchy)
            {
                continue;
            }

            c.Started = true;
            Guard(c, Moment.Start);
        }

        pendingStart.RemoveAll(c => c.Started || c.IsDestroyed);
    }

    private void RunUpdates()
    {
        try
        {
            // Components added during the pass come at the end and are not started yet, so none of them runs.
            for (updating = 0; updating < updatable.Count; updating++)
            {
                RunUpdate(updatable[updating]);
            }
        }
        finally
        {
            updating = -1;
        }
    }

    private void RunUpdate((Component Component, Action Update) entry)
    {
        var (c, update) = entry;
        if (!c.UpdatesWanted || !c.Started || !c.Enabled || c.IsDestroyed || !c.Node.ActiveInHierarchy)
        {
            return;
        }

        // Called directly rather than through Guard: this runs for every component every frame, and a
        // delegate and a context string each time would be most of a frame's garbage.
        try
        {
            update();
        }
        catch (Exception ex)
        {
            ReportError(ex, $"{c.GetType().Name}.Update");
        }
    }

    // Out of the list: destroyed and disabled components, those on hidden nodes, and those whose updates are off
    // (still so at the frame's end).
    private void DropStoppedUpdates()
    {
        if (!updatesMayLeave)
        {
            return;
        }

        updatesMayLeave = false;
        var kept = 0;
        for (var i = 0; i < updatable.Count; i++)
        {
            var entry = updatable[i];
            var c = entry.Component;
            if (c.IsDestroyed || !c.UpdatesWanted || !c.Enabled || !c.Node.ActiveInHierarchy)
            {
                c.InUpdateList = false;
                continue;
            }

            if (kept != i)
            {
                updatable[kept] = entry;
            }

            kept++;
        }

        if (kept < updatable.Count)
        {
            updatable.RemoveRange(kept, updatable.Count - kept);
        }
    }

    private sealed class Scope(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}

/// <summary>The moments of a component's life that the world calls, by their names.</summary>
internal enum Moment
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    OnDestroy,
}

/// <summary>A fault in game code, thrown out of the frame under <see cref="ErrorPolicy.Throw"/>.</summary>
public sealed class GameCodeException(string message, Exception inner) : Exception(message, inner);
