namespace Tombola.Engine.Timing;

/// <summary>
/// The tasks in a timed wait, by due time. Most waits are made in the order they fall due (every poot's strike
/// of a call waits as long, one started a frame after the other), so those go to the back of a plain queue
/// kept in due order, where a frame takes what is due off the front; only a wait that falls due before the last
/// one queued goes into a heap. Each entry carries its wait's number, so an entry left behind by a task that has
/// since stopped, or moved on to another wait, is known as stale when it comes out and is dropped.
/// </summary>
internal sealed class TimedWaits
{
    private readonly PriorityQueue<Entry, double> early = new();
    // A ring whose length is a power of two.
    private Entry[] inOrder = new Entry[16];
    private int head;
    private int count;

    /// <summary>Entries held, stale ones included.</summary>
    public int Count => count + early.Count;

    /// <summary>The earliest due time held, or infinity when there is none.</summary>
    public double FirstDue { get; private set; } = double.PositiveInfinity;

    public void Add(Scheduler.ScheduledTask task, long waitId, double due)
    {
        var entry = new Entry(task, waitId, due);
        if (count == 0 || due >= inOrder[(head + count - 1) & (inOrder.Length - 1)].Due)
        {
            if (count == inOrder.Length)
            {
                Grow();
            }

            inOrder[(head + count) & (inOrder.Length - 1)] = entry;
            count++;
        }
        else
        {
            early.Enqueue(entry, due);
        }

        FirstDue = Math.Min(FirstDue, due);
    }

    /// <summary>
    /// Moves every entry due by <paramref name="until"/> whose task still waits for it into <paramref name="due"/>,
    /// in no particular order.
    /// </summary>
    public void TakeDue(double until, List<Scheduler.ScheduledTask> due)
    {
        while (count > 0 && inOrder[head].Due <= until)
        {
            Keep(inOrder[head], due);
            inOrder[head] = default;
            head = (head + 1) & (inOrder.Length - 1);
            count--;
        }

        while (early.TryPeek(out _, out var first) && first <= until)
        {
            Keep(early.Dequeue(), due);
        }

        FirstDue = Math.Min(
            count > 0 ? inOrder[head].Due : double.PositiveInfinity,
            early.TryPeek(out _, out var next) ? next : double.PositiveInfinity);
    }

    /// <summary>Empties the waits and queues again those of <paramref name="tasks"/> that are in a timed wait.</summary>
    public void Rebuild(IEnumerable<Scheduler.ScheduledTask> tasks)
    {
        Array.Clear(inOrder);
        head = 0;
        count = 0;
        early.Clear();
        FirstDue = double.PositiveInfinity;
        foreach (var task in tasks)
        {
            if (!task.Done && task.Kind == Scheduler.WaitKind.Timed)
            {
                early.Enqueue(new Entry(task, task.WaitId, task.Due), task.Due);
                FirstDue = Math.Min(FirstDue, task.Due);
            }
        }
    }

    private static void Keep(Entry entry, List<Scheduler.ScheduledTask> due)
    {
        if (!entry.Task.Done && entry.Task.WaitId == entry.WaitId)
        {
            due.Add(entry.Task);
        }
    }

    private void Grow()
    {
        var larger = new Entry[inOrder.Length * 2];
        for (var i = 0; i < count; i++)
        {
            larger[i] = inOrder[(head + i) & (inOrder.Length - 1)];
        }

        inOrder = larger;
        head = 0;
    }

    private readonly record struct Entry(Scheduler.ScheduledTask Task, long WaitId, double Due);
}
