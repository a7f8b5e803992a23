using Raylib_cs;
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Desktop.Input;

/// <summary>
/// The pointer's shape over what lies under it, as a desktop window shows it: a hand over what a click acts on (a
/// button, a slider, a card's cell, a set of the lobby), a text bar over a name field, and the arrow elsewhere (a
/// label, a panel, a backdrop that only stops clicks, a button that cannot be pressed now). While a press is held
/// the shape of what took it stays, so dragging a slider's knob off the track keeps the hand.
/// </summary>
internal sealed class PointerCursor
{
    private MouseCursor shown = MouseCursor.Default;

    public static MouseCursor For(Node? node)
    {
        if (node is null)
        {
            return MouseCursor.Default;
        }

        if (node.GetComponent<Button>() is { } button)
        {
            return button.Enabled && button.Interactable ? MouseCursor.PointingHand : MouseCursor.Default;
        }

        if (node.GetComponent<InputField>() is { Enabled: true })
        {
            return MouseCursor.IBeam;
        }

        foreach (var component in node.Components)
        {
            if (component.Enabled && component is IPointerDownHandler or IPointerClickHandler)
            {
                return MouseCursor.PointingHand;
            }
        }

        return MouseCursor.Default;
    }

    /// <summary>Shows the shape for the input's pressed or hovered node; the window is told only of a change.</summary>
    public void Show(InputSystem input)
    {
        var shape = For(input.Pressed ?? input.Hovered);
        if (shape != shown)
        {
            Raylib.SetMouseCursor(shape);
            shown = shape;
        }
    }
}
