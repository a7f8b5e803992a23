using Tombola.Engine.Geometry;

namespace Tombola.Desktop.Rendering;

/// <summary>The window's drawing of the controls that have no picture of their own: slider, field box, focus ring.</summary>
public static class WidgetPainter
{
    /// <summary>Corner radius of a field drawn without a picture, as a fraction of its shorter side.</summary>
    public const float FieldRoundness = 0.3f;

    /// <param name="inset">Room left at each end for the knob, in window pixels: the track runs between.</param>
    public static void Slider(DrawList list, Rect r, float fraction, bool focused, float scale, float alpha, float inset = 0f)
    {
        inset = Math.Clamp(inset, 0f, r.Width / 2);
        r = new Rect(r.X + inset, r.Y, r.Width - 2 * inset, r.Height);
        var cy = r.Y + r.Height / 2f;
        var trackHeight = Math.Clamp(r.Height * 0.32f, 4f * scale, 14f * scale);
        var track = new Rect(r.X, cy - trackHeight / 2f, r.Width, trackHeight);
        var radius = trackHeight / 2f;
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, track, radius, Look.SliderTrack.Times(alpha),
            Look.SliderTrack.Lerp(Color.White, 0.35f).Times(alpha)));

        var knobX = r.X + r.Width * Math.Clamp(fraction, 0f, 1f);
        if (knobX - r.X > 0.5f)
        {
            var filled = track with { Width = Math.Max(knobX - r.X, trackHeight) };
            list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, filled, radius, Look.SliderFill.Times(alpha),
                Look.SliderFill.Lerp(Color.Black, 0.1f).Times(alpha)));
        }

        var knobRadius = Engine.Controls.Slider.KnobRadius(r.Height / Math.Max(scale, 1e-6f)) * scale;
        var knob = new Rect(knobX - knobRadius, cy - knobRadius, 2 * knobRadius, 2 * knobRadius);
        if (focused)
        {
            var glow = knob.Inset(-5f * scale);
            list.Add(DrawCommand.Shape(ShapeForm.Ellipse, ShapePaint.Fill, glow, 0, Look.Focus.Times(alpha * 0.3f), Look.Focus.Times(alpha * 0.3f)));
        }

        list.Add(DrawCommand.Shape(ShapeForm.Ellipse, ShapePaint.Shadow, knob.Offset(0, 2f * scale), 0, Look.Shadow.Times(alpha), default, 5f * scale));
        list.Add(DrawCommand.Shape(ShapeForm.Ellipse, ShapePaint.Fill, knob, 0, Look.SliderKnob.Times(alpha),
            Look.SliderKnob.Lerp(Look.SliderTrack, 0.4f).Times(alpha)));
        var ring = Look.SliderFill.Times(alpha);
        list.Add(DrawCommand.Shape(ShapeForm.Ellipse, ShapePaint.Stroke, knob, 0, ring, ring, 3f * scale));
    }

    public static void FieldBox(DrawList list, Rect r, float scale, float alpha)
    {
        var radius = FieldRoundness * Math.Min(r.Width, r.Height);
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, r, radius, Look.FieldBox.Times(alpha), Look.FieldBox.Times(alpha)));
        var outline = Look.FieldOutline.Times(alpha);
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Stroke, r, radius, outline, outline, 2f * scale));
    }

    /// <summary>
    /// A ring around the focused button or slider, the one Enter, Space or the arrows act on: bright yellow on a
    /// dark edge, clear of the control so that its own outline stays as it is.
    /// </summary>
    public static void KeyboardFocusRing(DrawList list, Rect r, float radius, float scale, float alpha)
    {
        var gap = 5f * scale;
        var ring = r.Inset(-gap);
        var edge = Look.FocusEdge.Times(alpha * 0.85f);
        var bright = Look.FocusBright.Times(alpha);
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Stroke, ring, radius + gap, edge, edge, 6f * scale));
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Stroke, ring, radius + gap, bright, bright, 3.5f * scale));
    }

    /// <summary>A ring just outside the focused field, so the player sees where the typing goes.</summary>
    public static void FocusRing(DrawList list, Rect r, float radius, float scale, float alpha)
    {
        var gap = 3f * scale;
        var c = Look.Focus.Times(alpha * 0.9f);
        list.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Stroke, r.Inset(-gap), radius + gap, c, c, 2.5f * scale));
    }
}
