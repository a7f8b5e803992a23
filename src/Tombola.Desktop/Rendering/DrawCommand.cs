using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

public enum CommandKind
{
    Shape,
    Glyphs,
    Sprite,
}

public enum ShapeForm
{
    RoundedRectangle,
    Ellipse,
}

public enum ShapePaint
{
    /// <summary>Filled, with a vertical gradient from the top colour to the bottom colour.</summary>
    Fill,

    /// <summary>A line of the given width along the inside of the edge.</summary>
    Stroke,

    /// <summary>A soft shadow: the shape blurred by the given width.</summary>
    Shadow,
}

/// <summary>A glyph placed in window pixels: the code point to draw and its pen position (top of the line).</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Y);

/// <summary>
/// One thing to draw, in window pixels. <see cref="Texture"/> is what the GPU must bind for it (null for plain
/// shapes); commands that share it can be drawn in one batch. <see cref="Bounds"/> covers every pixel it touches,
/// so the list knows which commands may be drawn earlier without changing what is seen.
/// </summary>
public readonly record struct DrawCommand
{
    public CommandKind Kind { get; init; }

    public object? Texture { get; init; }

    public Rect Bounds { get; init; }

    /// <summary>The shape's rectangle, or where a sprite is drawn.</summary>
    public Rect Area { get; init; }

    public ShapeForm Form { get; init; }

    public ShapePaint Paint { get; init; }

    /// <summary>Corner radius in pixels (rounded rectangles).</summary>
    public float Radius { get; init; }

    /// <summary>Stroke width, or shadow blur, in pixels.</summary>
    public float Width { get; init; }

    /// <summary>The fill's top colour, the stroke, shadow, text or sprite tint colour.</summary>
    public Color Color { get; init; }

    public Color BottomColor { get; init; }

    public int GlyphStart { get; init; }

    public int GlyphCount { get; init; }

    public float PixelSize { get; init; }

    public static DrawCommand Shape(ShapeForm form, ShapePaint paint, Rect area, float radius, Color color, Color bottom, float width = 0)
    {
        var reach = paint == ShapePaint.Shadow ? width + 1 : 1;
        return new DrawCommand
        {
            Kind = CommandKind.Shape,
            Form = form,
            Paint = paint,
            Area = area,
            Radius = radius,
            Color = color,
            BottomColor = bottom,
            Width = width,
            Bounds = new Rect(area.X - reach, area.Y - reach, area.Width + 2 * reach, area.Height + 2 * reach),
        };
    }
}
