using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

public enum Shape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}

/// <summary>
/// A picture: either a named image (an asset the window loads by name) or a solid shape, tinted by
/// <see cref="Color"/>.
/// </summary>
public sealed class Picture : Component, IDrawnControl
{
    /// <summary>The name of the picture shown, for example "gift-open"; null for a plain shape.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the fill fades from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set; }

    public Shape Shape { get; set; } = Shape.Rectangle;

    /// <summary>Corner radius for rounded rectangles, as a fraction of the shorter side (0 to 0.5).</summary>
    public float Roundness { get; set; } = 0.25f;

    public Color? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    DrawPhases IDrawnControl.Phases => DrawPhases.Back;

    void IDrawnControl.Draw(DrawPhases phase, DrawSink sink, Rect screen)
    {
        if (Enabled)
        {
            PictureLook.Draw(this, sink, screen);
        }
    }
}
