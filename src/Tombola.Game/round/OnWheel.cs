using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;

namespace Tombola.Game.Round;

/// <summary>One wheel: the number it shows, and the one it showed before, which catches up a second later.</summary>
public sealed class OnWheel : Component
{
    public Label numberText = null!;

    public Label oldNumber = null!;

    public IEnumerator<Wait?> setOldNumber()
    {
        yield return Wait.Seconds(1);
        oldNumber.Text = numberText.Text;
    }
}
