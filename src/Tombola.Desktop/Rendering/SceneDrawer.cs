using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Turns the scene graph into the frame's draw commands. Roots are drawn in the scene manager's order (the nodes
/// that survive scene loads first), each node before its children and children in child order; a node that is not
/// active in the hierarchy is skipped with its subtree. A node's opacity multiplies down its subtree and its scale
/// applies about its centre to it and everything under it. Within a node: its picture, then its slider, then its
/// label, then its children, then an input field's caret.
/// </summary>
public sealed class SceneDrawer
{
    private readonly IFontLibrary fonts;
    private readonly ISpriteLibrary sprites;
    private readonly Dictionary<Label, LaidOutText> laidOut = new(ReferenceEqualityComparer.Instance);
    private World? world;
    private DisplayDigits? digits;

    public SceneDrawer(IFontLibrary fonts, ISpriteLibrary sprites)
    {
        this.fonts = fonts;
        this.sprites = sprites;
    }

    public DrawList List { get; } = new();

    public DrawList Build(World scene, CanvasTransform canvas)
    {
        world = scene;
        digits = DisplayDigits.For(scene);
        List.Clear();
        laidOut.Clear();
        foreach (var root in scene.Scenes.AllRoots)
        {
            Visit(root, 0, 0, canvas, 1f);
        }

        world = null;
        digits = null;
        return List;
    }

    private void Visit(Node node, float originX, float originY, CanvasTransform t, float alpha)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        alpha *= Math.Clamp(node.VisualAlpha, 0f, 1f);
        if (alpha <= 1f / 512f || node.VisualScale <= 0f)
        {
            return;
        }

        var local = node.Rect;
        var rect = new Rect(originX + local.X, originY + local.Y, local.Width, local.Height);
        if (node.VisualScale != 1f)
        {
            t = t.ScaledAbout(rect.Center, node.VisualScale);
        }

        Picture? picture = null;
        Label? label = null;
        Button? button = null;
        Slider? slider = null;
        InputField? field = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Picture p when picture is null:
                    picture = p;
                    break;
                case Label l when label is null:
                    label = l;
                    break;
                case Button b when button is null:
                    button = b;
                    break;
                case Slider s when slider is null:
                    slider = s;
                    break;
                case InputField f when field is null:
                    field = f;
                    break;
            }
        }

        var pressed = button is { Interactable: true } && world!.Input.Pressed == node;
        if (pressed)
        {
            t = t.Moved(0, Look.PressDepth);
        }

        var screen = t.ToScreen(rect);
        if (picture is { Enabled: true })
        {
            DrawPicture(picture, button, pressed, screen, t.Scale, alpha);
        }
        else if (field is { Enabled: true })
        {
            WidgetPainter.FieldBox(List, screen, t.Scale, alpha);
        }

        if (field is { Enabled: true, IsFocused: true })
        {
            WidgetPainter.FocusRing(List, screen, FieldRadius(picture, screen), t.Scale, alpha);
        }
        else if (button is { IsFocused: true } || slider is { Enabled: true, IsFocused: true })
        {
            WidgetPainter.KeyboardFocusRing(List, screen, FieldRadius(picture, screen), t.Scale, alpha);
        }

        if (slider is { Enabled: true })
        {
            WidgetPainter.Slider(List, screen, slider.Fraction, slider.IsFocused, t.Scale, alpha, slider.KnobInset * t.Scale);
        }

        if (label is { Enabled: true })
        {
            DrawLabel(label, screen, t.Scale, alpha);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), rect.X, rect.Y, t, alpha);
        }

        if (field is { Enabled: true, IsFocused: true })
        {
            DrawCaret(field, screen, t.Scale, alpha);
        }
    }

    private void DrawPicture(Picture picture, Button? button, bool pressed, Rect screen, float scale, float alpha)
    {
        var fill = picture.Color;
        var bottom = picture.BottomColor ?? fill;
        if (button is not null)
        {
            var current = button.CurrentColor;
            bottom = picture.BottomColor is { } b ? Shift(b, button.NormalColor, current) : current;
            fill = current;
        }

        if (picture.Sprite is { Length: > 0 } name && sprites.Find(name) is { } texture)
        {
            List.Add(new DrawCommand
            {
                Kind = CommandKind.Sprite,
                Texture = texture,
                Area = screen,
                Bounds = screen,
                Color = fill.Times(alpha),
            });
            return;
        }

        var (form, radius) = picture.Shape switch
        {
            Shape.Circle => (ShapeForm.Ellipse, 0f),
            Shape.RoundedRectangle => (ShapeForm.RoundedRectangle, Math.Clamp(picture.Roundness, 0f, 0.5f) * Math.Min(screen.Width, screen.Height)),
            _ => (ShapeForm.RoundedRectangle, 0f),
        };

        if (button is not null)
        {
            var drop = (pressed ? 1f : 3f) * scale;
            var strength = button.Interactable ? 1f : 0.5f;
            List.Add(DrawCommand.Shape(form, ShapePaint.Shadow, screen.Offset(0, drop), radius, Look.Shadow.Times(alpha * strength),
                default, (pressed ? 4f : 8f) * scale));
        }
        else if (picture.Shape == Shape.RoundedRectangle && fill.A >= 0.95f
            && screen.Width >= Look.PanelShadowMinWidth * scale && screen.Height >= Look.PanelShadowMinHeight * scale)
        {
            List.Add(DrawCommand.Shape(form, ShapePaint.Shadow, screen.Offset(0, 5 * scale), radius, Look.Shadow.Times(alpha * 0.8f),
                default, 16 * scale));
        }

        List.Add(DrawCommand.Shape(form, ShapePaint.Fill, screen, radius, fill.Times(alpha), bottom.Times(alpha)));
        if (picture.OutlineColor is { } outline && picture.OutlineWidth > 0)
        {
            var c = outline.Times(alpha);
            List.Add(DrawCommand.Shape(form, ShapePaint.Stroke, screen, radius, c, c, picture.OutlineWidth * scale));
        }
    }

    private void DrawLabel(Label label, Rect screen, float scale, float alpha)
    {
        var size = label.FontSize * scale;
        if (size < 1f || string.IsNullOrEmpty(label.Text))
        {
            laidOut[label] = TextLayout.Place("", screen, Math.Max(size, 1f), label.Align, label.VerticalAlign, false, label.Bold, fonts, List.GlyphBuffer);
            return;
        }

        var glyphs = List.GlyphBuffer;
        var text = TextLayout.Place(label.Text, screen, size, label.Align, label.VerticalAlign, label.ShrinkToFit, label.Bold, fonts, glyphs,
            digits!.StyleOf(label));
        laidOut[label] = text;
        if (text.GlyphCount == 0)
        {
            return;
        }

        var bounds = TextBounds(text);
        if (label.Shadow is { } shadow)
        {
            var step = Math.Max(1f, MathF.Round(text.PixelSize * 0.06f));
            var start = glyphs.Count;
            for (var i = 0; i < text.GlyphCount; i++)
            {
                var g = glyphs[text.GlyphStart + i];
                glyphs.Add(g with { Y = g.Y + step });
            }

            List.Add(Glyphs(text, start, bounds.Offset(0, step), shadow.Times(alpha)));
        }

        List.Add(Glyphs(text, text.GlyphStart, bounds, label.Color.Times(alpha)));
    }

    private void DrawCaret(InputField field, Rect box, float scale, float alpha)
    {
        var now = world!.Clock.Time;
        var since = now - field.LastEditTime;
        if (since > 0 && since % (2 * Look.CaretBlinkSeconds) >= Look.CaretBlinkSeconds)
        {
            return;
        }

        var shown = ShownLabel(field);
        float x, top, size;
        var color = Look.Focus;
        if (shown is not null && laidOut.TryGetValue(shown, out var text))
        {
            // A mirror draws the text in its display form, and the field says where the caret stands in that form.
            var drawn = shown.Text ?? "";
            var index = Math.Clamp(shown == field.TextLabel ? field.CaretOffset : field.CaretDisplayIndex, 0, drawn.Length);
            x = text.GlyphCount == 0 ? text.X : text.X + TextLayout.Measure(drawn[..index], text.Atlas, text.PixelSize);
            if (index == 0 && text.GlyphCount > 0)
            {
                // Before the first letter the caret stands clear of it.
                x -= 4 * scale;
            }

            top = text.Top;
            size = text.PixelSize;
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
        var c = color.Times(alpha);
        List.Add(DrawCommand.Shape(ShapeForm.RoundedRectangle, ShapePaint.Fill, caret, width / 2, c, c));
    }

    /// <summary>The label that shows the field's text: its own, or, when that is switched off, the one that mirrors it.</summary>
    private static Label? ShownLabel(InputField field)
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

    private static float FieldRadius(Picture? picture, Rect screen) => picture switch
    {
        { Shape: Shape.RoundedRectangle } p => Math.Clamp(p.Roundness, 0f, 0.5f) * Math.Min(screen.Width, screen.Height),
        { Shape: Shape.Rectangle } => 0f,
        _ => WidgetPainter.FieldRoundness * Math.Min(screen.Width, screen.Height),
    };

    private static DrawCommand Glyphs(LaidOutText text, int start, Rect bounds, Color color) => new()
    {
        Kind = CommandKind.Glyphs,
        Texture = text.Atlas,
        GlyphStart = start,
        GlyphCount = text.GlyphCount,
        PixelSize = text.PixelSize,
        Color = color,
        Bounds = bounds,
    };

    // A pixel around the ink covers what filtering spreads.
    private static Rect TextBounds(LaidOutText text) => text.Ink.Inset(-1f);

    /// <summary>Moves a gradient's bottom colour by as much as the button's look moved its top colour.</summary>
    private static Color Shift(Color bottom, Color normal, Color current) => new(
        Math.Clamp(bottom.R + current.R - normal.R, 0f, 1f),
        Math.Clamp(bottom.G + current.G - normal.G, 0f, 1f),
        Math.Clamp(bottom.B + current.B - normal.B, 0f, 1f),
        Math.Clamp(bottom.A * (normal.A > 0 ? current.A / normal.A : 1f), 0f, 1f));
}
