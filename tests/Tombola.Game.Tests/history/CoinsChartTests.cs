/*
 * Checks the balance chart in two parts: the axis arithmetic alone, then the record scene drawn
 * from a history filled beforehand. The scene test goes through one sequence in which pointer and
 * focus carry over from step to step, so the order of its moves matters. Expected captions are
 * built from the same rounds the chart shows.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Record;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.History;

/// <summary>The record's chart of the balance: its amounts, its newest round, and what a bar says when looked at.</summary>
public sealed class CoinsChartTests
{
    /// <summary>
    /// For 470, steps of 100 would need five, so the step becomes 200 and three of them reach 600.
    /// A highest balance of 0 still gets one step.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 1, 4)]
    [InlineData(5, 2, 3)]
    [InlineData(100, 50, 2)]
    [InlineData(470, 200, 3)]
    [InlineData(1000, 500, 2)]
    [InlineData(1001, 500, 3)]
    [InlineData(int.MaxValue, 1_000_000_000, 3)]
    public void The_axis_steps_by_one_two_or_five_tens_to_the_highest_balance_in_at_most_four_steps(int highest, int step, int steps)
    {
        var axis = ChartAxis.For(highest);
        Assert.Equal(new ChartAxis(step, steps), axis);
        // For int.MaxValue the top is 3 × 1,000,000,000, past the int range, so this fails if the
        // product wraps.
        Assert.True(axis.Top >= highest);
    }

    /// <summary>
    /// Balances are given oldest first and become rounds 1, 2, 3 and so on; they are appended
    /// before the scene loads.
    /// </summary>
    private static RecordedGame RecordOf(params int[] balances)
    {
        var game = new RecordedGame();
        for (var n = 1; n <= balances.Length; n++)
        {
            game.History.Append(HistoryTotalsTests.Round(n) with { BalanceBefore = balances[n - 1] });
        }

        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step(2);
        return game;
    }

    [Fact]
    public void The_chart_has_its_amounts_the_newest_round_marked_and_names_the_bar_under_the_pointer_or_the_focus()
    {
        var game = RecordOf(90, 470, 120, 35);
        var host = game.Host;

        // The highest balance, 470, gives three steps of 200, hence four amounts counting zero and
        // no fifth.
        Assert.Equal(["0", "200", "400", "600"], Enumerable.Range(0, 4).Select(k => host.Text($"CoinsChart/Amount{k}")));
        Assert.Null(host.FindOrNull("CoinsChart/Amount4"));

        // The newest bar stands leftmost (the chart reads from the right), with a rim and "آخر جولة" under it.
        var bars = Enumerable.Range(0, 4).Select(i => host.Find($"Bars/Bar{i}")).ToList();
        Assert.All(bars.Zip(bars.Skip(1)), p => Assert.True(p.Second.WorldRect.X < p.First.WorldRect.X));
        Assert.NotNull(bars[3].Get<Picture>().OutlineColor);
        Assert.All(bars.Take(3), b => Assert.Null(b.Get<Picture>().OutlineColor));
        var newest = host.Find("CoinsChart/NewestRound").WorldRect;
        Assert.Equal(bars[3].WorldRect.X, newest.X, 0.01);
        Assert.True(newest.Y >= bars[3].WorldRect.Bottom);
        Assert.Equal("\u0622\u062E\u0631 \u062C\u0648\u0644\u0629", Captions.NewestRound);

        // Nothing looked at, nothing named; the pointer names its bar, and the focus when the pointer is elsewhere.
        Assert.Equal("", host.Text("CoinsChart/ChartTip"));
        host.World.Input.QueuePointerMove(bars[1].WorldRect.Center);
        host.Step();
        Assert.Equal("\u0627\u0644\u062C\u0648\u0644\u0629 2: 470 \u0639\u0645\u0644\u0629", RecordCaptions.ChartBar(game.History.Rounds[1]));
        // The label holds the caption as ArabicText.Caption prepares it for drawing, not the plain
        // text compared above.
        Assert.Equal(ArabicText.Caption(RecordCaptions.ChartBar(game.History.Rounds[1])), host.Text("CoinsChart/ChartTip"));

        // Moves the pointer off the bars, since it would otherwise still name round 2 instead of
        // the focused bar.
        host.World.Input.QueuePointerMove(new(640, 20));
        host.World.Input.Focus(bars[2].Get<Button>());
        host.Step();
        Assert.Equal(ArabicText.Caption(RecordCaptions.ChartBar(game.History.Rounds[2])), host.Text("CoinsChart/ChartTip"));
        // Left moves to the newer round, because bars run from right to left.
        host.Press(Key.Left);
        Assert.Equal(ArabicText.Caption(RecordCaptions.ChartBar(game.History.Rounds[3])), host.Text("CoinsChart/ChartTip"));
        host.World.Input.Focus(null);
        host.Step();
        Assert.Equal("", host.Text("CoinsChart/ChartTip"));
    }
}
