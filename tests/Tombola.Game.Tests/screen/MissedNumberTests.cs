using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class MissedNumberTests
{
    // Set 1 holds every number from 1 to 90, so every call is on the player's cards.
    private static Label Cell(RoundFixture f, int number) =>
        Enumerable.Range(0, 6).Select(f.Card).SelectMany(c => c.cardNumList.Where((_, p) => c.valuePosInCard[p] == number)).Single();

    private static int[] Missed(RoundFixture f) => [.. Enumerable.Range(1, 90).Where(n => Cell(f, n).Node.Get<CellLook>().IsMissed)];

    private static int[] Unstruck(RoundFixture f, HashSet<int> struck, int skipLast) =>
        [.. f.Calls.SkipLast(skipLast).Select(c => c.Number).Where(n => !struck.Contains(n)).Order()];

    /// <summary>
    /// Over a whole round with nobody else playing, the player strikes every third call while it is new. A call
    /// becomes missed exactly when the fifth call after it has rewritten the fifth wheel (0.4 s into its cascade):
    /// not while the cascade moves the newer numbers on, not before, and never once struck.
    /// </summary>
    [Fact]
    public void Over_a_whole_round_a_call_is_missed_once_the_fifth_wheel_drops_it_unstruck_and_never_during_the_cascade()
    {
        var f = new RoundFixture(setNumber: 1, poots: false, seed: 5);
        var struck = new HashSet<int>();
        while (f.Calls.Count < 90)
        {
            var count = f.Calls.Count;
            f.Host.StepUntil(() => f.Calls.Count > count || f.Round.IsFinesh, 2_000);
            if (f.Calls.Count == count)
            {
                break;
            }

            var number = f.Calls[^1].Number;
            if (f.Calls.Count % 3 == 0)
            {
                f.Host.Tap(Cell(f, number).Node);
                struck.Add(number);
            }

            f.Host.StepSeconds(0.05);
            Assert.Equal(Unstruck(f, struck, 6), Missed(f));
            f.Host.StepSeconds(0.3);
            Assert.Equal(Unstruck(f, struck, 6), Missed(f));
            f.Host.StepSeconds(0.1);
            Assert.Equal(Unstruck(f, struck, 5), Missed(f));
        }

        Assert.Equal(90, f.Calls.Count);
        Assert.Equal(85 - 28, Missed(f).Length); // calls 3, 6, ... 84 were struck among the first 85
    }

    [Fact]
    public void A_missed_cell_keeps_its_number_for_the_tap_shows_it_over_a_line_and_cannot_be_struck()
    {
        var f = new RoundFixture(setNumber: 1, poots: false, seed: 5);
        f.Host.StepUntil(() => f.Calls.Count == 6, 10_000);
        f.Host.StepSeconds(0.5);
        var first = f.Calls[0].Number;
        var cell = Cell(f, first);

        Assert.True(cell.Node.Get<CellLook>().IsMissed);
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture), cell.Text);
        Assert.True(cell.Node.Find("Missed/Line")!.ActiveInHierarchy);
        Assert.Equal(cell.Text, cell.Node.Find("Missed/Number")!.Get<Label>().Text);

        f.Host.Tap(cell.Node);
        Assert.Contains(first, Enumerable.Range(0, 6).SelectMany(k => f.Card(k).allCard));
        Assert.False(cell.Node.Get<CellLook>().IsStruck);
    }
}
