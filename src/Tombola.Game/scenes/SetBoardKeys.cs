using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Scenes;

/// <summary>
/// The arrow keys move the focus over the lobby's board of sets as it is seen: Left and Right to the set beside
/// (the board reads from the right, set 1 at its top right), Up and Down to the row above or below. A set that
/// cannot be pressed (the chosen one) is passed over; at the board's edge the focus stays. With no focus an arrow
/// starts from the chosen set; from a control off the board the arrows go as on any screen.
/// </summary>
internal sealed class SetBoardKeys : Component, IKeyHandler
{
    public Node Board = null!;
    public int Columns = 10;

    public bool OnKey(KeyPress press)
    {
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
}
