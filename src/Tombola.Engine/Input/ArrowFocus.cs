using Tombola.Engine.Scenes;

namespace Tombola.Engine.Input;

/// <summary>
/// Where an arrow key that no control and no screen took moves the focus: to the nearest control in that direction
/// as the screen shows it (Left is the one on the left, whatever the reading order), among those Tab visits. A
/// control is that way when its centre lies past the focused one's edge; one in line (overlapping its row for Left
/// and Right, its column for Up and Down) is taken before one off to the side; with nothing that way the focus
/// stays.
/// </summary>
internal static class ArrowFocus
{
    public static IFocusable? Next(World world, Component from, Key key)
    {
        var (dx, dy) = key switch
        {
            Key.Left => (-1, 0),
            Key.Right => (1, 0),
            Key.Up => (0, -1),
            Key.Down => (0, 1),
            _ => (0, 0),
        };
        if (dx == 0 && dy == 0)
        {
            return null;
        }

        var here = from.Node.WorldRect;
        IFocusable? best = null;
        var bestScore = (InLine: false, Distance: float.MaxValue);
        foreach (var candidate in FocusOrder.Of(world))
        {
            if (candidate is not Component c || c == from)
            {
                continue;
            }

            var there = c.Node.WorldRect;
            // How far its centre lies past the focused control's edge that way (a control only partly past it,
            // such as a wide button below and a little to the left, is not that way), and how far off to the side.
            var ahead = dx < 0 ? here.X - there.Center.X
                : dx > 0 ? there.Center.X - here.Right
                : dy < 0 ? here.Y - there.Center.Y
                : there.Center.Y - here.Bottom;
            if (ahead <= 0)
            {
                continue;
            }

            var aside = dx != 0 ? Math.Abs(there.Center.Y - here.Center.Y) : Math.Abs(there.Center.X - here.Center.X);
            var inLine = dx != 0 ? Overlap(here.Y, here.Bottom, there.Y, there.Bottom) : Overlap(here.X, here.Right, there.X, there.Right);
            var score = (InLine: inLine, Distance: inLine ? ahead : ahead + 2 * aside);
            if (score.InLine && !bestScore.InLine || score.InLine == bestScore.InLine && score.Distance < bestScore.Distance)
            {
                best = candidate;
                bestScore = score;
            }
        }

        return best;
    }

    private static bool Overlap(float a0, float a1, float b0, float b1) => a0 < b1 && b0 < a1;
}
