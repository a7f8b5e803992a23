using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>
/// The line under the round list that gives a round's key and secret value, with which its fingerprint is checked
/// (docs/CLI.md, "Checking a round"): of the row under the pointer or whose replay button has the focus, else of the
/// top row (the newest round until the list is scrolled); that row stands out. A round recorded before rounds had
/// a secret value shows only its key.
/// </summary>
internal static class RoundSecretLine
{
    public static void Build(Node panel, Rect rect, RoundListView list)
    {
        var line = Ui.Node(panel, "RecordSecret", rect);
        var caption = Ui.Text(line, "RecordSecretCaption", new Rect(rect.Width - 300, 0, 300, rect.Height), "", Ui.SmallestText, Palette.Light.WithAlpha(0.85f), TextAlign.End);
        var value = Ui.Text(line, "RecordSecretValue", new Rect(0, 0, rect.Width - 306, rect.Height), "", Ui.SmallestText, Palette.Gold, TextAlign.End, bold: true);
        value.KeepsDigits = true;
        line.AddComponent<RoundSecretPicker>(p =>
        {
            p.List = list;
            p.Caption = caption;
            p.Value = value;
        });
    }
}

/// <summary>Follows the pointer and the focus over the rows, and writes the line only when its row or round changes.</summary>
internal sealed class RoundSecretPicker : Component, IUpdatable
{
    public RoundListView List = null!;
    public Label Caption = null!;
    public Label Value = null!;

    private RoundRecord? shown;
    private int shownRow = -1;
    private Color rowColor;

    void IUpdatable.Update()
    {
        var row = PickedRow();
        var round = List.RoundAt(row);
        if (shownRow >= 0 && row == shownRow && ReferenceEquals(round, shown))
        {
            return;
        }

        // The row whose values the line gives stands out, so that the line reads as that row's.
        if (shownRow >= 0)
        {
            List.RowNodes[shownRow].Row.Get<Picture>().Color = rowColor;
        }

        var picture = List.RowNodes[row].Row.Get<Picture>();
        rowColor = picture.Color;
        picture.Color = Palette.Gold.WithAlpha(0.32f);
        shownRow = row;
        shown = round;
        Caption.Text = round is null ? ""
            : ArabicText.Caption(round.Salt is null ? Captions.KeyOfRound(round.Seed) : Captions.SecretOfRound(round.Seed));
        Value.Text = round?.Salt is { } salt ? RoundCommitment.Grouped(salt) : "";
    }

    private int PickedRow()
    {
        var input = World.Input;
        for (var i = 0; i < List.RowNodes.Count; i++)
        {
            var (row, _, replay) = List.RowNodes[i];
            // The rows themselves take no press, so the pointer is looked for over their rectangles.
            if (replay.IsFocused || row.ActiveInHierarchy && row.WorldRect.Contains(input.PointerPosition))
            {
                return i;
            }
        }

        return 0;
    }
}
