/*
 * Checks how the 1280 by 720 canvas is fitted into a window of another shape: one scale for both
 * axes, with the spare room split evenly into bars. Points are mapped from window to canvas and
 * back, and scaling about a point must leave that point where it was.
 */
using Tombola.Desktop.Rendering;
using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio wins: 800 by 600 gives 0.625 across and 0.833 down, so the canvas takes
    /// 800 by 450 and leaves 75 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.0, 0, 0)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    [InlineData(800, 450, 0.625, 0, 0)]
    [InlineData(800, 600, 0.625, 0, 75)] // taller: bars above and below
    [InlineData(2560, 1080, 1.5, 320, 0)] // wider: bars left and right
    public void The_canvas_fills_the_window_as_far_as_its_shape_allows(float w, float h, float scale, float x, float y)
    {
        var t = Letterbox.Fit(w, h);

        Assert.Equal(scale, t.Scale, 4);
        Assert.Equal(x, t.OffsetX, 3);
        Assert.Equal(y, t.OffsetY, 3);
        var area = Letterbox.CanvasArea(t);
        Assert.Equal(w, area.Width + 2 * area.X, 2);
        Assert.Equal(h, area.Height + 2 * area.Y, 2);
    }

    [Theory]
    [InlineData(800, 600, 0, 75, 0, 0)] // the canvas's top-left corner, below the top bar
    [InlineData(800, 600, 400, 300, 640, 360)] // the window's centre is the canvas's
    [InlineData(800, 600, 800, 525, 1280, 720)]
    [InlineData(800, 600, 400, 10, 640, -104)] // in the top bar: above the canvas
    [InlineData(2560, 1080, 300, 540, -13.3333, 360)] // in the left bar
    public void A_window_point_maps_to_the_canvas_point_drawn_there(float w, float h, float px, float py, float cx, float cy)
    {
        // Points in the bars are not clamped to the canvas: x = 300 with a 320 bar at scale 1.5
        // gives -20 / 1.5 = -13.3333.
        var t = Letterbox.Fit(w, h);

        var canvas = t.ToCanvas(new Vec2(px, py));

        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        var back = t.ToScreen(canvas);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    [Fact]
    public void Scaling_about_a_centre_keeps_that_centre_in_place()
    {
        var t = Letterbox.Fit(1920, 1200);
        var centre = new Vec2(100, 50);

        var popped = t.ScaledAbout(centre, 1.35f);

        Assert.Equal(t.ToScreen(centre), popped.ToScreen(centre));
        // This square is centred on the fixed point, and its width becomes 20 * 1.35 * 1.5 = 40.5.
        var corner = popped.ToScreen(new Rect(90, 40, 20, 20));
        Assert.Equal(20 * 1.35f * t.Scale, corner.Width, 3);
    }
}
