using Tombola.Engine.Controls;

namespace Tombola.Game.Scenes.Game;

/// <summary>
/// How the round screen's buttons share the keyboard with the cards. On this screen the keys' place is the ring
/// on the cells, and Space is the pause: a button clicked with the mouse does its work and leaves Enter to the
/// ring, and Space pauses (or resumes) whichever button Tab has reached. Enter still presses a button that Tab
/// reached, as on every screen.
/// </summary>
internal static class RoundScreenButtons
{
    /// <summary>The buttons over the round itself (top bar, call board): a click keeps no focus, Space is the pause.</summary>
    public static void LeaveKeysToTheRound(params Button[] buttons)
    {
        foreach (var button in buttons)
        {
            button.FocusOnPress = false;
            button.PressedBySpace = false;
        }
    }

    /// <summary>The pause overlay's buttons: Space resumes whichever of them Tab has reached.</summary>
    public static void LeaveSpaceToThePause(params Button[] buttons)
    {
        foreach (var button in buttons)
        {
            button.PressedBySpace = false;
        }
    }
}
