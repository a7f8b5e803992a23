/*
 * Checks the outlines that shape rings produce when grown or shrunk by a distance, measuring each
 * point against the ideal shape. Fill writes into an array the caller sizes from Count.
 */
using System.Numerics;
using Tombola.Desktop.Rendering;
using Tombola.Desktop.Rendering.Shapes;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

public class ShapeRingsTests
{
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_circle_grown_by_a_distance_is_a_circle_that_much_larger(float distance)
    {
        var rings = new ShapeRings(ShapeForm.Ellipse, new Rect(0, 0, 20, 20), 0);
        var points = new Vector2[rings.Count];

        rings.Fill(distance, points);

        // The ellipse's area is a 20-pixel square, so it is a circle of radius 10 around (10, 10).
        Assert.All(points, p => Assert.Equal(10 + distance, Vector2.Distance(p, new Vector2(10, 10)), 3));
    }

    [Theory]
    [InlineData(0f, -0.5f)] // a sharp rectangle, shrunk: still sharp
    [InlineData(0f, 4f)] // grown: its corners round off by the distance
    [InlineData(8f, -2f)]
    [InlineData(8f, 0.5f)]
    public void A_rounded_rectangle_grown_by_a_distance_keeps_every_point_that_far_from_the_shape(float radius, float distance)
    {
        var area = new Rect(10, 20, 60, 30);
        var rings = new ShapeRings(ShapeForm.RoundedRectangle, area, radius);
        var points = new Vector2[rings.Count];

        rings.Fill(distance, points);

        // Measured against the rectangle shrunk by its radius, every point is radius + distance away (inside it
        // when that is negative).
        var core = area.Inset(radius);
        var expected = radius + distance;
        foreach (var p in points)
        {
            // Zero while the point lies between the core's left and right edges, so only corner
            // points have both dx and dy.
            var dx = Math.Max(Math.Max(core.X - p.X, p.X - core.Right), 0);
            var dy = Math.Max(Math.Max(core.Y - p.Y, p.Y - core.Bottom), 0);
            var outside = MathF.Sqrt(dx * dx + dy * dy);
            var inside = Math.Min(Math.Min(p.X - core.X, core.Right - p.X), Math.Min(p.Y - core.Y, core.Bottom - p.Y));
            // A point within the core has no outside distance, so its depth is negated instead:
            // radius 0 shrunk by 0.5 expects -0.5, while radius 8 shrunk by 2 expects 6.
            Assert.Equal(expected, outside > 0 ? outside : -inside, 3);
        }
    }
}
