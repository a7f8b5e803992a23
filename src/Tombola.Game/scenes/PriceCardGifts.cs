using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// What a round at a price pays: under the price on its card, each gift's label and its coins at that price ("+50",
/// as the round's gift bar shows them), in the catalogue's order, read right to left (the label, then its coins).
/// </summary>
internal static class PriceCardGifts
{
    public const float LineHeight = 24;

    public static void Build(Node card, int price, float y)
    {
        var width = card.Rect.Width;
        var table = GiftCoins.Table(price) ?? [];
        for (var i = 0; i < table.Count; i++)
        {
            var line = Ui.Node(card, $"Gift_{GiftKeys.All[i]}", new Rect(16, y + i * LineHeight, width - 32, LineHeight));
            Ui.Text(line, "Label", new Rect(line.Rect.Width - 130, 0, 130, LineHeight), FixedTexts.GiftLabels[i], Ui.SmallestText, Palette.Light.WithAlpha(0.9f), TextAlign.End);
            Ui.Text(line, "Coins", new Rect(0, 0, line.Rect.Width - 134, LineHeight), "+" + table[i].ToString(CultureInfo.InvariantCulture), Ui.SmallestText, Palette.Light, TextAlign.Start, bold: true);
        }
    }
}
