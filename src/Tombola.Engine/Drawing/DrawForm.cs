namespace Tombola.Engine.Drawing;

/// <summary>The outline of a shape a control draws.</summary>
public enum DrawForm
{
    /// <summary>A rectangle whose corners are rounded by the given radius (0 for square corners).</summary>
    RoundedRectangle,

    /// <summary>An ellipse filling the rectangle.</summary>
    Ellipse,
}

/// <summary>How a shape is painted.</summary>
public enum DrawPaint
{
    /// <summary>Filled, with a vertical gradient from the top colour to the bottom colour.</summary>
    Fill,

    /// <summary>A line of the given width along the inside of the edge.</summary>
    Stroke,

    /// <summary>A soft shadow: the shape blurred by the given width.</summary>
    Shadow,
}
