using System.Globalization;
using Tombola.Game.Round;
using Tombola.Game.Tests.Round;

namespace Tombola.Game.Tests.Screen;

public class WheelRowTests
{
    [Fact]
    public void The_row_under_the_newest_call_reads_from_the_right_the_call_before_it_first()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 3);
        f.Host.StepSeconds(1.5);

        var row = Enumerable.Range(1, 4).Select(i => f.Round.wheelsList.GetChild(i))
            .OrderByDescending(w => w.WorldRect.X)
            .Select(w => w.Get<OnWheel>().numberText.Text);
        string[] expected = [Text(f.Calls[1].Number), Text(f.Calls[0].Number), "", ""];
        Assert.Equal(expected, row);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
