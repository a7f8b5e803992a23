using System.Numerics;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering.Shapes;

/// <summary>
/// The outline of a shape grown (or shrunk, for a negative distance) by a distance, as a closed ring of points.
/// Rings of one shape at different distances have the same number of points, point for point, so the band
/// between two rings is a strip of quads: that is how edges are smoothed, outlines stroked and shadows blurred.
/// </summary>
public readonly struct ShapeRings
{
    private readonly ShapeForm form;
    private readonly Rect area;
    private readonly float radius;
    private readonly int segments;

    /// <param name="detail">Fewer points (below 1) where the edge is blurred anyway.</param>
    public ShapeRings(ShapeForm form, Rect area, float radius, float detail = 1f)
    {
        this.form = form;
        this.area = area;
        this.radius = form == ShapeForm.Ellipse ? 0 : Math.Clamp(radius, 0f, Math.Min(area.Width, area.Height) / 2f);
        var curve = form == ShapeForm.Ellipse ? Math.Max(area.Width, area.Height) / 2f : this.radius;

        // Enough points that no straight piece strays a third of a pixel from the curve.
        segments = curve < 0.5f ? 1 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(curve) * detail), 2, 16);
        Count = form == ShapeForm.Ellipse ? 4 * segments : 4 * (segments + 1);
    }

    public int Count { get; }

    public Vector2 Centre => new(area.X + area.Width / 2f, area.Y + area.Height / 2f);

    public void Fill(float distance, Span<Vector2> points)
    {
        if (form == ShapeForm.Ellipse)
        {
            var c = Centre;
            var rx = Math.Max(area.Width / 2f + distance, 0f);
            var ry = Math.Max(area.Height / 2f + distance, 0f);
            for (var i = 0; i < Count; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Count);
                points[i] = new Vector2(c.X + rx * cos, c.Y + ry * sin);
            }

            return;
        }

        var rad = Math.Max(radius + distance, 0f);
        var x0 = area.X - distance + rad;
        var y0 = area.Y - distance + rad;
        var x1 = area.Right + distance - rad;
        var y1 = area.Bottom + distance - rad;
        if (x1 < x0)
        {
            x0 = x1 = (x0 + x1) / 2f;
        }

        if (y1 < y0)
        {
            y0 = y1 = (y0 + y1) / 2f;
        }

        var k = 0;
        Corner(points, ref k, x0, y0, rad, MathF.PI);
        Corner(points, ref k, x1, y0, rad, 1.5f * MathF.PI);
        Corner(points, ref k, x1, y1, rad, 0f);
        Corner(points, ref k, x0, y1, rad, 0.5f * MathF.PI);
    }

    private void Corner(Span<Vector2> points, ref int k, float cx, float cy, float rad, float start)
    {
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(start + MathF.PI / 2f * i / segments);
            points[k++] = new Vector2(cx + rad * cos, cy + rad * sin);
        }
    }
}
