using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Timing;

public sealed class TaskTests
{
    private readonly Journal journal = new();

    [Fact]
    public void The_first_step_runs_inside_the_call_that_starts_the_task()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();

        var handle = probe.StartCoroutine(Steps("t", Wait.NextFrame));
        journal.Add("returned");

        Assert.Equal(["t.0", "returned"], journal.Entries);
        Assert.True(handle.IsRunning);
    }

    // Frame 1 is at time 0 and each frame adds its length, so a wait of s seconds started in frame 1 ends in the
    // frame whose time first reaches s.
    [Theory]
    [InlineData(2.0, 1.0 / 60, 121)]
    [InlineData(0.5, 1.0 / 60, 31)]
    [InlineData(1.0, 0.25, 5)]
    [InlineData(0.7, 0.1, 8)]
    [InlineData(0.0, 1.0 / 60, 1)]
    // A wait of no sensible length is a wait of none, so that it cannot hold its task for ever.
    [InlineData(-3.0, 1.0 / 60, 1)]
    [InlineData(double.NaN, 1.0 / 60, 1)]
    [InlineData(double.PositiveInfinity, 1.0 / 60, 1)]
    public void A_wait_of_seconds_started_in_frame_1_resumes_in_the_frame_whose_time_reaches_it(
        double seconds, double frameSeconds, int expectedFrame)
    {
        var host = new HeadlessHost(options: new HeadlessOptions { FrameSeconds = frameSeconds });
        long resumedIn = 0;
        host.Root("n").AddComponent<Probe>().WhenStarted = p => p.StartCoroutine(WaitThen(Wait.Seconds(seconds), () => resumedIn = host.Frame));

        host.StepUntil(() => resumedIn != 0, maxFrames: expectedFrame + 5);

        Assert.Equal(expectedFrame, resumedIn);
    }

    [Fact]
    public void A_wait_of_seconds_follows_the_scaled_game_time()
    {
        var host = new HeadlessHost(options: new HeadlessOptions { FrameSeconds = 0.25, TimeScale = 2f });
        long resumedIn = 0;
        host.Root("n").AddComponent<Probe>().WhenStarted = p => p.StartCoroutine(WaitThen(Wait.Seconds(1), () => resumedIn = host.Frame));

        host.StepUntil(() => resumedIn != 0, maxFrames: 10);

        // Each frame after the first adds 0.5 s of game time.
        Assert.Equal(3, resumedIn);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_drawing_in_the_same_frame_and_one_made_then_in_the_next_frame()
    {
        var host = new HeadlessHost();
        var started = false;
        host.Root("n").AddComponent<Probe>().WhenUpdated = p =>
        {
            if (!started)
            {
                started = true;
                p.StartCoroutine(Steps("t", Wait.EndOfFrame, Wait.EndOfFrame));
            }
        };

        host.StepDrawing(journal);
        host.StepDrawing(journal);
        host.StepDrawing(journal);

        Assert.Equal(["t.0", "draw 1", "t.1", "draw 2", "t.2", "draw 3"], journal.Entries);
    }

    [Fact]
    public void A_next_frame_wait_resumes_in_the_following_frame_with_the_timed_waits()
    {
        var host = new HeadlessHost();
        host.Root("n").AddComponent<Probe>(p =>
        {
            p.Tag = "p";
            p.Journal = journal;
            p.WhenStarted = _ => p.StartCoroutine(Steps("t", null, null));
        });
        journal.Clear();

        host.StepDrawing(journal);
        host.StepDrawing(journal);
        host.StepDrawing(journal);

        Assert.Equal(
            ["p.Start", "t.0", "p.Update", "draw 1", "p.Update", "t.1", "draw 2", "p.Update", "t.2", "draw 3"],
            journal.Entries);
    }

    public static TheoryData<string> WaitKinds => ["seconds", "end of frame", "next frame"];

    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void The_tasks_of_a_destroyed_node_stop_also_while_waiting(string kind)
    {
        var host = new HeadlessHost();
        var node = host.Root("n");
        var probe = node.AddComponent<Probe>();
        var wait = kind switch
        {
            "seconds" => Wait.Seconds(0.1),
            "end of frame" => Wait.EndOfFrame,
            _ => Wait.NextFrame,
        };
        var handle = probe.StartCoroutine(Steps("t", wait, wait, wait));

        node.Destroy();
        host.Step(20);

        Assert.Equal(["t.0"], journal.Entries);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, host.World.Scheduler.LiveTaskCount);
    }

    [Fact]
    public void A_task_that_destroys_its_own_node_never_runs_again()
    {
        var host = new HeadlessHost();
        var node = host.Root("n");
        var probe = node.AddComponent<Probe>();

        probe.StartCoroutine(DestroyThenWait(node));
        host.Step(5);

        Assert.Equal(["t.0"], journal.Entries);
    }

    [Fact]
    public void A_node_destroyed_while_drawing_stops_its_end_of_frame_wait_in_that_frame()
    {
        var host = new HeadlessHost();
        var node = host.Root("n");
        node.AddComponent<Probe>().WhenUpdated = p =>
        {
            if (host.Frame == 1)
            {
                p.StartCoroutine(Steps("t", Wait.EndOfFrame));
            }
        };

        host.World.RunFrame(HeadlessHost.DefaultFrameSeconds, node.Destroy);
        host.Step(2);

        Assert.Equal(["t.0"], journal.Entries);
    }

    [Fact]
    public void A_task_that_has_ended_no_longer_counts_as_live_and_is_never_stepped_again()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();
        var other = host.Root("m").AddComponent<Probe>();

        var ending = probe.StartCoroutine(Steps("t", Wait.NextFrame));
        other.StartCoroutine(Steps("long", Wait.Seconds(10)));
        Assert.Equal(2, host.World.Scheduler.LiveTaskCount);

        host.Step(3);

        Assert.False(ending.IsRunning);
        Assert.Equal(1, host.World.Scheduler.LiveTaskCount);
        Assert.Equal(["t.0", "long.0", "t.1"], journal.Entries);
        other.Node.Destroy();
        Assert.Equal(0, host.World.Scheduler.LiveTaskCount);
    }

    [Fact]
    public void A_stopped_task_never_resumes()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();
        var handle = probe.StartCoroutine(Steps("t", Wait.NextFrame, Wait.NextFrame));

        handle.Stop();
        host.Step(3);
        handle.Stop();

        Assert.Equal(["t.0"], journal.Entries);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Tasks_that_resume_in_the_same_frame_do_so_in_the_order_they_were_started()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();

        // All three end at game time 1.0, but their last waits were made in the opposite order.
        probe.StartCoroutine(Named("first", Wait.Seconds(0.5), Wait.Seconds(0.5)));
        probe.StartCoroutine(Named("second", Wait.Seconds(0.25), Wait.Seconds(0.75)));
        probe.StartCoroutine(Named("third", Wait.Seconds(1.0)));
        journal.Clear();

        host.StepUntil(() => journal.Entries.Count == 3, maxFrames: 100);

        Assert.Equal(["first", "second", "third"], journal.Entries);
        Assert.Equal(1.0, host.Time, 6);
    }

    // A frame skips the pass of timed waits while none can be due; a wait made later that ends sooner must still
    // end on time, wherever in the frame it was made.
    [Theory]
    [InlineData("update")]
    [InlineData("delayed call")]
    [InlineData("end of frame")]
    public void A_short_wait_made_after_a_long_one_ends_on_time(string madeIn)
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();
        probe.StartCoroutine(Named("long", Wait.Seconds(5)));
        host.Step(30);
        var started = false;
        double resumedAt = -1;
        IEnumerator<Wait?> Short()
        {
            yield return Wait.Seconds(0.5);
            resumedAt = host.Time;
        }

        IEnumerator<Wait?> ShortAfterTheFrame()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.Seconds(0.5);
            resumedAt = host.Time;
        }

        probe.WhenUpdated = p =>
        {
            if (started)
            {
                return;
            }

            started = true;
            switch (madeIn)
            {
                case "update":
                    p.StartCoroutine(Short());
                    break;
                case "delayed call":
                    p.Invoke(() => p.StartCoroutine(Short()), 0);
                    break;
                default:
                    p.StartCoroutine(ShortAfterTheFrame());
                    break;
            }
        };
        host.Step();
        var madeAt = host.Time;

        host.StepUntil(() => resumedAt >= 0, maxFrames: 200);

        Assert.Equal(madeAt + 0.5, resumedAt, 6);
        Assert.DoesNotContain("long", journal.Entries);
    }

    // Timed waits and next-frame waits are kept apart; those resuming in one frame still go in start order, and
    // a wait of no time made while they resume waits for the next frame.
    [Fact]
    public void Timed_and_next_frame_waits_resuming_together_go_in_start_order_and_a_zero_wait_made_then_waits_a_frame()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();
        IEnumerator<Wait?> Twice(string name, Wait? wait)
        {
            yield return wait;
            journal.Add($"{name}@{host.Frame}");
            yield return Wait.Seconds(0);
            journal.Add($"{name}@{host.Frame}");
        }

        probe.StartCoroutine(Twice("a", Wait.Seconds(0)));
        probe.StartCoroutine(Twice("b", Wait.NextFrame));
        probe.StartCoroutine(Twice("c", Wait.Seconds(0)));
        probe.StartCoroutine(Twice("d", Wait.NextFrame));

        host.Step(3);

        Assert.Equal(["a@1", "b@1", "c@1", "d@1", "a@2", "b@2", "c@2", "d@2"], journal.Entries);
    }

    // Stopped tasks leave their long waits behind; once the scheduler clears them out, the waits still running
    // must all be kept, and new ones must still end on time.
    [Fact]
    public void Waits_still_running_end_on_time_after_many_long_ones_were_stopped()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();
        var stopped = Enumerable.Range(0, 200)
            .Select(i => probe.StartCoroutine(Named($"stopped {i}", Wait.Seconds(1000))))
            .ToList();
        double keptAt = -1;
        double laterAt = -1;
        probe.StartCoroutine(WaitThen(Wait.Seconds(3), () => keptAt = host.Time));
        stopped.ForEach(h => h.Stop());

        host.StepSeconds(1.5);
        var laterFrom = host.Time;
        probe.StartCoroutine(WaitThen(Wait.Seconds(0.5), () => laterAt = host.Time));
        host.StepUntil(() => keptAt >= 0, maxFrames: 400);

        Assert.Equal(laterFrom + 0.5, laterAt, 6);
        Assert.Equal(3.0, keptAt, 6);
        Assert.Equal(0, host.World.Scheduler.LiveTaskCount);
    }

    // Waits as long as each other, made frame after frame (three a frame towards the end, so that more of them
    // wait at once than at first), fall due in the order they were made; shorter ones made among them fall due
    // before waits made earlier. Every one must resume its own length after it was made, and those resuming in
    // one frame in the order they were started.
    [Fact]
    public void Many_waits_of_one_length_made_frame_after_frame_with_shorter_ones_among_them_all_resume_on_time_in_start_order()
    {
        var host = new HeadlessHost();
        var probe = host.Root("n").AddComponent<Probe>();
        var expected = new List<(long Frame, int Started, string Name)>();
        IEnumerator<Wait?> Waits(string name, int frames)
        {
            yield return Wait.Seconds(frames / 60.0);
            journal.Add($"{name} in {host.Frame}");
        }

        void Make(string name, int frames)
        {
            // Made between frames, the wait ends in the frame that many frames on.
            expected.Add((host.Frame + frames, expected.Count, $"{name} in {host.Frame + frames}"));
            probe.StartCoroutine(Waits(name, frames));
        }

        host.Step();
        for (var f = 0; f < 60; f++)
        {
            for (var k = 0; k < (f < 45 ? 1 : 3); k++)
            {
                Make($"long {f}.{k}", 30);
            }

            if (f % 7 == 3)
            {
                Make($"short {f}", 6);
            }

            host.Step();
        }

        host.Step(31);

        Assert.Equal(expected.OrderBy(e => e.Frame).ThenBy(e => e.Started).Select(e => e.Name), journal.Entries);
    }

    private IEnumerator<Wait?> Steps(string name, params Wait?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            journal.Add($"{name}.{i}");
            yield return waits[i];
        }

        journal.Add($"{name}.{waits.Length}");
    }

    private IEnumerator<Wait?> Named(string name, params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
        }

        journal.Add(name);
    }

    private static IEnumerator<Wait?> WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    private IEnumerator<Wait?> DestroyThenWait(Node node)
    {
        journal.Add("t.0");
        node.Destroy();
        yield return Wait.NextFrame;
        journal.Add("t.1");
    }
}
