/*
 * Runs the same mix of coroutine waits, a delayed call and a delayed destroy on two headless
 * hosts, one of them paused midway, and compares what they logged. Busy builds a host with its
 * log, and Every adds an entry each time its wait resumes. The comparison holds only if both hosts
 * run the same number of unpaused frames.
 */
using Tombola.Engine.Testing;
using Tombola.Engine.Tests.Fixtures;
using Tombola.Engine.Timing;

namespace Tombola.Engine.Tests.Timing;

public sealed class PausedClockTests
{
    /// <summary>Every kind of wait and delay, each noting the game time and the count of frames the clock ran.</summary>
    private static (HeadlessHost Host, List<string> Log) Busy()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var node = host.Root("n");
        var probe = node.AddComponent<Probe>();
        probe.StartCoroutine(Every(Wait.EndOfFrame, "end", host, log));
        probe.StartCoroutine(Every(Wait.NextFrame, "next", host, log));
        probe.StartCoroutine(Every(Wait.Seconds(0.05), "timed", host, log));
        probe.Invoke(() => log.Add($"call {host.Time:F4}"), 0.2);
        host.Root("doomed").Destroy(0.25);

        return (host, log);
    }

    private static IEnumerator<Wait?> Every(Wait wait, string name, HeadlessHost host, List<string> log)
    {
        for (var i = 0; i < 12; i++)
        {
            yield return wait;
            log.Add($"{name} {i} {host.Time:F4}");
        }
    }

    [Fact]
    public void Nothing_scheduled_runs_while_paused_and_everything_then_runs_as_if_no_pause_had_been()
    {
        var (alone, aloneLog) = Busy();
        alone.Step(30);

        var (paused, pausedLog) = Busy();
        paused.Step(5);
        // Frame 1 is at time 0, so after 5 frames the time is 4/60 s: the call due at 0.2 and the
        // destroy due at 0.25 are both still pending.
        paused.World.Clock.Paused = true;
        var frozenAt = pausedLog.Count;
        var time = paused.Time;
        paused.Step(40);
        Assert.Equal(frozenAt, pausedLog.Count);
        Assert.Equal(time, paused.Time);
        Assert.NotNull(paused.FindOrNull("doomed"));
        paused.World.Clock.Paused = false;
        // 5 frames before the pause and these 25 match the other host's 30.
        paused.Step(25);

        Assert.Equal(aloneLog, pausedLog);
        Assert.Null(paused.FindOrNull("doomed"));
    }
}
