using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>One answer of a question: the name of its button and its caption, already in display form.</summary>
public sealed record Answer(string Name, string Caption);

/// <summary>
/// A question that ends or loses something (quit the game, leave the round), asked over the whole screen: a
/// card with the question, an optional warning beneath it and a smaller note under that, and two answers. Every question puts its answers in the
/// same order: the safe one on the right, where an Arabic line is read from and where Tab comes first, the one
/// that ends something on its left. The first focus is always on the safe answer, whichever key brings it in
/// (Tab, Shift+Tab or an arrow), and Escape gives the safe answer too. Opening the question does not move the
/// focus into it: a second Enter would answer a question not yet read.
/// </summary>
public sealed class Question : Component, IKeyHandler
{
    public const float Width = 540;

    /// <summary>The answer that ends or loses something.</summary>
    public Button Accept { get; private set; } = null!;

    /// <summary>The safe answer: nothing changes.</summary>
    public Button Cancel { get; private set; } = null!;

    /// <summary>Raised when the player gives the answer that ends something; the question stays open.</summary>
    public event Action? Accepted;

    /// <summary>Raised after the safe answer has closed the question.</summary>
    public event Action? Cancelled;

    public bool IsOpen => Node.ActiveSelf;

    /// <param name="opaque">Hides the screen beneath entirely, as a stopped round hides its cards.</param>
    /// <param name="note">A smaller line under the warning: its node's name and its text.</param>
    public static Question Build(World world, string name, string question, string? message, Answer accept, Answer cancel,
        bool opaque = false, (string Name, string Text)? note = null)
    {
        var height = message is null ? 300f : 360f;
        var root = Ui.Panel(world, name, new Rect(0, 0, Canvas.Width, Canvas.Height), opaque ? Palette.Overlay.WithAlpha(1) : Palette.Overlay, 0);
        root.PointerFilter = PointerFilter.Stop;
        root.AddComponent<Overlay>();

        var card = Ui.Panel(root, "Card", new Rect((Canvas.Width - Width) / 2, (Canvas.Height - height) / 2, Width, height), Palette.Panel, 0.08f, Palette.Gold);
        card.Get<Picture>().OutlineWidth = 5;
        card.Get<Picture>().BottomColor = Palette.PanelShade;
        var title = message is null ? new Rect(20, 40, Width - 40, 90) : new Rect(20, 30, Width - 40, 64);
        Ui.Text(card, "Title", title, question, 38, Palette.Ink, bold: true);
        if (message is not null)
        {
            Ui.Text(card, "Message", new Rect(20, 100, Width - 40, 52), message, 32, Palette.Pink, bold: true);
        }

        if (note is { } line)
        {
            Ui.Text(card, line.Name, new Rect(20, 152, Width - 40, 44), line.Text, 26, Palette.Ink);
        }

        var y = height - 140;
        var safe = Ui.Button(card, cancel.Name, new Rect(Width / 2 + 20, y, 200, 80), cancel.Caption, Palette.Green, 34);
        var ends = Ui.Button(card, accept.Name, new Rect(Width / 2 - 220, y, 200, 80), accept.Caption, Palette.Pink, 34);

        var asked = root.AddComponent<Question>(q =>
        {
            q.Accept = ends;
            q.Cancel = safe;
        });
        ends.Click += () => asked.Accepted?.Invoke();
        safe.Click += asked.Answer;

        // No popup animation: animations run on the game clock, which a question may stop.
        root.SetActive(false);
        return asked;
    }

    public void Open() => Node.SetActive(true);

    /// <summary>The safe answer, as its button, Escape or the code that asked gives it.</summary>
    public void Answer()
    {
        if (!IsOpen)
        {
            return;
        }

        Node.SetActive(false);
        Cancelled?.Invoke();
    }

    public bool OnKey(KeyPress press)
    {
        if (press.Key == Key.Escape)
        {
            if (!press.IsRepeat)
            {
                Answer();
            }

            return true;
        }

        // Until one of the answers holds the focus, every key that moves it brings it to the safe one.
        var focused = World.Input.Focused;
        if (press.Key is Key.Tab or Key.Left or Key.Right or Key.Up or Key.Down
            && !ReferenceEquals(focused, Accept) && !ReferenceEquals(focused, Cancel))
        {
            World.Input.Focus(Cancel);
            return true;
        }

        return false;
    }
}
