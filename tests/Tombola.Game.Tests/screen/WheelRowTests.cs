/*
 * Plays a round to a given number of calls and checks which number each wheel shows, with the
 * wheels sorted by their place on the screen. Both tests step another 1.5 seconds after the last
 * call before reading, and compare the label texts with the numbers in the fixture's call log.
 */
using System.Globalization;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class WheelRowTests
{
    [Fact]
    public void The_row_under_the_newest_call_reads_from_the_right_the_call_before_it_first()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 3);
        f.Host.StepSeconds(1.5);

        // Child 0 is left out because it shows the third call; the row then holds calls 2 and 1,
        // and two wheels are still empty.
        var row = Enumerable.Range(1, 4).Select(i => f.Round.wheelsList.GetChild(i))
            .OrderByDescending(w => w.WorldRect.X)
            .Select(w => w.Get<OnWheel>().numberText.Text);
        string[] expected = [Text(f.Calls[1].Number), Text(f.Calls[0].Number), "", ""];
        Assert.Equal(expected, row);
    }

    [Fact]
    public void Once_the_history_is_full_the_wheels_read_from_the_right_newest_to_oldest_and_keep_their_child_order()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 7);
        f.Host.StepSeconds(1.5);

        // Calls 3 to 7 stand; the big wheel, then the row from its right end, newest first.
        var wheels = Enumerable.Range(0, 5).Select(i => f.Round.wheelsList.GetChild(i)).ToList();
        // The big wheel is found by its width, not its index, so that the check against child 0
        // below proves something.
        var big = wheels.MaxBy(w => w.WorldRect.Width)!;
        var row = wheels.Where(w => w != big).OrderByDescending(w => w.WorldRect.X);
        string[] onScreen = [.. new[] { big }.Concat(row).Select(w => w.Get<OnWheel>().numberText.Text)];
        string[] calls = [.. Enumerable.Range(0, 5).Select(k => Text(f.Calls[6 - k].Number))];
        Assert.Equal(calls, onScreen);
        // The round's own list runs oldest first, hence the Reverse.
        Assert.Equal(calls, f.Round.list.AsEnumerable().Reverse().Select(Text));
        Assert.Same(wheels[0], big);
        Assert.Equal(calls, wheels.Select(w => w.Get<OnWheel>().numberText.Text)); // child i holds the i-th newest
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
