using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>
/// How a field draws: a white box when its node has no picture, a blue ring while focused, and a blinking caret
/// in the text of the label that shows it.
/// </summary>
public static class FieldLook
{
    /// <summary>The box of a field without a picture.</summary>
    public static void Box(DrawSink sink, Rect r)
    {
        var alpha = sink.Alpha;
        var radius = ControlLook.FieldRoundness * Math.Min(r.Width, r.Height);
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, r, radius, ControlLook.FieldBox.Times(alpha), ControlLook.FieldBox.Times(alpha));
        var outline = ControlLook.FieldOutline.Times(alpha);
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Stroke, r, radius, outline, outline, 2f * sink.Scale);
    }

    /// <summary>The caret, shown for a blink after each edit and hidden for the next.</summary>
    public static void Caret(InputField field, DrawSink sink, Rect box)
    {
        var since = sink.Time - field.LastEditTime;
        if (since > 0 && since % (2 * ControlLook.CaretBlinkSeconds) >= ControlLook.CaretBlinkSeconds)
        {
            return;
        }

        var scale = sink.Scale;
        var shown = ShownLabel(field);
        float x, top, size;
        var color = ControlLook.Focus;
        var index = 0;
        if (shown is not null)
        {
            // A mirror draws the text in its display form, and the field says where the caret stands in that form.
            index = Math.Clamp(shown == field.TextLabel ? field.CaretOffset : field.CaretDisplayIndex, 0, (shown.Text ?? "").Length);
        }

        if (shown is not null && sink.TryFindText(shown, index, out var spot))
        {
            x = spot.X;
            if (index == 0 && spot.HasGlyphs)
            {
                // Before the first letter the caret stands clear of it.
                x -= 4 * scale;
            }

            top = spot.Top;
            size = spot.PixelSize;
            color = shown.Color;
        }
        else
        {
            size = box.Height * 0.6f;
            x = box.Center.X;
            top = box.Y + box.Height * 0.2f;
        }

        var width = Math.Max(1.5f, 2f * scale);
        var caret = new Rect(x + scale, top + size * 0.08f, width, size * 0.84f);
        var c = color.Times(sink.Alpha);
        sink.Shape(DrawForm.RoundedRectangle, DrawPaint.Fill, caret, width / 2, c, c);
    }

    /// <summary>The label that shows the field's text: its own, or, when that is switched off, the one that mirrors it.</summary>
    public static Label? ShownLabel(InputField field)
    {
        if (field.TextLabel is { Enabled: true } own && own.Node.ActiveInHierarchy)
        {
            return own;
        }

        foreach (var node in field.Node.Descendants())
        {
            if (node.ActiveInHierarchy && node.GetComponent<Label>() is { Enabled: true } label && !ReferenceEquals(label, field.Placeholder))
            {
                return label;
            }
        }

        return null;
    }
}
