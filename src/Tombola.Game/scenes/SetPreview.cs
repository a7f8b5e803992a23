using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes;

/// <summary>
/// The lobby's small picture of a set's six cards, laid out as the round lays them (card 1 at the top right), so
/// that a set can be chosen by its numbers: the set under the pointer, else the one the focus is on, else the
/// chosen one. It looks at the pointer and the focus each frame and rewrites its cells only when the set to show
/// changes.
/// </summary>
internal sealed class SetPreview : Component, IUpdatable
{
    private const int Cells = 27;

    public Node Board = null!;
    public Label Caption = null!;
    public Label[] Numbers = [];
    public Picture[] Backs = [];
    public Color[] CardColors = [];

    /// <summary>The set number shown, 0 before the first.</summary>
    public int Shown { get; private set; }

    public static SetPreview Build(Node parent, Rect rect, Node board)
    {
        var caption = Ui.Text(parent, "PreviewCaption", new Rect(rect.X, rect.Y, rect.Width, 28), "", Ui.SmallestText, Palette.SoftInk, bold: true);
        var area = Ui.Node(parent, "SetPreview", new Rect(rect.X, rect.Y + 30, rect.Width, rect.Height - 30));
        const float gap = 8;
        var cardWidth = (rect.Width - gap) / 2;
        var cardHeight = (area.Rect.Height - 2 * gap) / 3;
        var cellWidth = (cardWidth - 4) / 9;
        var cellHeight = (cardHeight - 4) / 3;
        var numbers = new Label[6 * Cells];
        var backs = new Picture[6 * Cells];
        var colors = new Color[6];
        for (var k = 0; k < 6; k++)
        {
            colors[k] = Palette.Cards[k];
            var x = (1 - k % 2) * (cardWidth + gap);
            var card = Ui.Panel(area, $"Card{k + 1}", new Rect(x, k / 2 * (cardHeight + gap), cardWidth, cardHeight), colors[k], 0.1f);
            for (var p = 0; p < Cells; p++)
            {
                var cell = Ui.Node(card, $"Cell{p}", new Rect(2 + p % 9 * cellWidth, 2 + p / 9 * cellHeight, cellWidth - 2, cellHeight - 2));
                backs[k * Cells + p] = cell.AddComponent<Picture>(pic =>
                {
                    pic.Shape = Shape.RoundedRectangle;
                    pic.Roundness = 0.25f;
                });
                numbers[k * Cells + p] = cell.AddComponent<Label>(l =>
                {
                    l.FontSize = Ui.SmallestText;
                    l.Color = Palette.Ink;
                    l.Bold = true;
                });
            }
        }

        return parent.AddComponent<SetPreview>(s =>
        {
            s.Board = board;
            s.Caption = caption;
            s.Numbers = numbers;
            s.Backs = backs;
            s.CardColors = colors;
        });
    }

    void IUpdatable.Update()
    {
        var set = SetUnder(World.Input.Hovered) ?? SetUnder((World.Input.Focused as Component)?.Node) ?? GameManager.instance.mySetNumber;
        if (set != Shown && set is >= 1 and <= 100)
        {
            Show(set);
        }
    }

    private int? SetUnder(Node? node) => node is not null && node.Parent == Board ? node.SiblingIndex + 1 : null;

    public void Show(int set)
    {
        Shown = set;
        Caption.Text = ArabicText.Caption(Captions.SetNumbers(set, set == GameManager.instance.LastPlayedSet));
        var numbers = SetCatalogueData.Sets[set - 1];
        for (var i = 0; i < Numbers.Length; i++)
        {
            var n = numbers[i];
            Numbers[i].Text = n == 0 ? "" : n.ToString(CultureInfo.InvariantCulture);
            Backs[i].Color = n == 0 ? CardColors[i / Cells].Lerp(Palette.Light, 0.55f) : Palette.Light;
        }
    }
}
