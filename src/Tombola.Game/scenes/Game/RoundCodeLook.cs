using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The round's fingerprint on one line, its caption on the right and the code on its left: on the pause card, so
/// that a player who pauses while the get-ready screen shows it (or later) can copy it down at leisure.
/// </summary>
internal static class RoundCodeLine
{
    public static void Build(Node card, Rect rect)
    {
        var row = Ui.Node(card, "PauseFingerprint", rect);
        var half = rect.Width / 2;
        Ui.Text(row, "PauseFingerprintCaption", new Rect(half + 6, 0, half - 6, rect.Height), ArabicText.Caption(Captions.RoundFingerprint + ":"), 26, Palette.SoftInk, TextAlign.End);
        var code = Ui.Text(row, "PauseFingerprintCode", new Rect(0, 0, half, rect.Height), "", 30, Palette.Ink, TextAlign.End, bold: true);
        code.KeepsDigits = true;
        row.AddComponent<RoundCodeLook>(l =>
        {
            l.Code = code;
            l.Row = row;
        });
    }
}

/// <summary>
/// Writes the round's fingerprint on the get-ready screen as soon as the round has drawn its seed and salt, before
/// its first call; a replay of a round recorded without a salt shows none.
/// </summary>
internal sealed class RoundCodeLook : Component
{
    public Label Code = null!;

    /// <summary>The caption and the code together: hidden when there is no code to show.</summary>
    public Node Row = null!;

    private RoundEvents? events;

    protected override void Awake()
    {
        events = World.Service<RoundEvents>();
        if (events is null)
        {
            events = new RoundEvents();
            World.AddService(events);
        }

        events.RoundStarted += OnStarted;
        Row.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (events is not null)
        {
            events.RoundStarted -= OnStarted;
        }
    }

    private void OnStarted(int seed)
    {
        var code = World.Registered<GameplayManager>()?.RoundCode;
        Code.Text = code ?? "";
        Row.SetActive(code is not null);
    }
}
