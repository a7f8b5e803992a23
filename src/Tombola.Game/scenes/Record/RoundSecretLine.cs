using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>
/// The line over the round list that gives a round's key and secret value, with which its fingerprint is checked
/// (README, "Checking a round"): of the row under the pointer or whose replay button has the focus, else of the
/// newest round. A round recorded before rounds had a secret value shows only its key.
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

/// <summary>Follows the pointer and the focus over the rows, and writes the line only when its round changes.</summary>
internal sealed class RoundSecretPicker : Component, IUpdatable
{
    public RoundListView List = null!;
    public Label Caption = null!;
    public Label Value = null!;

    private RoundRecord? shown;
    private bool filled;

    void IUpdatable.Update()
    {
        var round = Picked();
        if (filled && ReferenceEquals(round, shown))
        {
            return;
        }

        filled = true;
        shown = round;
        Caption.Text = round is null ? ""
            : ArabicText.Caption(round.Salt is null ? Captions.KeyOfRound(round.Seed) : Captions.SecretOfRound(round.Seed));
        Value.Text = round?.Salt is { } salt ? RoundCommitment.Grouped(salt) : "";
    }

    private RoundRecord? Picked()
    {
        var input = World.Input;
        for (var i = 0; i < List.RowNodes.Count; i++)
        {
            var (row, _, replay) = List.RowNodes[i];
            // The rows themselves take no press, so the pointer is looked for over their rectangles.
            if (replay.IsFocused || row.ActiveInHierarchy && row.WorldRect.Contains(input.PointerPosition))
            {
                return List.RoundAt(i);
            }
        }

        return List.RoundAt(0);
    }
}
