using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>
/// How a picture draws: its sprite when the host has one by that name, otherwise its shape. A button's picture
/// takes the button's current colour, floats on a soft shadow and sinks while pressed; a large opaque rounded panel
/// floats on a shadow of its own.
/// </summary>
public static class PictureLook
{
    /// <summary>Draws the picture over its node's area.</summary>
    public static void Draw(Picture picture, DrawSink sink, Rect screen)
    {
        var scale = sink.Scale;
        var alpha = sink.Alpha;
        var node = picture.Node;
        var button = ButtonOf(node);
        var fill = picture.Color;
        var bottom = picture.BottomColor ?? fill;
        if (button is not null)
        {
            var current = button.CurrentColor;
            bottom = picture.BottomColor is { } b ? Shift(b, button.NormalColor, current) : current;
            fill = current;
        }

        if (picture.Sprite is { Length: > 0 } name && sink.Sprite(name, screen, fill.Times(alpha)))
        {
            return;
        }

        var (form, radius) = picture.Shape switch
        {
            Shape.Circle => (DrawForm.Ellipse, 0f),
            Shape.RoundedRectangle => (DrawForm.RoundedRectangle, Math.Clamp(picture.Roundness, 0f, 0.5f) * Math.Min(screen.Width, screen.Height)),
            _ => (DrawForm.RoundedRectangle, 0f),
        };

        if (button is not null)
        {
            var pressed = button.Interactable && ReferenceEquals(sink.Pressed, node);
            var drop = (pressed ? 1f : 3f) * scale;
            var strength = button.Interactable ? 1f : 0.5f;
            sink.Shape(form, DrawPaint.Shadow, screen.Offset(0, drop), radius, ControlLook.Shadow.Times(alpha * strength),
                default, (pressed ? 4f : 8f) * scale);
        }
        else if (picture.Shape == Shape.RoundedRectangle && fill.A >= 0.95f
            && screen.Width >= ControlLook.PanelShadowMinWidth * scale && screen.Height >= ControlLook.PanelShadowMinHeight * scale)
        {
            sink.Shape(form, DrawPaint.Shadow, screen.Offset(0, 5 * scale), radius, ControlLook.Shadow.Times(alpha * 0.8f),
                default, 16 * scale);
        }

        sink.Shape(form, DrawPaint.Fill, screen, radius, fill.Times(alpha), bottom.Times(alpha));
        if (picture.OutlineColor is { } outline && picture.OutlineWidth > 0)
        {
            var c = outline.Times(alpha);
            sink.Shape(form, DrawPaint.Stroke, screen, radius, c, c, picture.OutlineWidth * scale);
        }
    }

    /// <summary>The node's first picture, looked for among its few drawn controls.</summary>
    internal static Picture? PictureOf(Scenes.Node node)
    {
        foreach (var drawn in node.DrawnControls)
        {
            if (drawn.Control is Picture picture)
            {
                return picture;
            }
        }

        return null;
    }

    // The node's first button, looked for among its few drawn controls (a button is one), as every picture asks
    // in every frame. A loop of its own: the generic lookup costs more.
    private static Button? ButtonOf(Scenes.Node node)
    {
        foreach (var drawn in node.DrawnControls)
        {
            if (drawn.Control is Button button)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Moves a gradient's bottom colour by as much as the button's look moved its top colour.</summary>
    private static Color Shift(Color bottom, Color normal, Color current) => new(
        Math.Clamp(bottom.R + current.R - normal.R, 0f, 1f),
        Math.Clamp(bottom.G + current.G - normal.G, 0f, 1f),
        Math.Clamp(bottom.B + current.B - normal.B, 0f, 1f),
        Math.Clamp(bottom.A * (normal.A > 0 ? current.A / normal.A : 1f), 0f, 1f));
}
