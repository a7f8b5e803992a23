using System.Runtime.CompilerServices;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Scenes;

/// <summary>
/// A behaviour attached to a node.
/// Lifecycle, in this order:
/// <list type="number">
/// <item><c>Awake</c> ("when created"): at once when the component is added or its template is built, after the
/// configure action has bound its fields.</item>
/// <item><c>OnEnable</c> ("when shown"): right after <c>Awake</c> if the node is active in the hierarchy, and again
/// each time the node becomes active in the hierarchy; <c>OnDisable</c> when it stops being so.</item>
/// <item><c>Start</c> ("at start"): once, in the start phase of the first frame in which the node is active, before
/// any <c>Update</c>; components start in the order in which they were created.</item>
/// <item><c>Update</c>, for a component that implements <see cref="IUpdatable"/>: once per frame while the node is
/// active and the component enabled.</item>
/// <item><c>OnDestroy</c>: when the node is destroyed; from then on the component receives nothing, and its tasks
/// and delayed calls never run again.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool enabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => node ?? NotAttached();

    public World World => Node.World;

    /// <summary>For visual components: whether the component is drawn. For behaviours: whether Update runs.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (UpdateCall is not null)
            {
                World.EnabledChanged(this);
            }
        }
    }

    public bool IsDestroyed => node is null || node.IsDestroyed;

    internal bool Started { get; set; }

    internal long CreationOrder { get; set; }

    // Kept by the world for an IUpdatable: its Update as a delegate made once, whether it wants its updates, and
    // whether it still sits in the world's list of updates (it leaves that list only at the end of a frame).
    internal Action? UpdateCall { get; set; }

    internal bool UpdatesWanted { get; set; }

    internal bool InUpdateList { get; set; }

    /// <summary>
    /// For an <see cref="IUpdatable"/>: whether the world calls its Update (on from the start). A component with
    /// nothing to do turns it off and costs a frame nothing, and turns it back on when something gives it work;
    /// it then runs in its place in the order of updates, as if it had never stopped.
    /// </summary>
    protected bool UpdatesOn
    {
        get => UpdatesWanted;
        set => World.SetUpdates(this, value);
    }

    /// <summary>
    /// Starts a resumable task owned by this component; its first step runs at once, inside the caller, with this
    /// component's world current (the step may read class-wide instances).
    /// </summary>
    public TaskHandle StartCoroutine(IEnumerator<Wait?> routine, [CallerArgumentExpression(nameof(routine))] string name = "")
    {
        var previous = World.SwapIn();
        try
        {
            return World.Scheduler.Start(this, routine, name);
        }
        finally
        {
            World.PutBack(previous);
        }
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled game time.</summary>
    public DelayedCall Invoke(Action action, double seconds, [CallerArgumentExpression(nameof(action))] string name = "") =>
        World.Scheduler.Schedule(this, action, seconds, $"{GetType().Name}.{name}");

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    internal void Attach(Node owner) => node = owner;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    // Apart from the getter, so that the getter is small enough to be inlined where controls read their node as they draw.
    private Node NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
}
