using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Simulation;

/// <summary>
/// A player who watches wheel 0 and, a reaction time after a number of his cards appears there, touches its cell
/// as a finger would: a press and a release on the cell's centre, routed by the input system like any other.
/// </summary>
internal sealed class AutoPlayer(World world, double reactionSeconds)
{
    // Keeps the sum of 1/60 s steps from landing a tap one frame late.
    private const double Epsilon = 1e-6;

    private readonly List<(int Number, double Due)> pending = [];
    private string lastSeen = "";

    /// <summary>After a frame: notes a new number on wheel 0 that is on the player's cards.</summary>
    public void Watch()
    {
        if (world.Registered<GameplayManager>() is not { IsDestroyed: false } round || round.wheelsList.ChildCount == 0)
        {
            return;
        }

        var text = round.wheelsList.GetChild(0).Get<OnWheel>().numberText.Text;
        if (text == lastSeen)
        {
            return;
        }

        lastSeen = text;
        var number = CellText.Parse(text);
        if (number != 0 && FindCell(number) is not null)
        {
            pending.Add((number, world.Clock.Time + reactionSeconds));
        }
    }

    /// <summary>Before a frame: queues the touches that fall due in it.</summary>
    public void QueueDueTaps()
    {
        var nextFrameTime = world.Clock.Time + world.Clock.DeltaTime;
        for (var i = 0; i < pending.Count; i++)
        {
            var (number, due) = pending[i];
            if (nextFrameTime + Epsilon < due)
            {
                continue;
            }

            if (FindCell(number) is { } cell)
            {
                var point = cell.WorldRect.Center;
                world.Input.QueuePointerMove(point);
                world.Input.QueuePointerDown(point);
                world.Input.QueuePointerUp(point);
            }

            pending.RemoveAt(i--);
        }
    }

    /// <summary>The cell that carries <paramref name="number"/> on the player's cards, from the cards' own record.</summary>
    private Node? FindCell(int number)
    {
        if (world.Registered<OnSet>() is not { IsDestroyed: false } set)
        {
            return null;
        }

        foreach (var cardNode in set.Node.Children)
        {
            var card = cardNode.Get<OnCard>();
            var position = card.valuePosInCard.IndexOf(number);
            if (position >= 0)
            {
                return card.cardNumList[position].Node;
            }
        }

        return null;
    }
}
