using Raylib_cs;

namespace Tombola.Desktop.Rendering.Shapes;

/// <summary>
/// The shader that draws a whole shape on one quad: it measures each pixel's distance to the shape's edge and
/// covers the pixel by that, so edges are smooth at any size, outlines are exact and shadows soft, for four
/// points per shape. The shape rides on each point: the offset from the shape's centre in the texture coordinate
/// (the corners' offsets give the half size), and its corner radius, line width or blur, and kind packed into
/// the depth, which 2D drawing leaves free.
/// </summary>
public sealed class ShapeShader : IDisposable
{
    /// <summary>Radii and widths are carried in quarter pixels.</summary>
    public const float Quantum = 4f;

    /// <summary>Above the radius field in the packed value.</summary>
    public const float WidthStep = 8192f;

    /// <summary>The radius field's value that marks an ellipse.</summary>
    public const float EllipseMark = 8191f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 local;
        flat out vec2 extent;
        flat out float code;
        out vec4 tint;
        void main()
        {
            // The depth carries the shape's code; the quad reaches past the shape by the margin its kind needs.
            code = vertexPosition.z;
            float width = floor(abs(code) / 8192.0) / 4.0;
            float margin = code < 0.0 ? width + 1.0 : 1.0;
            local = vertexTexCoord;
            extent = abs(vertexTexCoord) - margin;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 local;
        flat in vec2 extent;
        flat in float code;
        in vec4 tint;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 size, float r)
        {
            vec2 q = abs(p) - size + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        float ellipse(vec2 p, vec2 size)
        {
            float k = length(p / size);
            float g = length(p / (size * size));
            return g > 0.0 ? (k - 1.0) * k / g : -min(size.x, size.y);
        }

        void main()
        {
            float value = abs(code);
            float width = floor(value / 8192.0) / 4.0;
            float corner = value - floor(value / 8192.0) * 8192.0;
            float d = corner > 8190.5 ? ellipse(local, extent) : roundedBox(local, extent, corner / 4.0);
            float cover;
            if (code < 0.0)
            {
                cover = 1.0 - smoothstep(-width, width, d);
            }
            else if (width > 0.0)
            {
                cover = clamp(0.5 - d, 0.0, 1.0) * clamp(0.5 + d + width, 0.0, 1.0);
            }
            else
            {
                cover = clamp(0.5 - d, 0.0, 1.0);
            }

            finalColor = vec4(tint.rgb, tint.a * cover);
        }
        """;

    private ShapeShader(Shader shader) => Shader = shader;

    public Shader Shader { get; }

    /// <summary>The shader, or null (and a line in the log) where the graphics driver will not build it.</summary>
    public static ShapeShader? TryLoad(Action<string> log)
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault())
        {
            return new ShapeShader(shader);
        }

        log("Drawing: the shape shader could not be built; shapes are drawn as meshes.");
        return null;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
