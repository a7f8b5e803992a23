using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Game.Round;

namespace Tombola.Game.Scenes.Looks;

/// <summary>
/// Shows a wheel's previous number only while it differs from the current one (the second after a call). It looks
/// once at the start and then in the update after either number is written; in between it costs a frame nothing.
/// </summary>
public sealed class OldNumberLook : Component, IUpdatable
{
    public OnWheel Wheel = null!;

    /// <summary>The backing the number stands on, shown and hidden with it.</summary>
    public Picture? Tag;

    protected override void Awake() => Wheel.Written += Look;

    protected override void OnDestroy() => Wheel.Written -= Look;

    void IUpdatable.Update()
    {
        var old = Wheel.oldNumber;
        old.Enabled = old.Text.Length > 0 && old.Text != Wheel.numberText.Text;
        if (Tag is not null)
        {
            Tag.Enabled = old.Enabled;
        }

        UpdatesOn = false;
    }

    private void Look() => UpdatesOn = true;
}
