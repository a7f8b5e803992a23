using Raylib_cs;
using Tombola.Desktop.Rendering.Shapes;
using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Scenes;
using Rect = Tombola.Engine.Geometry.Rect;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// The drawing half of a frame: turns the world into a draw list, tells whether it differs from what is on
/// screen, and paints it into the letterboxed canvas (saving a screenshot when asked). Building a draw list needs
/// no window (fonts and images are read then, and made textures when a frame is first painted), so the presenter
/// is made, and can build, before the window opens; the shape shader is made by the first painting.
/// </summary>
public sealed class FramePresenter : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly SpriteLibrary sprites;
    private readonly SceneDrawer drawer;
    private DrawListPainter? painter;
    private readonly FrameLayer layer = new();
    private readonly Action<string> log;
    private long built;
    private long shown;

    public FramePresenter(string assets, Action<string> log)
    {
        this.log = log;
        fonts = new FontLibrary(assets, log);
        sprites = new SpriteLibrary(assets, log);
        drawer = new SceneDrawer(fonts, sprites);
    }

    /// <summary>Told once the window is open, on the thread that opened it.</summary>
    public void WindowOpened() => fonts.WindowOpened();

    /// <summary>Builds the frame's draw list; true when it would look different from the frame on screen.</summary>
    public bool Build(World world, CanvasTransform canvas)
    {
        built = HashCode.Combine(drawer.Build(world, canvas).Signature(), canvas);
        return built != shown;
    }

    /// <summary>Paints the frame built last and shows it; returns false when a screenshot was asked for and failed.</summary>
    public bool Present(CanvasTransform canvas, string? screenshot)
    {
        painter ??= new DrawListPainter(ShapeShader.TryLoad(log));
        fonts.Refresh();
        sprites.Refresh();
        Raylib.BeginDrawing();
        var area = Letterbox.CanvasArea(canvas);
        var fromPicture = layer.Prepare(drawer.List, painter, area);

        // Clearing to the canvas colour is cheaper than filling the canvas; the bars are usually thin. A window
        // that the canvas fills and the kept picture covers needs no clearing: every pixel is written anyway.
        if (!fromPicture || !FillsWindow(area))
        {
            Raylib.ClearBackground(ShapeMesh.ToRaylib(Look.Canvas));
        }

        DrawBars(area);
        FrameLayer.Clip(area);
        layer.Paint(drawer.List, painter, area);
        Raylib.EndScissorMode();
        var saved = screenshot is null || Screenshot.Save(screenshot, log);
        FrameEnd.Show();
        shown = built;
        return saved;
    }

    public void Dispose()
    {
        fonts.Dispose();
        sprites.Dispose();
        painter?.Dispose();
        layer.Dispose();
    }

    private static bool FillsWindow(Rect area) =>
        area.X <= 0 && area.Y <= 0 && area.Right >= Raylib.GetScreenWidth() && area.Bottom >= Raylib.GetScreenHeight();

    private static void DrawBars(Rect area)
    {
        var color = ShapeMesh.ToRaylib(Look.Bars);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(area.Y);
        if (left > 0)
        {
            Raylib.DrawRectangle(0, 0, left, h, color);
            Raylib.DrawRectangle(w - left, 0, left, h, color);
        }

        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, w, top, color);
            Raylib.DrawRectangle(0, h - top, w, top, color);
        }
    }
}
