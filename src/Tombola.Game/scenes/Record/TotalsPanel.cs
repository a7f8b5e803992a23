using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Record;

/// <summary>The totals over every round: played, spent, won, the best round, the share of gifts, the longest run without one, and the gifts by kind.</summary>
internal static class TotalsPanel
{
    private const float Line = 40;

    public static void Build(World world, Rect rect, HistoryTotals totals)
    {
        var panel = Ui.Panel(world, "Totals", rect, Palette.Overlay.WithAlpha(0.5f), 0.05f, Palette.Gold.WithAlpha(0.6f));
        var width = rect.Width - 32;
        Ui.Text(panel, "TotalsTitle", new Rect(16, 10, width, 44), RecordTexts.Totals, 30, Palette.Gold, TextAlign.End, bold: true);
        string[] lines =
        [
            RecordTexts.RoundsPlayed(totals.Rounds),
            RecordTexts.CoinsSpent(totals.CoinsSpent),
            RecordTexts.CoinsWon(totals.CoinsWon),
            RecordTexts.Best(totals.Best),
            RecordTexts.Share(totals),
            RecordTexts.LongestRun(totals.LongestRunWithoutGift),
        ];
        var y = 60f;
        for (var i = 0; i < lines.Length; i++, y += Line)
        {
            Ui.Text(panel, $"Total{i}", new Rect(16, y, width, Line - 4), lines[i], 22, Palette.Light, TextAlign.End);
        }

        // The gifts by kind in two columns, read right to left.
        y += 8;
        var column = width / 2;
        for (var k = 0; k < GiftKeys.All.Count; k++)
        {
            var gift = GiftKeys.All[k];
            var x = 16 + (k % 2 == 0 ? column : 0);
            var row = y + k / 2 * Line;
            Ui.Text(panel, $"Gift_{gift}", new Rect(x, row, column - 8, Line - 4),
                RecordTexts.GiftCount(gift, totals.GiftsWon[gift]), 22, Palette.Gold, TextAlign.End);
        }
    }
}
