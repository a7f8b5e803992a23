using Tombola.Game.Set;

namespace Tombola.Game.Tests.RoundControl;

/// <summary>
/// A faster speed shortens every timed wait of the round by its factor, counted in frames of the window's real
/// time, while the frame in which each poot is told of a call stays one frame.
/// </summary>
public class CallSpeedTests
{
    private sealed record Timings(long FirstCall, long BetweenCalls, long PootStrike, long Banner);

    private static Timings Measure(string? speed)
    {
        var f = new ControlledRound(profile: p =>
        {
            if (speed is not null)
            {
                p.SetString("CallSpeed", speed);
            }
        });
        var first = f.NextCall();
        var poot = f.Poots.First();
        var strike = f.Host.StepUntil(() => !poot.allCard.Any(c => c.Contains(first.Number)) && !poot.sHLine.Any(l => l.Contains(first.Number)) && !poot.corners.Contains(first.Number) && f.Host.Frame > first.Frame, 5000);
        f.Host.StepUntil(() => f.Calls.Count >= 2);
        var second = f.Calls[1];
        f.Host.RunGameCode(() => WinnerBanner.Show("Someone", "fLine"));

        var banner = f.Host.StepUntil(() => f.Round.luckyPlayerPanel.ChildCount == 0);
        return new Timings(first.Frame - f.LoadFrame, second.Frame - first.Frame, strike, banner);
    }

    [Theory]
    [InlineData("fast", 1.5)]
    [InlineData("faster", 2.0)]
    public void Each_speed_shortens_the_first_draw_the_call_wait_the_strike_delay_and_the_banner_by_its_factor(string speed, double factor)
    {
        var normal = Measure(null);
        var fast = Measure(speed);

        // 2 s to the first draw, 5 s between the last poot told and the next draw, 10 s to a poot's strike
        // and 2 s of banner, each at 60 frames a second; the 99 frames of telling the poots do not change.
        AssertFrames(120 - (120 / factor), normal.FirstCall - fast.FirstCall);
        AssertFrames(300 - (300 / factor), normal.BetweenCalls - fast.BetweenCalls);
        AssertFrames(600 - (600 / factor), normal.PootStrike - fast.PootStrike);
        AssertFrames(120 - (120 / factor), normal.Banner - fast.Banner);
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("turbo")]
    [InlineData("")]
    public void Normal_and_unknown_speeds_play_at_normal_speed(string stored)
    {
        var f = new ControlledRound(profile: p => p.SetString("CallSpeed", stored));
        var first = f.NextCall();

        Assert.Equal(121, first.Frame - f.LoadFrame);
        var unknown = stored == "normal" ? 0 : 1;
        Assert.Equal(unknown, f.Host.LogLines.Count(l => l.Contains("CallSpeed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Leaving_the_round_puts_the_clock_back_to_its_own_scale()
    {
        var f = new ControlledRound(profile: p => p.SetString("CallSpeed", "faster"));
        Assert.Equal(2f, f.Host.World.Clock.TimeScale);
        f.Host.World.Scenes.LoadScene(Scenes.SceneNames.Home);
        f.Host.Step();

        Assert.Equal(1f, f.Host.World.Clock.TimeScale);
    }

    private static void AssertFrames(double expected, long actual) => Assert.InRange(actual, expected - 1, expected + 1);
}
