/*
 * Checks that queued reports of the window being left wait for the next step, that repeats raise
 * no second event, and that a paused clock holds none back.
 */
using Tombola.Engine.Testing;

namespace Tombola.Engine.Tests.Input;

public sealed class WindowLeftTests
{
    [Fact]
    public void The_host_s_reports_reach_the_game_in_the_next_frame_s_input_once_per_change_even_while_the_clock_stands()
    {
        var host = new HeadlessHost();
        var seen = new List<(bool Left, long Frame)>();
        host.World.Input.WindowLeftChanged += left => seen.Add((left, host.Frame));
        host.World.Clock.Paused = true;

        host.World.Input.QueueWindowLeft(true);
        host.World.Input.QueueWindowLeft(true);
        Assert.Empty(seen);
        host.Step();
        Assert.True(host.World.Input.WindowLeft);
        host.World.Input.QueueWindowLeft(false);
        host.World.Input.QueueWindowLeft(false);
        host.Step();

        // Four reports make two events: the doubled true in frame 1, the doubled false in frame 2.
        Assert.Equal([(true, 1L), (false, 2L)], seen);
        Assert.False(host.World.Input.WindowLeft);
    }
}
