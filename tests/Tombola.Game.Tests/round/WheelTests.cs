/*
 * Checks the row of five wheels that shows the latest calls, newest on wheel zero. A call writes
 * wheel zero at once and the others follow a tenth of a second apart, while each wheel's old
 * number keeps the earlier value for one second more. The round's list holds the same five calls
 * in the opposite order, oldest first. Tests step the host to a given call and compare label
 * texts, which are empty on wheels not yet reached.
 */
using Tombola.Engine.Controls;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

public class WheelTests
{
    private static string[] Wheels(RoundFixture f) =>
        [.. f.Round.wheelsList.Children.Select(w => w.Get<OnWheel>().numberText.Text)];

    [Fact]
    public void The_first_call_hides_the_loading_indicator_and_shows_on_wheel_zero_only()
    {
        var f = new RoundFixture(poots: false);
        Assert.True(f.Round.loading.ActiveSelf);
        f.Host.StepUntil(() => f.Calls.Count == 1, 500);

        Assert.False(f.Round.loading.ActiveSelf);
        Assert.Equal([f.Calls[0].Number.ToString(), "", "", "", ""], Wheels(f));
        Assert.Equal(["popup"], f.Round.wheelsList.GetChild(0).Get<Animator>().FiredTriggers);
    }

    [Fact]
    public void After_the_sixth_call_the_wheels_show_calls_six_to_two_and_call_one_can_no_longer_be_struck()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 6, 5000);
        // The fifth wheel changes 0.4 s after the call, so half a second lets the whole row settle
        // before it is read.
        f.Host.StepSeconds(0.5);

        var numbers = f.Calls.Select(c => c.Number).ToArray();
        Assert.Equal(numbers[1..], f.Round.list);
        Assert.Equal(numbers[1..].Reverse().Select(n => n.ToString()), Wheels(f));
        Assert.DoesNotContain(numbers[0].ToString(), Wheels(f));
    }

    [Fact]
    public void Wheels_change_one_tenth_of_a_second_apart_and_the_old_number_catches_up_a_second_later()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 2, 1000);
        var (first, second) = (f.Calls[0].Number.ToString(), f.Calls[1].Number.ToString());
        var wheel0 = f.Round.wheelsList.GetChild(0).Get<OnWheel>();
        var wheel1 = f.Round.wheelsList.GetChild(1).Get<OnWheel>();

        Assert.Equal(second, wheel0.numberText.Text);
        Assert.Equal(first, wheel0.oldNumber.Text);
        Assert.Equal("", wheel1.numberText.Text);

        f.Host.StepSeconds(0.1);
        Assert.Equal(first, wheel1.numberText.Text);

        // One second has now passed since the call, so wheel zero catches up; wheel one changed
        // 0.1 s later and needs that much longer.
        f.Host.StepSeconds(0.9);
        Assert.Equal(second, wheel0.oldNumber.Text);
        Assert.Equal("", wheel1.oldNumber.Text);
        f.Host.StepSeconds(0.1);
        Assert.Equal(first, wheel1.oldNumber.Text);
    }

    [Fact]
    public void Each_wheels_old_number_shows_only_while_it_differs_from_its_number_changing_in_the_frame_after_either_is_written()
    {
        var f = new RoundFixture(poots: false);
        var wheels = f.Round.wheelsList.Children.Select(w => w.Get<OnWheel>()).ToArray();
        // An empty old number counts as no difference, so a wheel written for the first time shows
        // none.
        bool[] Differs() => [.. wheels.Select(w => w.oldNumber.Text.Length > 0 && w.oldNumber.Text != w.numberText.Text)];

        // The look reads the numbers in the update pass, before the call writes them in the same frame.
        var expected = Differs();
        var framesShown = 0;
        for (var frames = 0; f.Calls.Count < 7; frames++)
        {
            // Stops a round that has stalled from looping forever; seven calls take about 32 s,
            // far less than the 100 s allowed.
            Assert.True(frames < 6_000, "seven calls did not come within 6,000 frames");
            f.Host.Step();
            Assert.Equal(expected, wheels.Select(w => w.oldNumber.Enabled));
            framesShown += expected.Count(shown => shown);
            // Taken after the step, so it includes what that frame wrote, which the look can only
            // show after the next one.
            expected = Differs();
        }

        Assert.InRange(framesShown, 7 * 55, int.MaxValue); // about a second after each call, on every wheel written
    }

    [Fact]
    public void A_number_shows_as_plain_decimal_digits()
    {
        var f = new RoundFixture(poots: false);
        // Starts the push directly, without waiting for a call; wheel zero is written before the
        // coroutine's first wait, so no step is needed.
        f.Round.StartCoroutine(f.Round.PushStack(7));

        Assert.Equal("7", Wheels(f)[0]);
    }
}
