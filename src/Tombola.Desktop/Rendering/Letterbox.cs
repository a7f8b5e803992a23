using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Fits the fixed canvas into the window as large as it goes without stretching, centred, with bars on the two
/// sides that are left over.
/// </summary>
public static class Letterbox
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    public static CanvasTransform Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return CanvasTransform.Identity;
        }

        var scale = Math.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        return new CanvasTransform(scale, (windowWidth - CanvasWidth * scale) / 2f, (windowHeight - CanvasHeight * scale) / 2f);
    }

    /// <summary>The canvas's area in the window, in pixels.</summary>
    public static Rect CanvasArea(CanvasTransform t) => t.ToScreen(new Rect(0, 0, CanvasWidth, CanvasHeight));
}
