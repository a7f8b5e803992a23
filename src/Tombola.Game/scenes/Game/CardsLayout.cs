using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The player's set: six cards in three rows of two, each card 27 cells in three lines of nine. The screen reads
/// right to left, so card 1 stands at the top right and each row's even-numbered card on its right; the cells of a
/// card keep their columns from left to right, as numbers do.
/// </summary>
internal static class CardsLayout
{
    private const float CardWidth = 432;
    private const float CardHeight = 164;
    private const float Left = 16;
    private const float Top = 76;
    private const float Gap = 12;
    private const float HeaderHeight = 26;
    private const float CellHeight = 44;

    public static Node Build(World world)
    {
        var set = Ui.Node(world, "Set", new Rect(Left, Top, 2 * CardWidth + 16, 3 * CardHeight + 2 * Gap));
        set.AddComponent<OnSet>();
        for (var k = 0; k < 6; k++)
        {
            BuildCard(set, k);
        }

        return set;
    }

    private static void BuildCard(Node set, int k)
    {
        var x = (1 - k % 2) * (CardWidth + 16);
        var y = k / 2 * (CardHeight + Gap);
        var color = Palette.Cards[k];
        var card = Ui.Panel(set, $"Card{k + 1}", new Rect(x, y, CardWidth, CardHeight), color, 0.08f);
        var cells = Ui.Panel(card, "Cells", new Rect(6, HeaderHeight, CardWidth - 12, 3 * CellHeight + 2), color.Lerp(Palette.Ink, 0.25f), 0.04f);
        var cellWidth = (CardWidth - 12) / 9f;
        var labels = new Label[27];
        for (var p = 0; p < 27; p++)
        {
            labels[p] = BuildCell(cells, p, cellWidth, color);
        }

        Ui.Text(card, "Header", new Rect(10, 0, CardWidth - 20, HeaderHeight), ArabicText.Caption(Captions.Card(k + 1)), Ui.SmallestText, Palette.Light, TextAlign.End, bold: true);
        card.AddComponent<OnCard>(c => c.cardNumList = labels);
    }

    private static Label BuildCell(Node cells, int p, float width, Color cardColor)
    {
        var line = p / 9;
        var column = p % 9;
        var cell = Ui.Node(cells, $"Cell{p}", new Rect(1 + column * width, 1 + line * CellHeight, width - 2, CellHeight - 2));
        var background = cell.AddComponent<Picture>(pic =>
        {
            pic.Shape = Shape.RoundedRectangle;
            pic.Roundness = 0.2f;
            pic.Color = Palette.Light;
        });
        var label = cell.AddComponent<Label>(l =>
        {
            l.FontSize = 26;
            l.Color = Palette.Ink;
            l.Bold = true;
        });
        cell.AddComponent<OnNumber>();
        var (daub, daubNumber) = CellDaub.Build(cell);
        cell.AddComponent<CellLook>(c =>
        {
            c.Label = label;
            c.Background = background;
            c.Daub = daub;
            c.DaubNumber = daubNumber;
            c.Blank = cardColor.Lerp(Palette.Light, 0.55f);
        });
        return label;
    }
}
