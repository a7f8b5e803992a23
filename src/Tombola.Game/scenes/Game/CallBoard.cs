using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// The board of all ninety numbers, opened over the right column by its button under the wheels and closed by
/// the same button or Escape. It lies over the winners and the hint only, so the cards and the wheels stay in
/// view and can be played while it is open. Called numbers sit on a filled disc, the latest on a bigger disc
/// with a dark rim; it is rewritten at each call, open or not.
/// </summary>
internal static class CallBoard
{
    public const int Columns = 10;
    public const int Rows = 9;

    public static CallBoardLook Build(World world, RoundChanges changes)
    {
        var button = Ui.Button(world, "BoardButton", new Rect(912, 346, 124, 30), ArabicText.Caption(Captions.OpenBoard), Palette.Blue, Ui.SmallestText);
        // Square corners: a rounded one would let the heading beneath show through.
        var board = Ui.Panel(world, "CallBoard", new Rect(912, 382, 352, 330), Palette.Panel, 0, Palette.Blue);
        board.PointerFilter = PointerFilter.Stop;
        const float pad = 8;
        var w = (board.Rect.Width - 2 * pad) / Columns;
        var h = (board.Rect.Height - 2 * pad) / Rows;
        var cells = new Picture[90];
        var labels = new Label[90];
        for (var n = 1; n <= 90; n++)
        {
            // Read right to left: 1 at the top right, each row of ten going leftwards.
            var row = (n - 1) / Columns;
            var column = Columns - 1 - (n - 1) % Columns;
            var d = Math.Min(w, h) - 3;
            var cell = Ui.Node(board, $"N{n}", new Rect(pad + column * w + (w - d) / 2, pad + row * h + (h - d) / 2, d, d));
            cells[n - 1] = cell.AddComponent<Picture>(p =>
            {
                p.Shape = Shape.Circle;
                p.Color = Palette.Blue.WithAlpha(0);
            });
            labels[n - 1] = cell.AddComponent<Label>(l =>
            {
                l.Text = n.ToString(CultureInfo.InvariantCulture);
                // Bold and as large as a disc holds: an uncalled number must still read at 800x450, where a
                // thin one at 17 was a grey smudge of a few pixels.
                l.FontSize = 21;
                l.Bold = true;
                l.Color = Palette.SoftInk;
            });
        }

        var look = board.AddComponent<CallBoardLook>(b =>
        {
            b.Button = button;
            b.Discs = cells;
            b.Numbers = labels;
            b.Changes = changes;
        });
        button.Click += look.Toggle;
        board.SetActive(false);
        return look;
    }
}

/// <summary>The board's state: which numbers are called, which is the latest, and whether it is open.</summary>
internal sealed class CallBoardLook : Component
{
    public Button Button = null!;
    public Picture[] Discs = [];
    public Label[] Numbers = [];
    public RoundChanges Changes = null!;
    private readonly bool[] called = new bool[90];

    public int Latest { get; private set; }

    public bool IsOpen => Node.ActiveSelf;

    public bool IsCalled(int number) => called[number - 1];

    public void Toggle() => SetOpen(!IsOpen);

    public void SetOpen(bool open)
    {
        Node.SetActive(open);
        Button.Node.Find("Text")!.Get<Label>().Text = ArabicText.Caption(open ? Captions.CloseBoard : Captions.OpenBoard);
    }

    protected override void Awake() => Changes.WheelWritten += wheel =>
    {
        if (wheel == 0 && World.Registered<GameplayManager>() is { list.Count: > 0 } round)
        {
            Call(round.list[^1]);
        }
    };

    private void Call(int number)
    {
        if (number is < 1 or > 90)
        {
            return;
        }

        if (Latest != 0)
        {
            Show(Latest, latest: false);
        }

        called[number - 1] = true;
        Latest = number;
        Show(number, latest: true);
    }

    private void Show(int number, bool latest)
    {
        var disc = Discs[number - 1];
        disc.Color = latest ? Palette.Gold : Palette.Blue;
        disc.OutlineColor = latest ? Palette.Ink : null;
        disc.OutlineWidth = latest ? 3 : 2;
        disc.Node.VisualScale = latest ? 1.12f : 1f;
        var label = Numbers[number - 1];
        label.Color = latest ? Palette.Ink : Palette.Light;
        label.Bold = true;
    }
}

/// <summary>
/// B opens and closes the board, as its button does, and Escape closes the open board; neither while an overlay
/// has stopped the round and wants the key itself, or while the result panel covers the board (nothing beneath
/// the panel changes by a key).
/// </summary>
internal sealed class CallBoardKeys : Component, IKeyHandler
{
    public CallBoardLook Board = null!;

    public bool OnKey(KeyPress press)
    {
        var toggles = press.Key == Key.B && !press.IsRepeat;
        if (!toggles && (press.Key != Key.Escape || !Board.IsOpen) || World.Clock.Paused
            || World.Registered<GameplayManager>() is { fenishPanel.ActiveSelf: true })
        {
            return false;
        }

        Board.SetOpen(toggles && !Board.IsOpen);
        return true;
    }
}
