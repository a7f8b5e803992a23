using System.Numerics;
using Raylib_cs;
using Tombola.Engine.Geometry;
using EngineColor = Tombola.Engine.Geometry.Color;

namespace Tombola.Desktop.Rendering.Shapes;

/// <summary>
/// Draws shapes as triangles with a one-pixel band at each edge that fades to clear, so curves look smooth without
/// multisampling, and gradients by the colour of each point. Everything goes through the same default texture, so
/// any run of shapes is one batch.
/// </summary>
public sealed class ShapeMesh
{
    private const float Feather = 1f;

    private static readonly (float Distance, float Alpha)[] ShadowProfile =
        [(-1f, 1f), (-0.5f, 0.82f), (0f, 0.5f), (0.5f, 0.18f), (1f, 0f)];

    private Vector2[] a = new Vector2[128];
    private Vector2[] b = new Vector2[128];

    public void Draw(in DrawCommand c)
    {
        var rings = new ShapeRings(c.Form, c.Area, c.Radius);
        if (a.Length < rings.Count + 1)
        {
            a = new Vector2[rings.Count * 2];
            b = new Vector2[rings.Count * 2];
        }

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        switch (c.Paint)
        {
            case ShapePaint.Fill:
                Fill(rings, c);
                break;
            case ShapePaint.Stroke:
                Stroke(rings, c);
                break;
            default:
                Shadow(rings, c);
                break;
        }
    }

    private void Fill(ShapeRings rings, in DrawCommand c)
    {
        var n = rings.Count;
        rings.Fill(-Feather / 2f, a);
        rings.Fill(Feather / 2f, b);
        var top = c.Area.Y;
        var height = Math.Max(c.Area.Height, 1e-3f);
        var flat = c.Color == c.BottomColor;
        Rlgl.CheckRenderBatchLimit(9 * n);
        Rlgl.Begin((int)DrawMode.Triangles);
        var centre = rings.Centre;
        var cc = Shade(c, centre.Y, top, height, flat, 1f);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var ci = Shade(c, a[i].Y, top, height, flat, 1f);
            var cj = Shade(c, a[j].Y, top, height, flat, 1f);
            Vertex(centre, cc);
            Vertex(a[i], ci);
            Vertex(a[j], cj);

            var oi = ci with { A = 0 };
            var oj = cj with { A = 0 };
            Vertex(a[i], ci);
            Vertex(b[i], oi);
            Vertex(b[j], oj);
            Vertex(a[i], ci);
            Vertex(b[j], oj);
            Vertex(a[j], cj);
        }

        Rlgl.End();
    }

    private void Stroke(ShapeRings rings, in DrawCommand c)
    {
        var limit = Math.Min(c.Area.Width, c.Area.Height) / 2f;
        var width = Math.Min(c.Width, limit);
        var alpha = 1f;
        if (width < Feather)
        {
            alpha = width / Feather;
            width = Feather;
        }

        var color = ToRaylib(c.Color, alpha);
        var clear = color with { A = 0 };
        Band(rings, -width - Feather / 2f, clear, -width + Feather / 2f, color);
        if (width > Feather)
        {
            Band(rings, -width + Feather / 2f, color, -Feather / 2f, color);
        }

        Band(rings, -Feather / 2f, color, Feather / 2f, clear);
    }

    private void Shadow(ShapeRings rings, in DrawCommand c)
    {
        var blur = Math.Max(c.Width, Feather);
        var color = ToRaylib(c.Color, 1f);
        var n = rings.Count;
        rings.Fill(ShadowProfile[0].Distance * blur, a);
        Rlgl.CheckRenderBatchLimit(3 * n);
        Rlgl.Begin((int)DrawMode.Triangles);
        var centre = rings.Centre;
        for (var i = 0; i < n; i++)
        {
            Vertex(centre, color);
            Vertex(a[i], color);
            Vertex(a[(i + 1) % n], color);
        }

        Rlgl.End();
        for (var k = 0; k + 1 < ShadowProfile.Length; k++)
        {
            var (d0, a0) = ShadowProfile[k];
            var (d1, a1) = ShadowProfile[k + 1];
            Band(rings, d0 * blur, Faded(color, a0), d1 * blur, Faded(color, a1));
        }
    }

    /// <summary>The strip between the rings at two distances, each with its own colour.</summary>
    private void Band(ShapeRings rings, float inner, Raylib_cs.Color innerColor, float outer, Raylib_cs.Color outerColor)
    {
        var n = rings.Count;
        rings.Fill(inner, a);
        rings.Fill(outer, b);
        Rlgl.CheckRenderBatchLimit(6 * n);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Vertex(a[i], innerColor);
            Vertex(b[i], outerColor);
            Vertex(b[j], outerColor);
            Vertex(a[i], innerColor);
            Vertex(b[j], outerColor);
            Vertex(a[j], innerColor);
        }

        Rlgl.End();
    }

    private static Raylib_cs.Color Shade(in DrawCommand c, float y, float top, float height, bool flat, float alpha)
    {
        if (flat)
        {
            return ToRaylib(c.Color, alpha);
        }

        var t = Math.Clamp((y - top) / height, 0f, 1f);
        return ToRaylib(c.Color.Lerp(c.BottomColor, t), alpha);
    }

    private static Raylib_cs.Color Faded(Raylib_cs.Color c, float by) => c with { A = (byte)MathF.Round(c.A * by) };

    public static Raylib_cs.Color ToRaylib(EngineColor c, float alpha = 1f) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private static void Vertex(Vector2 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
