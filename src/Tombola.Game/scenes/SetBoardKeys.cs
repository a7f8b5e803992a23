using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>
/// The arrow keys move the focus over the lobby's board of sets as it is seen: Left and Right to the set beside
/// (the board reads from the right, set 1 at its top right), Up and Down to the row above or below. A set that
/// cannot be pressed (the chosen one) is passed over; at the board's edge the focus stays. With no focus an arrow
/// starts from the chosen set; from a control off the board the arrows go as on any screen. For Tab the board is
/// one stop: Tab from a set goes on to the control after the board (Shift+Tab to the one before it), and Tab into
/// the board lands on the set that last had the focus there, else the first that can be pressed from the chosen
/// set on.
/// </summary>
internal sealed class SetBoardKeys : Component, IKeyHandler
{
    public Node Board = null!;
    public int Columns = 10;

    private Node? lastFocused;

    public bool OnKey(KeyPress press)
    {
        if (press.Key == Key.Tab)
        {
            return Tab(World.Input.Modifiers.HasFlag(KeyModifiers.Shift));
        }

        var (step, across) = press.Key switch
        {
            Key.Left => (1, true),
            Key.Right => (-1, true),
            Key.Up => (-Columns, false),
            Key.Down => (Columns, false),
            _ => (0, false),
        };
        if (step == 0)
        {
            return false;
        }

        var focused = World.Input.Focused as Component;
        if (focused is not null && focused.Node.Parent != Board)
        {
            // From the way back or the play button the arrows go as on any screen, to the nearest control.
            return false;
        }

        var from = focused?.Node.SiblingIndex ?? World.Instance<GameManager>().mySetNumber - 1;
        for (var at = from + step; at >= 0 && at < Board.ChildCount && (!across || at / Columns == from / Columns); at += step)
        {
            if (Board.GetChild(at).GetComponent<Button>() is { Interactable: true } button)
            {
                World.Input.Focus(button);
                break;
            }
        }

        return true;
    }

    protected override void Awake() => World.Input.FocusChanged += RememberFocus;

    protected override void OnDestroy() => World.Input.FocusChanged -= RememberFocus;

    private void RememberFocus()
    {
        if (World.Input.Focused is Component focused && focused.Node.Parent == Board)
        {
            lastFocused = focused.Node;
        }
    }

    private bool OnBoard(IFocusable control) => control is Component c && c.Node.Parent == Board;

    /// <summary>Moves the focus as Tab does with the board read as one stop; false leaves Tab to the screen.</summary>
    private bool Tab(bool backwards)
    {
        var order = World.Input.TabOrder();
        var focused = World.Input.Focused;
        if (focused is not null && OnBoard(focused))
        {
            // Out of the board: to the first control past its last set, or before its first one.
            var first = -1;
            var last = -1;
            for (var i = 0; i < order.Count; i++)
            {
                if (OnBoard(order[i]))
                {
                    first = first < 0 ? i : first;
                    last = i;
                }
            }

            var off = order.Where(c => !OnBoard(c)).ToList();
            if (first < 0 || off.Count == 0)
            {
                return true;
            }

            var next = backwards
                ? order.Take(first).LastOrDefault(c => !OnBoard(c)) ?? off[^1]
                : order.Skip(last + 1).FirstOrDefault(c => !OnBoard(c)) ?? off[0];
            World.Input.Focus(next);
            return true;
        }

        // Into the board only where Tab would have gone to one of its sets anyway.
        var at = focused is null ? -1 : order.ToList().IndexOf(focused);
        var would = order.Count == 0 ? null
            : at < 0 ? (backwards ? order[^1] : order[0])
            : order[(at + (backwards ? order.Count - 1 : 1)) % order.Count];
        if (would is null || !OnBoard(would) || EntrySet() is not { } entry)
        {
            return false;
        }

        World.Input.Focus(entry);
        return true;
    }

    /// <summary>The set Tab enters the board on: the last one focused there, else the chosen one, or the next that can be pressed.</summary>
    private Button? EntrySet()
    {
        var start = lastFocused is { IsDestroyed: false } node && node.Parent == Board
            ? node.SiblingIndex
            : Math.Max(0, World.Instance<GameManager>().mySetNumber - 1);
        for (var k = 0; k < Board.ChildCount; k++)
        {
            if (Board.GetChild((start + k) % Board.ChildCount).GetComponent<Button>() is { Interactable: true } button
                && button.Node.ActiveInHierarchy)
            {
                return button;
            }
        }

        return null;
    }
}
