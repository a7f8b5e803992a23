using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>The totals over every round: played, spent, won, the best round, the share of gifts, the longest run without one, and the gifts by kind.</summary>
internal static class TotalsPanel
{
    private const float Line = 40;

    public static void Build(World world, Rect rect, HistoryTotals totals)
    {
        var panel = Ui.Panel(world, "Totals", rect, Palette.Overlay.WithAlpha(0.5f), 0.05f, Palette.Gold.WithAlpha(0.6f));
        var width = rect.Width - 32;
        Ui.Text(panel, "TotalsTitle", new Rect(16, 10, width, 44), ArabicText.Caption(Captions.Totals), 30, Palette.Gold, TextAlign.End, bold: true);
        string[] lines =
        [
            ArabicText.Caption(Captions.RoundsPlayed(totals.Rounds)),
            ArabicText.Caption(Captions.CoinsSpent(totals.CoinsSpent)),
            ArabicText.Caption(Captions.CoinsWon(totals.CoinsWon)),
            ArabicText.Caption(RecordCaptions.Best(totals.Best)),
            ArabicText.Caption(RecordCaptions.Share(totals)),
            ArabicText.Caption(Captions.LongestRun(totals.LongestRunWithoutGift)),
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
                GiftLine(gift, totals.GiftsWon[gift]), 22, Palette.Gold, TextAlign.End);
        }
    }

    /// <summary>"3 ×" beside a gift's label: the count is shaped, the label is a fixed text already in display form.</summary>
    public static string GiftLine(string gift, int count)
    {
        return ArabicText.Caption(Captions.Times(count)) + " " + GiftKeys.Label(gift);
    }
}
