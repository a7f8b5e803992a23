using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Text;

namespace Tombola.Game.Scenes.Record;

/// <summary>The last rounds, newest first, a few rows at a time; the arrows (on screen or the keys), the page keys and the mouse wheel scroll, and each row can be watched again.</summary>
internal static class RoundList
{
    public const int Rows = 6;
    private const float RowHeight = 42;

    public static RoundListView Build(World world, Rect rect, RoundHistory history)
    {
        var panel = Ui.Panel(world, "RoundList", rect, Palette.Overlay.WithAlpha(0.5f), 0.05f, Palette.Gold.WithAlpha(0.6f));
        Ui.Text(panel, "ListTitle", new Rect(200, 6, rect.Width - 216, 40), ArabicText.Caption(Captions.LastRounds), 26, Palette.Gold, TextAlign.End, bold: true);
        var up = Ui.Button(panel, "ScrollUp", new Rect(16, 8, 70, 36), "▲", Palette.Blue, 22);
        var down = Ui.Button(panel, "ScrollDown", new Rect(96, 8, 70, 36), "▼", Palette.Blue, 22);
        var empty = Ui.Text(panel, "NoRounds", new Rect(16, 120, rect.Width - 32, 60), ArabicText.Caption(Captions.NoRounds), 28, Palette.Light.WithAlpha(0.8f));
        var rows = new List<(Node Row, Label Text, Button Replay)>();
        for (var i = 0; i < Rows; i++)
        {
            var row = Ui.Panel(panel, $"Row{i}", new Rect(12, 52 + i * RowHeight, rect.Width - 24, RowHeight - 6), Palette.Light.WithAlpha(0.12f), 0.3f);
            // The row's words take all the width the replay button leaves, so the longest row keeps the smallest size.
            var text = Ui.Text(row, "Text", new Rect(110, 0, rect.Width - 24 - 116, RowHeight - 6), "", Ui.SmallestText, Palette.Light, TextAlign.End);
            var replay = Ui.Button(row, "ReplayButton", new Rect(6, 3, 96, RowHeight - 12), ArabicText.Caption(Captions.Replay), Palette.Pink, 22);
            rows.Add((row, text, replay));
        }

        var refused = Toasts.Build(world, "ReplayRefused", new Rect(240, 560, 800, 80), ArabicText.Caption(Captions.NotReplayable), Palette.Pink);
        var view = panel.AddComponent<RoundListView>(v =>
        {
            v.Refused = refused;
            v.History = history;
            v.RowNodes = rows;
            v.Up = up;
            v.Down = down;
            v.Empty = empty.Node;
        });
        RoundSecretLine.Build(panel, new Rect(12, 302, rect.Width - 24, 28), view);
        return view;
    }
}

/// <summary>
/// Fills the list's rows from the history at the scroll position, and starts a row's replay. The arrow keys (a
/// row), Page Up and Page Down (a page), Home and End (the newest and the oldest) and the wheel scroll it too.
/// </summary>
internal sealed class RoundListView : Component, IKeyHandler, IScrollHandler
{
    /// <summary>Rows one notch of the wheel moves, as a desktop list scrolls three lines.</summary>
    public const int RowsPerNotch = 3;

    // A touchpad turns the wheel by fractions of a notch; they add up to whole rows.
    private float pendingRows;

    public RoundHistory History = null!;
    public List<(Node Row, Label Text, Button Replay)> RowNodes = [];
    public Button Up = null!;
    public Button Down = null!;
    public Node Empty = null!;

    /// <summary>Says that a round's record cannot be played again (it is not one the game could have written).</summary>
    public Node? Refused;

    /// <summary>How many of the newest rounds are scrolled past.</summary>
    public int Offset { get; private set; }

    public int MaxOffset => Math.Max(0, History.Rounds.Count - RowNodes.Count);

    public void Scroll(int rows)
    {
        Offset = Math.Clamp(Offset + rows, 0, MaxOffset);
        Fill();
    }

    /// <summary>The round shown in row <paramref name="row"/>, newest first from the scroll position.</summary>
    public RoundRecord? RoundAt(int row)
    {
        var index = History.Rounds.Count - 1 - Offset - row;
        return index >= 0 && index < History.Rounds.Count ? History.Rounds[index] : null;
    }

    public bool OnKey(KeyPress press)
    {
        switch (press.Key)
        {
            case Key.Up:
                Scroll(-1);
                return true;
            case Key.Down:
                Scroll(1);
                return true;
            case Key.PageUp:
                Scroll(-RowNodes.Count);
                return true;
            case Key.PageDown:
                Scroll(RowNodes.Count);
                return true;
            case Key.Home:
                Scroll(-Offset);
                return true;
            case Key.End:
                Scroll(MaxOffset);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The wheel turned away from the player goes towards the newest round, as a list scrolls up.</summary>
    public bool OnScroll(ScrollEvent e)
    {
        pendingRows -= e.Notches * RowsPerNotch;
        var rows = (int)pendingRows;
        pendingRows -= rows;
        if (rows != 0)
        {
            Scroll(rows);
        }

        return true;
    }

    protected override void Awake()
    {
        Up.Click += () => Scroll(-1);
        Down.Click += () => Scroll(1);
        for (var i = 0; i < RowNodes.Count; i++)
        {
            var row = i;
            RowNodes[i].Replay.Click += () =>
            {
                if (RoundAt(row) is { } round && !Replay.Request(World, round))
                {
                    Refused?.SetActive(true);
                }
            };
        }

        Fill();
    }

    private void Fill()
    {
        for (var i = 0; i < RowNodes.Count; i++)
        {
            var round = RoundAt(i);
            RowNodes[i].Row.SetActive(round is not null);
            RowNodes[i].Text.Text = round is null ? "" : ArabicText.Caption(RecordCaptions.RoundRow(round));
        }

        Empty.SetActive(History.Rounds.Count == 0);
        Up.Interactable = Offset > 0;
        Down.Interactable = Offset < MaxOffset;
    }
}
