using System.Numerics;
using Raylib_cs;
using EngineColor = Tombola.Engine.Geometry.Color;
using RayColor = Raylib_cs.Color;

namespace Tombola.Desktop.Rendering.Shapes;

/// <summary>
/// Draws shapes as quads with a one-pixel band at each edge that fades to clear, so curves look smooth without
/// multisampling, and gradients by the colour of each point. Everything goes through the default texture in quad
/// mode, as text does, so a run of shapes is one batch and a switch to text costs only the texture change. A
/// software renderer pays for every point, so the mesh is kept lean: interiors are fans of quads, and blurred
/// shadows use half as many points.
/// </summary>
public sealed class ShapeMesh
{
    private const float Feather = 1f;
    private const float ShadowDetail = 0.5f;

    // Opacity across the blurred edge, an S-curve like a blur's, in few enough bands to stay cheap.
    private static readonly (float Distance, float Alpha)[] ShadowProfile = [(-1f, 1f), (-0.3f, 0.75f), (0.4f, 0.2f), (1f, 0f)];

    private Vector2[] a = new Vector2[128];
    private Vector2[] b = new Vector2[128];
    private RayColor current;
    private bool colourKnown;

    public void Draw(in DrawCommand c)
    {
        var rings = new ShapeRings(c.Form, c.Area, c.Radius, c.Paint == ShapePaint.Shadow ? ShadowDetail : 1f);
        if (a.Length < rings.Count)
        {
            a = new Vector2[rings.Count * 2];
            b = new Vector2[rings.Count * 2];
        }

        // Text drawn since the last shape has moved Raylib's texture and colour.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        colourKnown = false;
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

    public static RayColor ToRaylib(EngineColor c, float alpha = 1f) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private void Fill(ShapeRings rings, DrawCommand c)
    {
        var n = rings.Count;
        rings.Fill(-Feather / 2f, a);
        rings.Fill(Feather / 2f, b);
        var flat = c.Color == c.BottomColor;
        var top = c.Area.Y;
        var height = Math.Max(c.Area.Height, 1e-3f);
        RayColor Shade(float y) => flat ? ToRaylib(c.Color) : ToRaylib(c.Color.Lerp(c.BottomColor, Math.Clamp((y - top) / height, 0f, 1f)));

        Rlgl.CheckRenderBatchLimit(6 * n);
        Rlgl.Begin((int)DrawMode.Quads);
        var centre = rings.Centre;
        var cc = Shade(centre.Y);
        for (var i = 0; i < n; i += 2)
        {
            var j = (i + 1) % n;
            var k = (i + 2) % n;
            Vertex(centre, cc);
            Vertex(a[i], Shade(a[i].Y));
            Vertex(a[j], Shade(a[j].Y));
            Vertex(a[k], Shade(a[k].Y));
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var ci = Shade(a[i].Y);
            var cj = Shade(a[j].Y);
            Vertex(a[i], ci);
            Vertex(a[j], cj);
            Vertex(b[j], cj with { A = 0 });
            Vertex(b[i], ci with { A = 0 });
        }

        Rlgl.End();
    }

    private void Stroke(ShapeRings rings, in DrawCommand c)
    {
        var width = Math.Min(c.Width, Math.Min(c.Area.Width, c.Area.Height) / 2f);
        var alpha = 1f;
        if (width < Feather)
        {
            alpha = width / Feather;
            width = Feather;
        }

        var color = ToRaylib(c.Color, alpha);
        var clear = color with { A = 0 };
        if (width <= 2f * Feather)
        {
            // A thin line: fading in to its middle and out again reads as crisp and saves a band.
            Band(rings, -width - Feather / 2f, clear, -width / 2f, color);
            Band(rings, -width / 2f, color, Feather / 2f, clear);
            return;
        }

        Band(rings, -width - Feather / 2f, clear, -width + Feather / 2f, color);
        Band(rings, -width + Feather / 2f, color, -Feather / 2f, color);
        Band(rings, -Feather / 2f, color, Feather / 2f, clear);
    }

    private void Shadow(ShapeRings rings, in DrawCommand c)
    {
        var blur = Math.Max(c.Width, Feather);
        var color = ToRaylib(c.Color);
        var n = rings.Count;
        rings.Fill(ShadowProfile[0].Distance * blur, a);
        Rlgl.CheckRenderBatchLimit(2 * n);
        Rlgl.Begin((int)DrawMode.Quads);
        var centre = rings.Centre;
        for (var i = 0; i < n; i += 2)
        {
            Vertex(centre, color);
            Vertex(a[i], color);
            Vertex(a[(i + 1) % n], color);
            Vertex(a[(i + 2) % n], color);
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
    private void Band(ShapeRings rings, float inner, RayColor innerColor, float outer, RayColor outerColor)
    {
        var n = rings.Count;
        rings.Fill(inner, a);
        rings.Fill(outer, b);
        Rlgl.CheckRenderBatchLimit(4 * n);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Vertex(a[i], innerColor);
            Vertex(a[j], innerColor);
            Vertex(b[j], outerColor);
            Vertex(b[i], outerColor);
        }

        Rlgl.End();
    }

    private static RayColor Faded(RayColor c, float by) => c with { A = (byte)MathF.Round(c.A * by) };

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private void Vertex(Vector2 p, RayColor c)
    {
        if (!colourKnown || c.R != current.R || c.G != current.G || c.B != current.B || c.A != current.A)
        {
            current = c;
            colourKnown = true;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        }

        Rlgl.Vertex2f(p.X, p.Y);
    }
}
