using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;

namespace Tombola.Game.Round;

/// <summary>One wheel: the number it shows, and the one it showed before, which catches up a second later.</summary>
public sealed class OnWheel : Component
{
    public Label numberText = null!;

    public Label oldNumber = null!;

    /// <summary>Either number was written, so the wheel's looks change only then.</summary>
    public event Action? Written;

    /// <summary>Shows a newly called number; the old one catches up with it a second later.</summary>
    public void Write(string number)
    {
        numberText.Text = number;
        Written?.Invoke();
    }

    public IEnumerator<Wait?> setOldNumber()
    {
        yield return Wait.Seconds(1);
        oldNumber.Text = numberText.Text;
        Written?.Invoke();
    }
}
