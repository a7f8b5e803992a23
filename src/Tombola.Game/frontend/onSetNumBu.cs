using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>A set button of the lobby; it acts as the pointer goes down, and reads its set number off its label.</summary>
#pragma warning disable IDE1006 // The design's class name; FixedNames.cs says why it is not listed there.
public sealed class onSetNumBu : Component, IPointerDownHandler
#pragma warning restore IDE1006
{
    public void OnPointerDown(PointerEvent e)
    {
        if (GetComponent<Button>() is not { Interactable: true })
        {
            return;
        }

        // A label that is not a set number leaves the choice as it is.
        var label = Node.GetChild(0).Get<Label>();
        if (int.TryParse(label.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            loppyManager.instanse.SetChosinSet(number);
        }
    }
}
