using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>
/// The balance after each of the last rounds as bars, from the right as the screen reads, the newest leftmost.
/// A round that paid winnings has a gold bar, one that paid nothing a grey one. The amounts stand on an axis at the
/// right, where the bars start; the newest bar has a rim and a word under it; a bar under the pointer or the focus
/// names its round and its balance over the chart.
/// </summary>
internal static class CoinsChart
{
    public const int Bars = 30;
    private const float AxisWidth = 74;
    private const float BarsHeight = 108;

    public static Node Build(World world, Rect rect, IReadOnlyList<RoundRecord> rounds)
    {
        var panel = Ui.Panel(world, "CoinsChart", rect, Palette.Overlay.WithAlpha(0.5f), 0.05f, Palette.Gold.WithAlpha(0.6f));
        Ui.Text(panel, "ChartTitle", new Rect(rect.Width / 2, 6, rect.Width / 2 - 16, 36), ArabicText.Caption(Captions.Chart), 24, Palette.Gold, TextAlign.End, bold: true);
        var tip = Ui.Text(panel, "ChartTip", new Rect(20, 6, rect.Width / 2 - 30, 36), "", Ui.SmallestText, Palette.Light, TextAlign.Start, bold: true);
        var area = Ui.Node(panel, "Bars", new Rect(20, 50, rect.Width - 40 - AxisWidth, BarsHeight));
        var shown = rounds.Skip(Math.Max(0, rounds.Count - Bars)).ToList();
        var axis = ChartAxis.For(shown.Count == 0 ? 0 : shown.Max(r => r.BalanceAfter));
        AxisLabels(panel, area.Rect, axis);
        Ui.Panel(area, "Axis", new Rect(0, BarsHeight - 2, area.Rect.Width, 2), Palette.Light.WithAlpha(0.6f), 0);

        var slot = area.Rect.Width / Bars;
        var bars = new List<(Node Bar, RoundRecord Round)>();
        for (var i = 0; i < shown.Count; i++)
        {
            var round = shown[i];
            var height = Math.Max(2f, (BarsHeight - 4) * Math.Max(0, round.BalanceAfter) / (float)axis.Top);
            // Read from the right: the oldest bar shown stands at the right end, each later one to its left.
            var x = area.Rect.Width - (i + 1) * slot;
            var color = round.Coins > 0 ? Palette.Gold : Palette.Grey;
            var bar = Ui.Button(area, $"Bar{i}", new Rect(x + 2, BarsHeight - 2 - height, slot - 4, height), "", color);
            bar.Node.Get<Picture>().Roundness = 0.2f;
            bar.HoverColor = color.Lerp(Palette.Light, 0.6f);
            bars.Add((bar.Node, round));
        }

        if (bars.Count > 0)
        {
            var (newest, _) = bars[^1];
            newest.Get<Picture>().OutlineColor = Palette.Light;
            newest.Get<Picture>().OutlineWidth = 3;
            var under = new Rect(area.Rect.X + newest.Rect.X, area.Rect.Bottom + 2, 160, 28);
            Ui.Text(panel, "NewestRound", under, ArabicText.Caption(Captions.NewestRound), Ui.SmallestText, Palette.Light, TextAlign.Start, bold: true);
        }

        panel.AddComponent<ChartTip>(t =>
        {
            t.Label = tip;
            t.Bars = bars;
        });
        return panel;
    }

    /// <summary>The amounts beside the axis, each with a faint line across the bars.</summary>
    private static void AxisLabels(Node panel, Rect area, ChartAxis axis)
    {
        for (var k = 0; k <= axis.Steps; k++)
        {
            var amount = (long)k * axis.Step;
            var y = area.Y + BarsHeight - 2 - (BarsHeight - 4) * amount / (float)axis.Top;
            if (k > 0)
            {
                Ui.Panel(panel, $"Grid{k}", new Rect(area.X, y, area.Width, 1), Palette.Light.WithAlpha(0.18f), 0);
            }

            Ui.Text(panel, $"Amount{k}", new Rect(area.Right + 8, y - 13, AxisWidth - 8, 26), amount.ToString(CultureInfo.InvariantCulture),
                Ui.SmallestText, Palette.Light.WithAlpha(0.85f), TextAlign.Start);
        }
    }
}

/// <summary>
/// The chart's scale: a round step (1, 2 or 5 times a power of ten) and the fewest steps, at most four, that reach
/// the highest balance shown.
/// </summary>
internal readonly record struct ChartAxis(int Step, int Steps)
{
    public long Top => (long)Step * Steps;

    public static ChartAxis For(int highest)
    {
        var most = Math.Max(1, highest);
        for (long power = 1; ; power *= 10)
        {
            foreach (var m in (int[])[1, 2, 5])
            {
                var step = power * m;
                if (step * 4 >= most)
                {
                    return new ChartAxis((int)step, (int)Math.Max(1, (most + step - 1) / step));
                }
            }
        }
    }
}

/// <summary>Names the round and the balance of the bar under the pointer, else of the one with the focus.</summary>
internal sealed class ChartTip : Component, IUpdatable
{
    public Label Label = null!;
    public List<(Node Bar, RoundRecord Round)> Bars = [];

    private Node? shown;

    void IUpdatable.Update()
    {
        var bar = Bars.Find(b => b.Bar == World.Input.Hovered).Bar ?? Bars.Find(b => b.Bar == (World.Input.Focused as Component)?.Node).Bar;
        if (bar == shown)
        {
            return;
        }

        shown = bar;
        Label.Text = bar is null ? "" : ArabicText.Caption(RecordCaptions.ChartBar(Bars.Find(b => b.Bar == bar).Round));
    }
}
