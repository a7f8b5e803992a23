using Raylib_cs;
using Tombola.Desktop.Rendering.Shapes;
using Tombola.Game.Scenes;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// The picture the window shows while the shape shader, the fonts and the first scene are being made: the game's
/// backdrop (the gradient every screen opens on) in the letterboxed canvas. It is drawn with the window library's
/// plain rectangles, so it needs nothing built first. It is no frame of the world: the game clock has not started.
/// </summary>
internal static class OpeningBackdrop
{
    public static void Show()
    {
        var area = Letterbox.CanvasArea(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ShapeMesh.ToRaylib(Look.Bars));
        Raylib.DrawRectangleGradientV(
            (int)MathF.Floor(area.X), (int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height),
            ShapeMesh.ToRaylib(Palette.BackgroundTop), ShapeMesh.ToRaylib(Palette.BackgroundBottom));
        FrameEnd.Show();
    }
}
