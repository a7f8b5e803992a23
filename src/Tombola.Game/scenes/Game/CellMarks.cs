using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Set;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// Keeps the looks of the player's cells: the daub when a number is struck, and (when the setting is on) the
/// mark on every cell whose number stands on a wheel and is still in its card's list. It is told of wheels
/// rewritten and of strikes; it only watches frames while the set-up writes the numbers in.
/// </summary>
internal sealed class CellMarks : Component
{
    public RoundScreen Screen = null!;
    public bool ShowStrikable = true;
    private readonly HashSet<int> onWheels = [];

    protected override void Awake()
    {
        Screen.Changes.WheelWritten += _ => RefreshStrikable();
        Screen.Changes.NumberStruck += OnStruck;
    }

    // The set-up writes one card per frame and tells no one; the looks follow it until every card is derived.
    protected override void Update()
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
        }
    }

    private IEnumerable<OnCard> Cards() => Screen.Set.Children.Select(c => c.Get<OnCard>());

    private void OnStruck(int number)
    {
        foreach (var card in Cards())
        {
            var position = card.valuePosInCard.IndexOf(number);
            if (position >= 0 && !card.allCard.Contains(number))
            {
                card.cardNumList[position].Node.Get<CellLook>().ShowStruck(number);
            }
        }

        RefreshStrikable();
    }

    private void RefreshStrikable()
    {
        onWheels.Clear();
        foreach (var wheel in Screen.Wheels.Children)
        {
            var number = CellText.Parse(wheel.Get<OnWheel>().numberText.Text);
            if (number > 0)
            {
                onWheels.Add(number);
            }
        }

        foreach (var card in Cards())
        {
            for (var p = 0; p < card.valuePosInCard.Count; p++)
            {
                var n = card.valuePosInCard[p];
                var strikable = ShowStrikable && n > 0 && onWheels.Contains(n) && card.allCard.Contains(n);
                card.cardNumList[p].Node.Get<CellLook>().SetStrikable(strikable);
            }
        }
    }
}
