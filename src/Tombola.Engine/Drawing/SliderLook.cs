/*
 * Paints a slider from back to front: track, filled part, focus glow, knob shadow, knob, ring.
 * Canvas lengths are multiplied by the sink's scale to give window pixels, and colours take the
 * sink's opacity here because the sink uses them as given.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>How a slider draws: a track, the part up to the value in gold, and a white knob.</summary>
public static class SliderLook
{
    /// <summary>Draws the slider over its node's area.</summary>
    public static void Draw(Slider slider, DrawSink sink, Rect r)
    {
        var scale = sink.Scale;
        var alpha = sink.Alpha;
        // Room left at each end for the knob: the track runs between.
        var inset = Math.Clamp(slider.KnobInset * scale, 0f, r.Width / 2);
        // Same span as Slider.Track, in pixels, so the knob is drawn where a press maps to its
        // value.
        r = new Rect(r.X + inset, r.Y, r.Width - 2 * inset, r.Height);
        var cy = r.Y + r.Height / 2f;
        var trackHeight = Math.Clamp(r.Height * 0.32f, 4f * scale, 14f * scale);
        var track = new Rect(r.X, cy - trackHeight / 2f, r.Width, trackHeight);
        var radius = trackHeight / 2f;
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, track, radius, ControlLook.SliderTrack.Times(alpha),
            ControlLook.SliderTrack.Lerp(Color.White, 0.35f).Times(alpha));

        // Clamped because the range can change after the value was set, which would put the
        // fraction outside 0 to 1.
        var knobX = r.X + r.Width * Math.Clamp(slider.Fraction, 0f, 1f);
        if (knobX - r.X > 0.5f)
        {
            // Never narrower than it is high, so the rounded ends keep their shape at small
            // values.
            var filled = track with { Width = Math.Max(knobX - r.X, trackHeight) };
            sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, filled, radius, ControlLook.SliderFill.Times(alpha),
                ControlLook.SliderFill.Lerp(Color.Black, 0.1f).Times(alpha));
        }

        // KnobRadius has its limits in canvas units, so the height is unscaled first: 80 pixels at
        // scale 2 is 40 units, radius 18, drawn as 36 pixels.
        var knobRadius = Slider.KnobRadius(r.Height / Math.Max(scale, 1e-6f)) * scale;
        var knob = new Rect(knobX - knobRadius, cy - knobRadius, 2 * knobRadius, 2 * knobRadius);
        if (slider.IsFocused)
        {
            var glow = knob.Inset(-5f * scale);
            sink.Shape(DrawForm.Ellipse, DrawPaint.Fill, glow, 0, ControlLook.Focus.Times(alpha * 0.3f), ControlLook.Focus.Times(alpha * 0.3f));
        }

        sink.Shape(DrawForm.Ellipse, DrawPaint.Shadow, knob.Offset(0, 2f * scale), 0, ControlLook.Shadow.Times(alpha), default, 5f * scale);
        sink.Shape(DrawForm.Ellipse, DrawPaint.Fill, knob, 0, ControlLook.SliderKnob.Times(alpha),
            ControlLook.SliderKnob.Lerp(ControlLook.SliderTrack, 0.4f).Times(alpha));
        var ring = ControlLook.SliderFill.Times(alpha);
        sink.Shape(DrawForm.Ellipse, DrawPaint.Stroke, knob, 0, ring, ring, 3f * scale);
    }
}
