using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>The rings that show which control the keyboard acts on.</summary>
public static class FocusRings
{
    /// <summary>
    /// A ring around the focused button or slider, the one Enter, Space or the arrows act on: bright yellow on a
    /// dark edge, clear of the control so that its own outline stays as it is.
    /// </summary>
    public static void Keyboard(DrawSink sink, Rect r, float radius)
    {
        var scale = sink.Scale;
        var alpha = sink.Alpha;
        var gap = 5f * scale;
        var ring = r.Inset(-gap);
        var edge = ControlLook.FocusEdge.Times(alpha * 0.85f);
        var bright = ControlLook.FocusBright.Times(alpha);
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Stroke, ring, radius + gap, edge, edge, 6f * scale);
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Stroke, ring, radius + gap, bright, bright, 3.5f * scale);
    }

    /// <summary>A ring just outside the focused field, so the player sees where the typing goes.</summary>
    public static void Field(DrawSink sink, Rect r, float radius)
    {
        var scale = sink.Scale;
        var gap = 3f * scale;
        var c = ControlLook.Focus.Times(sink.Alpha * 0.9f);
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Stroke, r.Inset(-gap), radius + gap, c, c, 2.5f * scale);
    }

    /// <summary>The corner radius of a ring's control: its picture's, or a field box's when it has none.</summary>
    public static float Radius(Picture? picture, Rect screen) => picture switch
    {
        { Shape: Shape.RoundedRectangle } p => Math.Clamp(p.Roundness, 0f, 0.5f) * Math.Min(screen.Width, screen.Height),
        { Shape: Shape.Rectangle } => 0f,
        _ => ControlLook.FieldRoundness * Math.Min(screen.Width, screen.Height),
    };

    /// <summary>Whether a focused, enabled field on the node draws its own ring, which the keyboard ring gives way to.</summary>
    public static bool FieldRingOn(Scenes.Node node) => node.GetComponent<InputField>() is { Enabled: true, IsFocused: true };
}
