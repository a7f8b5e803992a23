/*
 * Packs a shape's corner radius, line width or blur, and kind into one signed number, which each
 * corner of the quad carries as its depth beside its offset from the centre. The shader unpacks
 * them, so packing and margins must match its GLSL. No shader is bound here: it must already be
 * active.
 */
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Tombola.Desktop.Rendering.Shapes;

/// <summary>Draws each shape as one quad for <see cref="ShapeShader"/>, which works out its edge pixel by pixel.</summary>
public static class ShapeQuads
{
    public static void Draw(in DrawCommand c)
    {
        var area = c.Area;
        var hw = area.Width / 2f;
        var hh = area.Height / 2f;
        if (hw <= 0 || hh <= 0)
        {
            return;
        }

        var cx = area.X + hw;
        var cy = area.Y + hh;
        var shadow = c.Paint == ShapePaint.Shadow;
        var width = c.Paint switch
        {
            ShapePaint.Stroke => Math.Min(c.Width, Math.Min(hw, hh)),
            ShapePaint.Shadow => Math.Max(c.Width, 1f),
            _ => 0f,
        };
        // Stops one short of the ellipse mark, so a huge radius is not read as an ellipse.
        var corner = c.Form == ShapeForm.Ellipse
            ? ShapeShader.EllipseMark
            : Math.Min(MathF.Round(Math.Clamp(c.Radius, 0f, Math.Min(hw, hh)) * ShapeShader.Quantum), ShapeShader.EllipseMark - 1);
        // Radius 12 and line width 3 give 48 + 8192 * 12 = 98352; the cap of 2047 keeps the sum
        // below 2^24, where floats hold whole numbers exactly.
        var packed = corner + ShapeShader.WidthStep * MathF.Min(MathF.Round(width * ShapeShader.Quantum), 2047f);
        var margin = shadow ? width + 1f : 1f;
        // A fill's gradient runs over the quad, a pixel taller than the shape: too little to see.
        var topColor = ShapeMesh.ToRaylib(c.Color);
        var bottomColor = c.Paint == ShapePaint.Fill ? ShapeMesh.ToRaylib(c.BottomColor) : topColor;
        var x0 = -hw - margin;
        var x1 = hw + margin;
        var y0 = -hh - margin;
        var y1 = hh + margin;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        // A negative code means shadow; blur is at least 1, so the sign is never lost on zero.
        var code = shadow ? -packed : packed;
        Corner(topColor, x0, y0, cx, cy, code);
        Corner(bottomColor, x0, y1, cx, cy, code);
        Corner(bottomColor, x1, y1, cx, cy, code);
        Corner(topColor, x1, y0, cx, cy, code);
        Rlgl.End();
    }

    private static void Corner(RayColor color, float x, float y, float cx, float cy, float code)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(x, y);
        Rlgl.Vertex3f(cx + x, cy + y, code);
    }
}
