/*
 * Checks calls and node destruction put off by a number of seconds, driven by stepping a headless
 * host frame by frame. Callbacks and Probe components write to the journal, whose entries show
 * what ran and in which order. xUnit builds a new instance for each test, so host and journal
 * start fresh.
 */
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;

namespace Tombola.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private readonly HeadlessHost host = new();
    private readonly Journal journal = new();

    [Fact]
    public void A_delayed_call_runs_once_in_the_frame_whose_time_reaches_its_delay()
    {
        var probe = host.Root("n").AddComponent<Probe>();

        var call = probe.Invoke(() => journal.Add($"called in {host.Frame}"), 0.5);
        host.Step(60);

        // The first frame runs at time 0 and there are 60 to a second, so frame 31 is the first to
        // reach 30/60 = 0.5.
        Assert.Equal(["called in 31"], journal.Entries);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void Delayed_calls_due_in_the_same_frame_run_in_the_order_they_were_made()
    {
        var probe = host.Root("n").AddComponent<Probe>();

        probe.Invoke(() => journal.Add("later due, made first"), 0.5);
        host.StepSeconds(0.25);
        // The delay counts from this call: 0.25 already stepped plus 0.25 makes the same 0.5 as
        // the first call, so only the order of making separates them.
        probe.Invoke(() => journal.Add("made second"), 0.25);
        host.StepSeconds(0.5);

        Assert.Equal(["later due, made first", "made second"], journal.Entries);
    }

    [Fact]
    public void A_cancelled_call_or_one_whose_node_is_destroyed_never_runs()
    {
        var probe = host.Root("n").AddComponent<Probe>();
        var doomed = host.Root("doomed").AddComponent<Probe>();

        var cancelled = probe.Invoke(() => journal.Add("cancelled"), 0.5);
        var orphaned = doomed.Invoke(() => journal.Add("orphaned"), 0.5);
        // Ten frames fall well short of 0.5 seconds, so both calls are still waiting when they are
        // cancelled or orphaned.
        host.Step(10);
        cancelled.Cancel();
        doomed.Node.Destroy();
        host.StepSeconds(1);

        Assert.Empty(journal.Entries);
        Assert.False(cancelled.IsPending);
        Assert.False(orphaned.IsPending);
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void A_delayed_destroy_takes_the_node_at_the_end_of_the_frame_whose_time_reaches_it()
    {
        var node = host.Root("n");
        node.AddComponent<Probe>(p =>
        {
            p.Tag = "p";
            p.Journal = journal;
        });

        node.Destroy(1.0);
        host.Step(60);
        Assert.False(node.IsDestroyed);
        // Drops the entries of the first 60 frames, so that the next frame's can be compared
        // whole.
        journal.Clear();

        host.Step();

        // Frame 61 (time 1.0) still updates the node, then destroys it.
        Assert.Equal(["p.Update", "p.OnDisable", "p.OnDestroy"], journal.Entries);
        Assert.True(node.IsDestroyed);
        host.Step(5);
        Assert.Equal(3, journal.Entries.Count);
    }

    [Fact]
    public void A_delayed_destroy_of_a_node_already_destroyed_does_nothing()
    {
        var node = host.Root("n");
        node.AddComponent<Probe>(p =>
        {
            p.Tag = "p";
            p.Journal = journal;
        });

        node.Destroy(0.5);
        node.Destroy();
        host.StepSeconds(1);

        // Counts only entries equal to this one, so others may stand beside it. A second
        // OnDestroy, when the 0.5 seconds run out, would fail it.
        Assert.Single(journal.Entries, "p.OnDestroy");
    }
}
