using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The line of the result panel that gives away the round's secret value, so that its fingerprint can be checked
/// with its key (docs/CLI.md, "Checking a round"): the caption on the right, the value in Latin hex on its left.
/// </summary>
internal static class RoundSecretRow
{
    public static Node Build(Node card, Rect rect)
    {
        var row = Ui.Node(card, "RoundSecret", rect);
        Ui.Text(row, "SecretCaption", new Rect(rect.Width - 132, 0, 132, rect.Height), ArabicText.Caption(Captions.RoundSecret + ":"), Ui.SmallestText, Palette.SoftInk, TextAlign.End);
        var value = Ui.Text(row, "SecretValue", new Rect(0, 0, rect.Width - 138, rect.Height), "", Ui.SmallestText, Palette.SoftInk, TextAlign.End);
        value.KeepsDigits = true;
        row.AddComponent<RoundSecretLook>(l => l.Value = value);
        return row;
    }
}

/// <summary>Fills the secret value in when the result panel shows; a round without one shows no line.</summary>
internal sealed class RoundSecretLook : Component
{
    public Label Value = null!;

    protected override void OnEnable()
    {
        var salt = World.Registered<GameplayManager>()?.RoundSalt;
        Value.Text = salt is null ? "" : RoundCommitment.Grouped(salt);
        foreach (var child in Node.Children)
        {
            child.SetActive(salt is not null);
        }
    }
}
