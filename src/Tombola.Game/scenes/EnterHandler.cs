using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>
/// What Enter does while no control holds the focus, on a screen with one thing to do: it presses the screen's
/// button, so Enter before anything was typed on the name screen says why it cannot start yet. The press leaves
/// the focus with nobody.
/// </summary>
public sealed class EnterHandler : Component, IKeyHandler
{
    public Button? Target { get; set; }

    public bool OnKey(KeyPress press)
    {
        if (press.Key != Key.Enter || World.Input.Focused is not null)
        {
            return false;
        }

        if (!press.IsRepeat && Target is { Interactable: true, IsDestroyed: false } target && target.Node.ActiveInHierarchy)
        {
            World.Input.Activate(target.Node);

            // The focus stays with nobody, as it was, so what is typed next still goes into the name.
            if (ReferenceEquals(World.Input.Focused, target))
            {
                World.Input.Focus(null);
            }
        }

        return true;
    }
}
