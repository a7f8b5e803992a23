/*
 * Drives a round without poots call by call and reads the countdown of each of the five wheels,
 * once the wheels have settled and also while a new call is still moving them along. Left gathers
 * the counts by child index, newest number first. The wait for the call count and the half second
 * after it are separate steps because the counts differ between the two moments.
 */
using Tombola.Game.Round;
using Tombola.Game.Scenes.Game;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class WheelCountdownTests
{
    private static WheelCountdown Countdown(RoundFixture f, int wheel) =>
        f.Round.wheelsList.GetChild(wheel).Find("Countdown")!.Get<WheelCountdown>();

    private static int[] Left(RoundFixture f) => [.. Enumerable.Range(0, 5).Select(i => Countdown(f, i).CallsLeft)];

    [Fact]
    public void After_each_of_the_first_seven_calls_every_wheel_shows_the_calls_its_number_has_left()
    {
        var f = new RoundFixture(poots: false);
        // Row n - 1 is the state after call n. A wheel without a number reads -1, and a number
        // loses one with each later call: the first call's number goes 5, 4, 3, 2, 1.
        int[][] expected =
        [
            [5, -1, -1, -1, -1],
            [5, 4, -1, -1, -1],
            [5, 4, 3, -1, -1],
            [5, 4, 3, 2, -1],
            [5, 4, 3, 2, 1],
            [5, 4, 3, 2, 1],
            [5, 4, 3, 2, 1],
        ];
        for (var call = 1; call <= 7; call++)
        {
            f.Host.StepUntil(() => f.Calls.Count == call);
            f.Host.StepSeconds(0.5);

            Assert.Equal(expected[call - 1], Left(f));
            Assert.All(Enumerable.Range(0, Math.Min(call, 5)), i =>
                Assert.Equal(Countdown(f, i).CallsLeft, Countdown(f, i).Pips.Count(p => p.Color.A >= 1f))); // spent pips are see-through
            Assert.Equal(Math.Min(call, 5), Enumerable.Range(0, 5).Count(i => Countdown(f, i).Node.ActiveSelf));
        }
    }

    [Fact]
    public void While_the_cascade_runs_the_number_about_to_leave_shows_no_calls_left()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 5);
        f.Host.StepSeconds(0.5);
        var first = f.Calls[0].Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

        f.Host.StepUntil(() => f.Calls.Count == 6);
        var wheel4 = f.Round.wheelsList.GetChild(4).Get<OnWheel>();
        Assert.Equal(first, wheel4.numberText.Text);
        // The sixth call is already counted while wheel 4 still shows the first number, five calls
        // old: 5 - 5 = 0.
        Assert.Equal(0, Countdown(f, 4).CallsLeft);
        Assert.Equal(5, Countdown(f, 0).CallsLeft);

        f.Host.StepSeconds(0.5);
        Assert.NotEqual(first, wheel4.numberText.Text);
        Assert.Equal(1, Countdown(f, 4).CallsLeft);
    }
}
