using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Which commands a patch of the kept picture can leave out: those under an opaque fill that covers the whole
/// patch. Such a fill writes every pixel of the patch as it is whatever lay beneath (the shapes' inside is drawn
/// at full cover), so the patch is drawn from it on, as a video's ball on its stage draws the stage and the ball
/// and not the screen under the stage.
/// </summary>
public static class OpaqueCover
{
    // Beyond the corner radius, the shapes' edge is blended over a pixel, and the radius is rounded a little.
    private const float EdgeMargin = 2;

    /// <summary>The first of the commands at drawing-order places <paramref name="from"/> to <paramref name="to"/> that can be seen in <paramref name="within"/>.</summary>
    public static int FirstSeen(DrawList list, int from, int to, Rect within)
    {
        var order = list.DrawingOrder();
        for (var k = to - 1; k > from; k--)
        {
            if (Covers(list[order[k]], within))
            {
                return k;
            }
        }

        return from;
    }

    private static bool Covers(in DrawCommand c, Rect within)
    {
        if (c.Kind != CommandKind.Shape || c.Paint != ShapePaint.Fill || c.Form != ShapeForm.RoundedRectangle || c.Color.A < 1 || c.BottomColor.A < 1)
        {
            return false;
        }

        // The straight band across the shape and the one down it, inside the corners.
        var a = c.Area;
        var r = c.Radius + EdgeMargin;
        return Inside(within, a.X + EdgeMargin, a.Y + r, a.Right - EdgeMargin, a.Bottom - r)
            || Inside(within, a.X + r, a.Y + EdgeMargin, a.Right - r, a.Bottom - EdgeMargin);
    }

    private static bool Inside(Rect r, float left, float top, float right, float bottom) =>
        r.X >= left && r.Y >= top && r.Right <= right && r.Bottom <= bottom;
}
