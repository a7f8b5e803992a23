using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Input;

/// <summary>
/// What Escape does while its node is shown. Keys go to the topmost key handler first (the last drawn: a panel
/// over its screen, a dialog over the panel), so the topmost of these takes Escape, and only that one: a screen
/// and everything opened over it each say what Escape closes without knowing of each other. A handler whose <see cref="Target"/> cannot
/// be pressed at the moment still takes Escape and does nothing.
/// </summary>
public sealed class EscapeHandler : Component, IKeyHandler
{
    /// <summary>The button that Escape presses, as a click would (a panel's close or back button).</summary>
    public Button? Target { get; set; }

    /// <summary>Raised when Escape reaches this handler, after <see cref="Target"/> was pressed.</summary>
    public event Action? Pressed;

    /// <summary>Takes the first press of Escape (not its repeats: a held key would close one thing after another).</summary>
    public bool OnKey(KeyPress press)
    {
        if (press.Key != Key.Escape || !Enabled)
        {
            return false;
        }

        if (!press.IsRepeat)
        {
            Handle();
        }

        return true;
    }

    private void Handle()
    {
        if (Target is { Interactable: true, IsDestroyed: false } target && target.Node.ActiveInHierarchy)
        {
            World.Input.Activate(target.Node);
        }

        Pressed?.Invoke();
    }
}
