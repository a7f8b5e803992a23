using Tombola.Engine.Scenes;

namespace Tombola.Engine.Timing;

/// <summary>
/// Runs resumable tasks, delayed calls and delayed destroys on the game clock.
/// Every entry belongs to an owner component; once the owner's node is destroyed the entry never runs again.
/// Entries that fall due in the same frame run in the order in which they were scheduled; an entry scheduled
/// while a phase runs waits for a later pass of that phase, so no phase loops within one frame.
/// </summary>
public sealed class Scheduler
{
    // The wait threshold: a timed wait is due when the clock is within this of its due time,
    // so that summing 1/60 s steps does not make a 2 s wait miss its frame.
    private const double Epsilon = 1e-6;

    private const int CompactEveryFrames = 60;

    private readonly GameClock clock;
    private readonly Action<Exception, string> onError;
    private readonly List<ScheduledTask> tasks = [];
    private readonly List<DelayedCall> calls = [];
    private readonly List<(Node Node, double Due, long Stamp)> destroys = [];
    private readonly List<Node> dueDestroys = [];
    private long stamp;
    private long nextTaskId;

    // What the frame's passes need to know to skip a pass with nothing to do: the earliest due time of a timed
    // wait (no timed wait falls due before it), whether a task waits for the next frame or the end of this one,
    // and whether a task has ended since the list was last compacted.
    private double earliestDue = double.NegativeInfinity;
    private bool nextFrameWaits;
    private bool endOfFrameWaits;
    private bool tasksEnded;
    private int framesSinceCompact;

    internal Scheduler(GameClock clock, Action<Exception, string> onError)
    {
        this.clock = clock;
        this.onError = onError;
    }

    /// <summary>Tasks that are still running and whose owner is alive.</summary>
    public int LiveTaskCount => tasks.Count(t => !t.Done && !t.Owner.IsDestroyed);

    /// <summary>Delayed calls not yet run, not cancelled, whose owner is alive.</summary>
    public int PendingCallCount => calls.Count(c => !c.Done && !c.Owner.IsDestroyed);

    internal TaskHandle Start(Component owner, IEnumerator<Wait?> routine, string name)
    {
        var task = new ScheduledTask(owner, routine, name, ++nextTaskId);
        tasks.Add(task);
        Step(task);
        return new TaskHandle(task, task.Id);
    }

    internal DelayedCall Schedule(Component owner, Action action, double seconds, string name)
    {
        var call = new DelayedCall(owner, action, name, clock.Time + Math.Max(0, seconds), ++stamp);
        calls.Add(call);
        return call;
    }

    internal void ScheduleDestroy(Node node, double seconds) =>
        destroys.Add((node, clock.Time + Math.Max(0, seconds), ++stamp));

    internal void RunDelayedCalls()
    {
        if (clock.Paused)
        {
            return;
        }

        var phase = ++stamp;
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Done || call.Stamp > phase || !IsDue(call.Due))
            {
                continue;
            }

            call.Done = true;
            if (call.Owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                onError(ex, $"delayed call {call.Name}");
            }
        }

        calls.RemoveAll(c => c.Done || c.Owner.IsDestroyed);
    }

    internal void RunTimedWaits() => RunWaits(WaitKind.Timed);

    internal void RunEndOfFrameWaits() => RunWaits(WaitKind.EndOfFrame);

    internal void RunDelayedDestroys()
    {
        if (destroys.Count == 0 || clock.Paused)
        {
            return;
        }

        var phase = ++stamp;
        dueDestroys.Clear();
        foreach (var d in destroys)
        {
            if (d.Stamp < phase && IsDue(d.Due))
            {
                dueDestroys.Add(d.Node);
            }
        }

        if (dueDestroys.Count == 0)
        {
            return;
        }

        destroys.RemoveAll(d => d.Stamp < phase && IsDue(d.Due));
        foreach (var node in dueDestroys)
        {
            node.Destroy();
        }

        dueDestroys.Clear();
        destroys.RemoveAll(d => d.Node.IsDestroyed);
    }

    /// <summary>
    /// Drops finished tasks and those whose owner is gone: when a task has ended, and now and then for those whose
    /// owner was destroyed while they waited.
    /// </summary>
    internal void Compact()
    {
        if (!tasksEnded && ++framesSinceCompact < CompactEveryFrames)
        {
            return;
        }

        tasksEnded = false;
        framesSinceCompact = 0;
        tasks.RemoveAll(t => t.Done || t.Owner.IsDestroyed);
    }

    private bool IsDue(double due) => clock.Time + Epsilon >= due;

    private void RunWaits(WaitKind kind)
    {
        if (clock.Paused)
        {
            return;
        }

        var phase = ++stamp;
        if (kind == WaitKind.Timed ? !nextFrameWaits && !IsDue(earliestDue) : !endOfFrameWaits)
        {
            return;
        }

        // Looked at afresh by this pass; a task that steps into a new wait meanwhile adds its own.
        if (kind == WaitKind.Timed)
        {
            earliestDue = double.PositiveInfinity;
            nextFrameWaits = false;
        }
        else
        {
            endOfFrameWaits = false;
        }

        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var task = tasks[i];
            if (task.Done || task.Kind != kind && !(kind == WaitKind.Timed && task.Kind == WaitKind.NextFrame))
            {
                continue;
            }

            if (task.Stamp > phase)
            {
                Note(task);
                continue;
            }

            var ready = task.Kind switch
            {
                WaitKind.Timed => IsDue(task.Due),
                WaitKind.NextFrame => task.Frame < clock.Frame,
                _ => true,
            };
            if (ready)
            {
                Step(task);
            }
            else
            {
                Note(task);
            }
        }
    }

    /// <summary>Keeps the pass of <paramref name="task"/>'s wait from being skipped before the wait ends.</summary>
    private void Note(ScheduledTask task)
    {
        switch (task.Kind)
        {
            case WaitKind.Timed:
                earliestDue = Math.Min(earliestDue, task.Due);
                break;
            case WaitKind.NextFrame:
                nextFrameWaits = true;
                break;
            default:
                endOfFrameWaits = true;
                break;
        }
    }

    private void Step(ScheduledTask task)
    {
        if (task.Owner.IsDestroyed)
        {
            task.Done = true;
            tasksEnded = true;
            return;
        }

        bool more;
        try
        {
            more = task.Routine.MoveNext();
        }
        catch (Exception ex)
        {
            task.Done = true;
            tasksEnded = true;
            onError(ex, $"task {task.Name}");
            return;
        }

        if (!more || task.Done)
        {
            task.Done = true;
            tasksEnded = true;
            return;
        }

        task.Stamp = ++stamp;
        switch (task.Routine.Current)
        {
            case Wait.SecondsWait s:
                task.Kind = WaitKind.Timed;
                task.Due = clock.Time + s.Duration;
                break;
            case Wait.EndOfFrameWait:
                task.Kind = WaitKind.EndOfFrame;
                break;
            default:
                task.Kind = WaitKind.NextFrame;
                task.Frame = clock.Frame;
                break;
        }

        Note(task);
    }

    internal enum WaitKind
    {
        Timed,
        EndOfFrame,
        NextFrame,
    }

    internal sealed class ScheduledTask(Component owner, IEnumerator<Wait?> routine, string name, long id)
    {
        public Component Owner { get; } = owner;
        public IEnumerator<Wait?> Routine { get; } = routine;
        public string Name { get; } = name;
        public long Id { get; } = id;
        public bool Done { get; set; }
        public WaitKind Kind { get; set; }
        public double Due { get; set; }
        public long Frame { get; set; }
        public long Stamp { get; set; }
    }
}

/// <summary>A handle on a running task; stopping it is safe at any time, also after it has ended.</summary>
public readonly struct TaskHandle
{
    private readonly Scheduler.ScheduledTask? task;
    private readonly long id;

    internal TaskHandle(Scheduler.ScheduledTask task, long id)
    {
        this.task = task;
        this.id = id;
    }

    /// <summary>Whether the task is still to finish: neither done, stopped, nor its owner destroyed.</summary>
    public bool IsRunning => task is { Done: false } t && t.Id == id && !t.Owner.IsDestroyed;

    /// <summary>Ends the task before its next step; a task already over is left as it is.</summary>
    public void Stop()
    {
        if (task is { } t && t.Id == id)
        {
            t.Done = true;
        }
    }
}

/// <summary>A call of a named operation after a delay of scaled game time; cancel it through the handle.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, string name, double due, long stamp)
    {
        Owner = owner;
        Action = action;
        Name = name;
        Due = due;
        Stamp = stamp;
    }

    /// <summary>The operation's name, as written at the call site.</summary>
    public string Name { get; }

    /// <summary>Game time at which the call is due.</summary>
    public double Due { get; }

    /// <summary>Whether the call is still to come: neither made, cancelled, nor its owner destroyed.</summary>
    public bool IsPending => !Done && !Owner.IsDestroyed;

    internal Component Owner { get; }
    internal Action Action { get; }
    internal long Stamp { get; }
    internal bool Done { get; set; }

    /// <summary>Drops the call if it is still to come.</summary>
    public void Cancel() => Done = true;
}
