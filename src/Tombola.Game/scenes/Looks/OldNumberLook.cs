using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes.Looks;

/// <summary>Shows a wheel's previous number only while it differs from the current one (the second after a call).</summary>
public sealed class OldNumberLook : Component, IUpdatable
{
    public Label Current = null!;
    public Label Old = null!;

    void IUpdatable.Update() => Old.Enabled = Old.Text.Length > 0 && Old.Text != Current.Text;
}
