using Tombola.Game.Frontend;
using Tombola.Game.Set;
using Tombola.Game.Simulation;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.RoundControl;

/// <summary>
/// A faster speed shortens every timed wait of the round by its factor, counted in frames of the window's real
/// time; the frame in which each poot is told of a call stays one frame, and the wait after the telling makes up
/// for it, so that a whole call is shorter by the factor too.
/// </summary>
public class CallSpeedTests
{
    private sealed record Timings(long FirstCall, long BetweenCalls, long PootStrike, long Banner);

    private static Timings Measure(string? speed)
    {
        var f = new RoundFixture(gameSeed: true, profile: p =>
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

        // 2 s to the first draw, 10 s to a poot's strike and 2 s of banner, each at 60 frames a second; a call,
        // its 98 frames of telling the poots after its own and its 5 s wait, comes in 398 frames at normal speed.
        Assert.Equal(398, normal.BetweenCalls);
        AssertFrames(120 - (120 / factor), normal.FirstCall - fast.FirstCall);
        AssertFrames(398 / factor, fast.BetweenCalls);
        AssertFrames(600 - (600 / factor), normal.PootStrike - fast.PootStrike);
        AssertFrames(120 - (120 / factor), normal.Banner - fast.Banner);
    }

    [Theory]
    [InlineData(1211, 14)]
    [InlineData(8, 1)]
    public void Over_a_whole_round_each_speed_calls_that_many_times_as_often_with_the_same_winners_at_the_same_calls(int seed, int set)
    {
        var normal = WholeRound(seed, set, "normal");
        foreach (var (speed, factor) in new[] { ("fast", 1.5), ("faster", 2.0) })
        {
            var fast = WholeRound(seed, set, speed);

            Assert.Equal(normal.Calls, fast.Calls);
            Assert.Equal(normal.Gifts, fast.Gifts);
            // Frames are the window's real time: the mean call interval, first call to last, is the factor shorter.
            Assert.InRange(normal.Interval / fast.Interval, factor * 0.995, factor * 1.005);
        }
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("turbo")]
    [InlineData("")]
    public void Normal_and_unknown_speeds_play_at_normal_speed(string stored)
    {
        var f = new RoundFixture(gameSeed: true, profile: p => p.SetString("CallSpeed", stored));
        var first = f.NextCall();

        Assert.Equal(121, first.Frame - f.LoadFrame);
        var unknown = stored == "normal" ? 0 : 1;
        Assert.Equal(unknown, f.Host.LogLines.Count(l => l.Contains("CallSpeed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_speed_chosen_between_two_rounds_holds_from_the_next_round_on()
    {
        var game = new History.RecordedGame(seed: 1211);
        game.StartRound();
        var normal = FramesOfThirdCall(game);
        game.Host.LoadScene(Tombola.Game.Frontend.SceneNames.Home);
        game.Host.Step();

        CallSpeed.Write(game.Host.Preferences, CallSpeed.Faster);
        game.StartRound();
        var faster = FramesOfThirdCall(game);

        Assert.Equal(398, normal);
        AssertFrames(398 / 2.0, faster);
        Assert.Equal(2f, game.Host.World.Clock.TimeScale);
    }

    [Fact]
    public void Leaving_the_round_puts_the_clock_back_to_its_own_scale()
    {
        var f = new RoundFixture(gameSeed: true, profile: p => p.SetString("CallSpeed", "faster"));
        Assert.Equal(2f, f.Host.World.Clock.TimeScale);
        f.Host.World.Scenes.LoadScene(Tombola.Game.Frontend.SceneNames.Home);
        f.Host.Step();

        Assert.Equal(1f, f.Host.World.Clock.TimeScale);
    }

    private sealed record Whole(List<int> Calls, List<(string Gift, string Winner, int Call)> Gifts, double Interval);

    /// <summary>A round to its result panel with auto-daub on, the gifts by winner and the call they went at.</summary>
    private static Whole WholeRound(int seed, int set, string speed)
    {
        var f = new RoundFixture(gameSeed: true, setNumber: set, seed: seed, profile: p =>
        {
            p.SetString("CallSpeed", speed);
            p.SetInt("AutoDaub", 1);
        });
        var gifts = new List<(string, string, int)>();
        f.Events.GiftClaimed += (gift, winner) => gifts.Add((gift, winner, f.Calls.Count));
        f.RunToEnd();
        Assert.Equal(7, gifts.Count);
        var interval = (f.Calls[^1].Frame - f.Calls[0].Frame) / (double)(f.Calls.Count - 1);
        return new Whole([.. f.Calls.Select(c => c.Number)], gifts, interval);
    }

    /// <summary>The frames from the round's second call to its third.</summary>
    private static long FramesOfThirdCall(History.RecordedGame game)
    {
        game.Play(PlayerMode.Absent, () => game.Round is { CallCount: 2 });
        var second = game.Host.Frame;
        game.Play(PlayerMode.Absent, () => game.Round is { CallCount: 3 });
        return game.Host.Frame - second;
    }

    private static void AssertFrames(double expected, long actual) => Assert.InRange(actual, expected - 1, expected + 1);
}
