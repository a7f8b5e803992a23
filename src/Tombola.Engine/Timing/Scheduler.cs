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

    // The tasks of destroyed owners are looked for at most this often: a round destroys a few nodes at every call.
    private const int DestroyedOwnersEveryFrames = 60;

    private readonly GameClock clock;
    private readonly Action<Exception, string> onError;
    private readonly List<ScheduledTask> tasks = [];
    private readonly List<DelayedCall> calls = [];
    private readonly List<(Node Node, double Due, long Stamp)> destroys = [];
    private readonly List<Node> dueDestroys = [];

    // The earliest due time of the delayed calls and of the delayed destroys, so that a frame in which none is
    // due only compares two numbers.
    private double firstCallDue = double.PositiveInfinity;
    private double firstDestroyDue = double.PositiveInfinity;
    private long stamp;
    private long nextTaskId;

    // The waiting tasks by what they wait for, so that a frame finds what is due without looking at the others.
    private readonly TimedWaits timedWaits = new();
    private readonly List<ScheduledTask> nextFrameWaiters = [];
    private readonly List<ScheduledTask> due = [];
    private List<ScheduledTask> endOfFrameWaiters = [];
    private List<ScheduledTask> endOfFramePass = [];
    private long nextWaitId;
    private int endedSinceCompact;
    private int framesSinceCompact;
    private bool ownersDestroyed;

    internal Scheduler(GameClock clock, Action<Exception, string> onError)
    {
        this.clock = clock;
        this.onError = onError;
    }

    /// <summary>Tasks that are still running and whose owner is alive.</summary>
    public int LiveTaskCount => tasks.Count(t => !t.Done && !t.Owner.IsDestroyed);

    /// <summary>Delayed calls not yet run, not cancelled, whose owner is alive.</summary>
    public int PendingCallCount => calls.Count(c => !c.Done && !c.Owner.IsDestroyed);

    /// <summary>Starts a task; <paramref name="expression"/> is the routine as written at the call site.</summary>
    internal TaskHandle Start(Component owner, IEnumerator<Wait?> routine, string expression)
    {
        var task = new ScheduledTask(this, owner, routine, expression, ++nextTaskId);
        tasks.Add(task);
        Step(task);
        return new TaskHandle(task, task.Id);
    }

    internal DelayedCall Schedule(Component owner, Action action, double seconds, string name)
    {
        var call = new DelayedCall(owner, action, name, clock.Time + Math.Max(0, seconds), ++stamp);
        calls.Add(call);
        firstCallDue = Math.Min(firstCallDue, call.Due);
        return call;
    }

    internal void ScheduleDestroy(Node node, double seconds)
    {
        destroys.Add((node, clock.Time + Math.Max(0, seconds), ++stamp));
        firstDestroyDue = Math.Min(firstDestroyDue, destroys[^1].Due);
    }

    internal void RunDelayedCalls()
    {
        if (clock.Paused || !IsDue(firstCallDue))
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
        firstCallDue = double.PositiveInfinity;
        foreach (var call in calls)
        {
            firstCallDue = Math.Min(firstCallDue, call.Due);
        }
    }

    /// <summary>
    /// Steps the tasks whose timed wait is due and those that waited for this frame, in the order they were
    /// started. Tasks that step into a new wait meanwhile wait for a later pass.
    /// </summary>
    internal void RunTimedWaits()
    {
        if (clock.Paused || nextFrameWaiters.Count == 0 && !TimedWaitIsDue())
        {
            return;
        }

        // Everything that is due is taken out before any of it runs, so what the pass starts or queues is left
        // for a later pass.
        timedWaits.TakeDue(clock.Time + Epsilon, due);

        var kept = 0;
        for (var i = 0; i < nextFrameWaiters.Count; i++)
        {
            var task = nextFrameWaiters[i];
            if (task.Done)
            {
                continue;
            }

            if (task.Frame < clock.Frame)
            {
                due.Add(task);
            }
            else
            {
                nextFrameWaiters[kept++] = task;
            }
        }

        nextFrameWaiters.RemoveRange(kept, nextFrameWaiters.Count - kept);
        StepInStartOrder(due);
    }

    /// <summary>Steps the tasks that wait for the end of the frame, in the order they were started.</summary>
    internal void RunEndOfFrameWaits()
    {
        if (clock.Paused || endOfFrameWaiters.Count == 0)
        {
            return;
        }

        // Swapped out first: a task that waits for the end of the frame again waits for the next frame's end.
        (endOfFrameWaiters, endOfFramePass) = (endOfFramePass, endOfFrameWaiters);
        StepInStartOrder(endOfFramePass);
    }

    internal void RunDelayedDestroys()
    {
        if (clock.Paused || !IsDue(firstDestroyDue))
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

        if (dueDestroys.Count > 0)
        {
            destroys.RemoveAll(d => d.Stamp < phase && IsDue(d.Due));
            foreach (var node in dueDestroys)
            {
                node.Destroy();
            }

            dueDestroys.Clear();
            destroys.RemoveAll(d => d.Node.IsDestroyed);
        }

        firstDestroyDue = double.PositiveInfinity;
        foreach (var d in destroys)
        {
            firstDestroyDue = Math.Min(firstDestroyDue, d.Due);
        }
    }

    /// <summary>A task was stopped from outside: it counts as ended for the next compaction.</summary>
    internal void TaskStopped() => endedSinceCompact++;

    /// <summary>Nodes were destroyed: the tasks they owned never step again, and the next compaction drops them.</summary>
    internal void OwnersDestroyed() => ownersDestroyed = true;

    /// <summary>
    /// Drops finished tasks and those whose owner is gone once they are half the list, or within 60 frames of
    /// owners being destroyed. Nothing steps a task from this list, so an ended task left in it a while costs
    /// only its room, and the walk over the list is paid once for as many tasks as have ended.
    /// </summary>
    internal void Compact()
    {
        framesSinceCompact++;
        if (endedSinceCompact * 2 <= tasks.Count && (!ownersDestroyed || framesSinceCompact < DestroyedOwnersEveryFrames))
        {
            return;
        }

        endedSinceCompact = 0;
        framesSinceCompact = 0;
        ownersDestroyed = false;
        tasks.RemoveAll(t => t.Done || t.Owner.IsDestroyed);

        // Stopped tasks and those of destroyed owners leave their timed waits in the queue until they fall due;
        // a long wait of a gone task would be held for as long, so the queue is rebuilt once they are the most.
        if (timedWaits.Count > 2 * tasks.Count + 32)
        {
            timedWaits.Rebuild(tasks);
        }
    }

    private bool IsDue(double due) => clock.Time + Epsilon >= due;

    private bool TimedWaitIsDue() => IsDue(timedWaits.FirstDue);

    private void StepInStartOrder(List<ScheduledTask> pass)
    {
        if (!InStartOrder(pass))
        {
            pass.Sort(StartOrder.Instance);
        }

        foreach (var task in pass)
        {
            if (!task.Done)
            {
                Step(task);
            }
        }

        pass.Clear();
    }

    // Most passes come out of their waits in start order already (a run of waits as long as each other).
    private static bool InStartOrder(List<ScheduledTask> pass)
    {
        for (var i = 1; i < pass.Count; i++)
        {
            if (pass[i - 1].Id > pass[i].Id)
            {
                return false;
            }
        }

        return true;
    }

    private void Step(ScheduledTask task)
    {
        if (task.Owner.IsDestroyed)
        {
            task.Done = true;
            endedSinceCompact++;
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
            endedSinceCompact++;
            onError(ex, $"task {task.Name}");
            return;
        }

        if (!more || task.Done)
        {
            task.Done = true;
            endedSinceCompact++;
            return;
        }

        switch (task.Routine.Current)
        {
            case Wait.SecondsWait s:
                task.Kind = WaitKind.Timed;
                task.Due = clock.Time + s.Duration;
                task.WaitId = ++nextWaitId;
                timedWaits.Add(task, task.WaitId, task.Due);
                break;
            case Wait.EndOfFrameWait:
                task.Kind = WaitKind.EndOfFrame;
                endOfFrameWaiters.Add(task);
                break;
            default:
                task.Kind = WaitKind.NextFrame;
                task.Frame = clock.Frame;
                nextFrameWaiters.Add(task);
                break;
        }
    }

    /// <summary>Tasks by the order in which they were started.</summary>
    private sealed class StartOrder : IComparer<ScheduledTask>
    {
        public static readonly StartOrder Instance = new();

        public int Compare(ScheduledTask? x, ScheduledTask? y) => x!.Id.CompareTo(y!.Id);
    }

    internal enum WaitKind
    {
        Timed,
        EndOfFrame,
        NextFrame,
    }

    internal sealed class ScheduledTask(Scheduler scheduler, Component owner, IEnumerator<Wait?> routine, string expression, long id)
    {
        public Scheduler Scheduler { get; } = scheduler;
        public Component Owner { get; } = owner;
        public IEnumerator<Wait?> Routine { get; } = routine;

        // Put together only when a fault is reported: tasks are started far more often than they fail.
        public string Name => $"{Owner.GetType().Name}.{expression}";
        public long Id { get; } = id;
        public bool Done { get; set; }
        public WaitKind Kind { get; set; }
        public double Due { get; set; }
        public long Frame { get; set; }
        public long WaitId { get; set; }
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
        if (task is { Done: false } t && t.Id == id)
        {
            t.Done = true;
            t.Scheduler.TaskStopped();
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
