using System.Runtime.InteropServices;
using Raylib_cs;
using Tombola.Desktop.Rendering.Shapes;
using Rect = Tombola.Engine.Geometry.Rect;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// The kept picture of the unchanged start of the frame (<see cref="StablePrefix"/>): a texture the size of the
/// window, drawn exactly as the screen would be (cleared to the canvas colour, clipped to the canvas), and copied
/// to the screen pixel for pixel, so what is seen is the same as drawing every command. A patch of the picture is
/// drawn again the same way, clipped to the patch.
/// </summary>
public sealed partial class FrameLayer : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private readonly StablePrefix prefix = new();
    private RenderTexture2D target;

    private int from;

    /// <summary>
    /// Readies the frame in <paramref name="list"/>: grows the kept picture when its start has held, and tells
    /// whether the frame will start from the picture, which then covers every pixel of <paramref name="area"/>.
    /// </summary>
    public bool Prepare(DrawList list, DrawListPainter painter, Rect area)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (target.Id != 0 && (target.Texture.Width != w || target.Texture.Height != h))
        {
            // The window changed size: the picture is of no more use.
            Dispose();
            prefix.Forget();
        }

        if (w <= 0 || h <= 0)
        {
            from = 0;
            return false;
        }

        // Mending more than half the canvas costs about as much as drawing the picture afresh.
        var (reuse, growTo) = prefix.Next(list, area.Width * area.Height / 2);
        var patches = prefix.Patches;
        if (growTo > reuse || patches.Count > 0)
        {
            // The texture is made when a picture is first kept, not before: the window's first frame, which starts
            // nothing from a picture, does not wait for it.
            if (target.Id == 0 && (target = Load(w, h)).Id == 0)
            {
                prefix.Forget();
                from = 0;
                return false;
            }

            Raylib.BeginTextureMode(target);
            foreach (var patch in patches)
            {
                Mend(list, painter, reuse, PatchPixels(patch, area));
            }

            if (growTo > reuse)
            {
                if (reuse == 0)
                {
                    Raylib.ClearBackground(ShapeMesh.ToRaylib(Look.Canvas));
                }

                Clip(area);
                painter.Paint(list, reuse, growTo);
                Raylib.EndScissorMode();
            }

            Raylib.EndTextureMode();
        }

        from = growTo;
        return from > 0;
    }

    /// <summary>Paints the frame readied last into the canvas's <paramref name="area"/>: the picture, then the rest.</summary>
    public void Paint(DrawList list, DrawListPainter painter, Rect area)
    {
        if (from > 0)
        {
            Copy(area);
        }

        painter.Paint(list, from, list.DrawingOrder().Count);
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    /// <summary>Clips drawing to the canvas's pixels in the window.</summary>
    public static void Clip(Rect area) =>
        Raylib.BeginScissorMode((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));

    // Draws the patch's pixels again as a fresh picture would have them: cleared, then every kept command that
    // reaches into them, in order.
    private static void Mend(DrawList list, DrawListPainter painter, int kept, Rect pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return;
        }

        Raylib.BeginScissorMode((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        Raylib.ClearBackground(ShapeMesh.ToRaylib(Look.Canvas));
        painter.Paint(list, 0, kept, pixels);
        Raylib.EndScissorMode();
    }

    /// <summary>The whole pixels a patch touches, inside those of the canvas.</summary>
    internal static Rect PatchPixels(Rect patch, Rect area)
    {
        var x0 = MathF.Max(MathF.Floor(patch.X), MathF.Floor(area.X));
        var y0 = MathF.Max(MathF.Floor(patch.Y), MathF.Floor(area.Y));
        var x1 = MathF.Min(MathF.Ceiling(patch.Right), MathF.Floor(area.X) + MathF.Ceiling(area.Width));
        var y1 = MathF.Min(MathF.Ceiling(patch.Bottom), MathF.Floor(area.Y) + MathF.Ceiling(area.Height));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    // Like Raylib's own render texture but without its depth buffer, which flat drawing never reads: a colour
    // texture the size of the window is all it needs.
    private static unsafe RenderTexture2D Load(int w, int h)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
        {
            return default;
        }

        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = texture != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            if (texture != 0)
            {
                Rlgl.UnloadTexture(texture);
            }

            Rlgl.UnloadFramebuffer(fbo);
            return default;
        }

        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    // The canvas's pixels of the picture, copied to the same pixels of the window as a block: drawing the texture
    // over the window instead costs a software renderer a third as much again as the rest of a frame.
    private void Copy(Rect area)
    {
        // What is queued is drawn first, in its order (the bars), before the copy lands.
        Rlgl.DrawRenderBatchActive();
        var x = (int)MathF.Floor(area.X);
        var w = (int)MathF.Ceiling(area.Width);
        var h = (int)MathF.Ceiling(area.Height);

        // The frame buffers count rows from the bottom.
        var y = target.Texture.Height - (int)MathF.Floor(area.Y) - h;
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(x, y, x + w, y + h, x, y, x + w, y + h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // The window library's own binding of this call takes no arguments. Despite the names in the library's
    // header, OpenGL reads the corners of each rectangle, not its size.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
