using System.Numerics;
using Raylib_cs;
using Tombola.Desktop.Rendering.Shapes;
using Tombola.Desktop.Rendering.Text;
using Rect = Tombola.Engine.Geometry.Rect;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Sends a frame's draw list to the GPU through Raylib, batch by batch. Shapes go through the shape shader when the
/// driver built it, and as meshes otherwise.
/// </summary>
public sealed class DrawListPainter : IDisposable
{
    private readonly ShapeMesh meshes = new();
    private readonly ShapeShader? shader;
    private bool shading;

    public DrawListPainter(ShapeShader? shader) => this.shader = shader;

    /// <summary>Paints the commands at drawing-order places <paramref name="from"/> to <paramref name="to"/> (not included).</summary>
    public void Paint(DrawList list, int from, int to)
    {
        var order = list.DrawingOrder();
        for (var i = from; i < to; i++)
        {
            Paint(list[order[i]], list);
        }

        Shade(false);
    }

    /// <summary>
    /// Paints, of the commands at places <paramref name="from"/> to <paramref name="to"/>, those that reach into
    /// <paramref name="within"/> and are not hidden there under an opaque fill (<see cref="OpaqueCover"/>).
    /// </summary>
    public void Paint(DrawList list, int from, int to, Rect within)
    {
        var order = list.DrawingOrder();
        for (var i = OpaqueCover.FirstSeen(list, from, to, within); i < to; i++)
        {
            var c = list[order[i]];
            if (c.Bounds.Overlaps(within))
            {
                Paint(c, list);
            }
        }

        Shade(false);
    }

    public void Dispose() => shader?.Dispose();

    private void Paint(in DrawCommand c, DrawList list)
    {
        Shade(c.Kind == CommandKind.Shape && shader is not null);
        switch (c.Kind)
        {
            case CommandKind.Shape when shader is not null:
                ShapeQuads.Draw(c);
                break;
            case CommandKind.Shape:
                meshes.Draw(c);
                break;
            case CommandKind.Glyphs when c.Texture is FontAtlas atlas:
                var color = ShapeMesh.ToRaylib(c.Color);
                var glyphs = list.GlyphBuffer;
                for (var i = c.GlyphStart; i < c.GlyphStart + c.GlyphCount; i++)
                {
                    var g = glyphs[i];
                    atlas.Draw(g.Codepoint, g.X, g.Y, c.PixelSize, color);
                }

                break;
            case CommandKind.Sprite when c.Texture is SpriteTexture { Texture.Id: not 0 } sprite:
                var t = sprite.Texture;
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height),
                    new Rectangle(c.Area.X, c.Area.Y, c.Area.Width, c.Area.Height), Vector2.Zero, 0f, ShapeMesh.ToRaylib(c.Color));
                break;
        }
    }

    // Switching shaders sends what is queued, so it happens only where a batch of shapes starts or ends.
    private void Shade(bool on)
    {
        if (on == shading)
        {
            return;
        }

        shading = on;
        if (on)
        {
            Raylib.BeginShaderMode(shader!.Shader);
        }
        else
        {
            Raylib.EndShaderMode();
        }
    }
}
