/*
 * Turns a press on a number cell into a strike on the whole set, after comparing the cell's label
 * with the labels of the wheels now in the list.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Set;

/// <summary>A cell's tap: strikes the cell's number, but only while that number stands on a wheel.</summary>
public sealed class OnNumber : Component, IPointerDownHandler
{
    protected override void Awake() => Node.PointerFilter = PointerFilter.Stop;

    public void OnPointerDown(PointerEvent e)
    {
        var text = Node.Get<Label>().Text;
        var number = CellText.Parse(text);
        if (number == 0)
        {
            // Blank cells and cells already marked "X" parse as 0, so pressing them does nothing.
            return;
        }

        var wheels = GameplayManager.instanse.wheelsList;
        for (var i = 0; i < wheels.ChildCount; i++)
        {
            if (wheels.GetChild(i).Get<OnWheel>().numberText.Text == text)
            {
                OnSet.instanse.removeNumberFromLists(number);
            }
        }
    }
}
