using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Maps canvas units to window pixels: a uniform scale and an offset. Node animations compose onto it, so a
/// popped node and its children grow about the node's centre together.
/// </summary>
public readonly record struct CanvasTransform(float Scale, float OffsetX, float OffsetY)
{
    public static readonly CanvasTransform Identity = new(1f, 0f, 0f);

    public Vec2 ToScreen(Vec2 p) => new(p.X * Scale + OffsetX, p.Y * Scale + OffsetY);

    public Rect ToScreen(Rect r) => new(r.X * Scale + OffsetX, r.Y * Scale + OffsetY, r.Width * Scale, r.Height * Scale);

    public Vec2 ToCanvas(Vec2 p) => new((p.X - OffsetX) / Scale, (p.Y - OffsetY) / Scale);

    /// <summary>This transform after scaling canvas space by <paramref name="factor"/> about <paramref name="centre"/>.</summary>
    public CanvasTransform ScaledAbout(Vec2 centre, float factor) =>
        new(Scale * factor, OffsetX + centre.X * (1 - factor) * Scale, OffsetY + centre.Y * (1 - factor) * Scale);

    /// <summary>This transform after moving canvas space by (dx, dy) canvas units.</summary>
    public CanvasTransform Moved(float dx, float dy) => this with { OffsetX = OffsetX + dx * Scale, OffsetY = OffsetY + dy * Scale };
}
