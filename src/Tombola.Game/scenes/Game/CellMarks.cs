using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// Keeps the looks of the player's cells: the daub when a number is struck, and (when the setting is on) the
/// mark on every cell whose number stands on a wheel and is still in its card's list, and the missed look of a
/// number that a call pushed off the fifth wheel unstruck. A number moving from one wheel to the next is on
/// none for a moment of the cascade and is not missed then: only the fifth wheel's rewrite takes a number off
/// the wheels for good. It is told of wheels rewritten and of strikes, and then touches only the cells of the
/// numbers concerned; it only watches frames while the set-up writes the numbers in.
/// </summary>
internal sealed class CellMarks : Component, IUpdatable
{
    public RoundScreen Screen = null!;
    public bool ShowStrikable = true;
    private readonly Dictionary<int, (OnCard Card, CellLook Look)> cells = [];
    private readonly HashSet<int> marked = [];
    private readonly List<int> onWheels = new(5);

    /// <summary>The wheel whose rewrite takes its number off the wheels (the wheels in use are the first five).</summary>
    private const int FifthWheel = 4;

    private readonly int[] shown = new int[FifthWheel + 1];
    private OnWheel[] wheels = [];

    protected override void Awake()
    {
        Screen.Changes.WheelWritten += OnWheelWritten;
        Screen.Changes.NumberStruck += OnStruck;
    }

    // The set-up writes one card per frame and tells no one; the looks follow it until every card is derived.
    void IUpdatable.Update()
    {
        var derived = true;
        foreach (var card in Cards())
        {
            foreach (var label in card.cardNumList)
            {
                label.Node.Get<CellLook>().ShowWritten();
            }

            derived &= card.valuePosInCard.Count == card.cardNumList.Length;
        }

        if (derived)
        {
            Enabled = false;
            MapCells();
        }
    }

    private IEnumerable<OnCard> Cards() => Screen.Set.Children.Select(c => c.Get<OnCard>());

    private void MapCells()
    {
        cells.Clear();
        foreach (var card in Cards())
        {
            for (var p = 0; p < card.valuePosInCard.Count; p++)
            {
                var n = card.valuePosInCard[p];
                if (n > 0)
                {
                    cells.TryAdd(n, (card, card.cardNumList[p].Node.Get<CellLook>()));
                }
            }
        }

        wheels = [.. Screen.Wheels.Children.Select(w => w.Get<OnWheel>())];
    }

    private void OnWheelWritten(int wheel)
    {
        RefreshStrikable();
        if (wheel > FifthWheel || wheel >= wheels.Length)
        {
            return;
        }

        var left = shown[wheel];
        shown[wheel] = CellText.Parse(wheels[wheel].numberText.Text);
        if (wheel == FifthWheel && left > 0 && cells.TryGetValue(left, out var cell) && cell.Card.allCard.Contains(left))
        {
            cell.Look.ShowMissed();
        }
    }

    private void OnStruck(int number)
    {
        if (cells.Count == 0)
        {
            MapCells();
        }

        if (cells.TryGetValue(number, out var cell) && !cell.Card.allCard.Contains(number))
        {
            cell.Look.ShowStruck(number);
        }

        RefreshStrikable();
    }

    private void RefreshStrikable()
    {
        if (cells.Count == 0)
        {
            MapCells();
        }

        onWheels.Clear();
        foreach (var wheel in wheels)
        {
            var number = CellText.Parse(wheel.numberText.Text);
            if (number > 0 && cells.TryGetValue(number, out var cell) && ShowStrikable && cell.Card.allCard.Contains(number))
            {
                onWheels.Add(number);
            }
        }

        marked.RemoveWhere(n =>
        {
            if (onWheels.Contains(n))
            {
                return false;
            }

            cells[n].Look.SetStrikable(false);
            return true;
        });
        foreach (var n in onWheels)
        {
            if (marked.Add(n))
            {
                cells[n].Look.SetStrikable(true);
            }
        }
    }
}
