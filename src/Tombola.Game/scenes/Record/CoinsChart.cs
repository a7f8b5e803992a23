using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>
/// The balance after each of the last rounds as bars, from the right as the screen reads, the newest leftmost.
/// A round that paid winnings has a gold bar, one that paid nothing a grey one.
/// </summary>
internal static class CoinsChart
{
    public const int Bars = 30;

    public static Node Build(World world, Rect rect, IReadOnlyList<RoundRecord> rounds)
    {
        var panel = Ui.Panel(world, "CoinsChart", rect, Palette.Overlay.WithAlpha(0.5f), 0.05f, Palette.Gold.WithAlpha(0.6f));
        Ui.Text(panel, "ChartTitle", new Rect(16, 6, rect.Width - 32, 36), ArabicText.Caption(Captions.Chart), 24, Palette.Gold, TextAlign.End, bold: true);
        var area = Ui.Node(panel, "Bars", new Rect(20, 46, rect.Width - 40, rect.Height - 60));
        Ui.Panel(area, "Axis", new Rect(0, area.Rect.Height - 2, area.Rect.Width, 2), Palette.Light.WithAlpha(0.6f), 0);
        var shown = rounds.Skip(Math.Max(0, rounds.Count - Bars)).ToList();
        var top = Math.Max(1, shown.Count == 0 ? 1 : shown.Max(r => r.BalanceAfter));
        var slot = area.Rect.Width / Bars;
        for (var i = 0; i < shown.Count; i++)
        {
            var round = shown[i];
            var height = Math.Max(2f, (area.Rect.Height - 4) * Math.Max(0, round.BalanceAfter) / top);
            // Read from the right: the oldest bar shown stands at the right end, each later one to its left.
            var x = area.Rect.Width - (i + 1) * slot;
            var color = round.Coins > 0 ? Palette.Gold : Palette.Grey;
            Ui.Panel(area, $"Bar{i}", new Rect(x + 2, area.Rect.Height - 2 - height, slot - 4, height), color, 0.2f);
        }

        return panel;
    }
}
