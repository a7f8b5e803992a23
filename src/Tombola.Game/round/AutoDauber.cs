using System.Globalization;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Set;

namespace Tombola.Game.Round;

/// <summary>
/// With auto-daub on, touches the player's cell of each called number a second after the call, the way his own
/// finger would: the touch counts only while the number stands on a wheel, so it wins nothing a quick player could
/// not, and a gift goes to him only if the strike that completes it comes before a poot's.
/// </summary>
public sealed class AutoDauber : Component
{
    /// <summary>Game seconds between a call and the touch.</summary>
    public const double DelaySeconds = 1;

    /// <summary>The round screen's sign that auto-daub is on.</summary>
    public Node? Sign;

    public bool IsOn { get; private set; }

    protected override void Start()
    {
        // A replay makes the player's claims of its record itself; the player strikes nothing in it.
        IsOn = AutoDaubSetting.IsOn(World.Preferences) && !ReplayedRound.IsActive(World);
        Sign?.SetActive(IsOn);
        if (IsOn)
        {
            GameplayManager.instanse.NumberCalled += n => Invoke(() => Touch(n), DelaySeconds);
        }
    }

    private static void Touch(int number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        var set = OnSet.instanse.Node;
        for (var k = 0; k < set.ChildCount; k++)
        {
            foreach (var label in set.GetChild(k).Get<OnCard>().cardNumList)
            {
                var cell = label.Text == text ? label.Node.GetComponent<OnNumber>() : null;
                if (cell is not null)
                {
                    cell.OnPointerDown(new PointerEvent(label.Node.WorldRect.Center));
                }
            }
        }
    }
}
