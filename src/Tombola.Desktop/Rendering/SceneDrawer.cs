using Tombola.Desktop.Rendering.Text;
using Tombola.Engine.Controls;
using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Text;

namespace Tombola.Desktop.Rendering;

/// <summary>
/// Turns the scene graph into the frame's draw commands. Roots are drawn in the scene manager's order (the nodes
/// that survive scene loads first), each node before its children and children in child order; a node that is not
/// active in the hierarchy is skipped with its subtree. A node's opacity multiplies down its subtree and its scale
/// applies about its centre to it and everything under it. Within a node, its controls draw themselves phase by
/// phase (a picture or a field's box, then focus rings, then a slider, then text), then come its children, then an
/// input field's caret. The drawer is the controls' sink: it turns their shapes, sprites and text into commands.
/// </summary>
public sealed class SceneDrawer : DrawSink
{
    // The phases drawn before the node's children.
    private const DrawPhases BeforeChildren = DrawPhases.Back | DrawPhases.Ring | DrawPhases.Body | DrawPhases.Text;

    private readonly IFontLibrary fonts;
    private readonly ISpriteLibrary sprites;
    private readonly Dictionary<Label, LaidOutText> laidOut = new(ReferenceEqualityComparer.Instance);
    private DisplayDigits? digits;

    public SceneDrawer(IFontLibrary fonts, ISpriteLibrary sprites)
    {
        this.fonts = fonts;
        this.sprites = sprites;
    }

    public DrawList List { get; } = new();

    public DrawList Build(World scene, CanvasTransform canvas)
    {
        Time = scene.Clock.Time;
        Pressed = scene.Input.Pressed;
        digits = DisplayDigits.For(scene);
        List.Clear();
        laidOut.Clear();
        foreach (var root in scene.Scenes.AllRoots)
        {
            Visit(root, 0, 0, canvas, 1f);
        }

        // Keep no node of a scene that may be gone by the next frame.
        Pressed = null;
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

        var controls = node.DrawnControls;
        var phases = node.DrawnPhases;
        if ((phases & DrawPhases.Sinks) != 0 && Drop(controls) is var drop and not 0f)
        {
            t = t.Moved(0, drop);
        }

        var screen = t.ToScreen(rect);
        if ((phases & BeforeChildren) != 0)
        {
            Scale = t.Scale;
            Alpha = alpha;
            // Phase by phase, lowest first, visiting only those some control of the node draws in.
            for (var before = (int)(phases & BeforeChildren); before != 0; before &= before - 1)
            {
                Draw(controls, (DrawPhases)(before & -before), screen);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), rect.X, rect.Y, t, alpha);
        }

        if ((phases & DrawPhases.Over) != 0)
        {
            Scale = t.Scale;
            Alpha = alpha;
            Draw(controls, DrawPhases.Over, screen);
        }
    }

    // How far the first control that sinks its node this frame sinks it.
    private float Drop(ReadOnlySpan<DrawnControl> controls)
    {
        foreach (var control in controls)
        {
            if ((control.Phases & DrawPhases.Sinks) != 0 && control.Control.Drop(this) is var drop and not 0f)
            {
                return drop;
            }
        }

        return 0f;
    }

    private void Draw(ReadOnlySpan<DrawnControl> controls, DrawPhases phase, Rect screen)
    {
        foreach (var control in controls)
        {
            if ((control.Phases & phase) != 0)
            {
                control.Draw(phase, this, screen);
            }
        }
    }

    /// <inheritdoc/>
    public override void Shape(DrawForm form, DrawPaint paint, Rect area, float radius, Color color, Color bottom, float width = 0) =>
        List.Add(DrawCommand.Shape((ShapeForm)form, (ShapePaint)paint, area, radius, color, bottom, width));

    /// <inheritdoc/>
    public override bool Sprite(string name, Rect area, Color tint)
    {
        if (sprites.Find(name) is not { } texture)
        {
            return false;
        }

        List.Add(new DrawCommand
        {
            Kind = CommandKind.Sprite,
            Texture = texture,
            Area = area,
            Bounds = area,
            Color = tint,
        });
        return true;
    }

    /// <inheritdoc/>
    public override void Text(Label label, Rect area)
    {
        var scale = Scale;
        var alpha = Alpha;
        var size = label.FontSize * scale;
        if (size < 1f || string.IsNullOrEmpty(label.Text))
        {
            laidOut[label] = TextLayout.Place("", area, Math.Max(size, 1f), label.Align, label.VerticalAlign, false, label.Bold, fonts, List.GlyphBuffer);
            return;
        }

        var glyphs = List.GlyphBuffer;
        var text = TextLayout.Place(label.Text, area, size, label.Align, label.VerticalAlign, label.ShrinkToFit, label.Bold, fonts, glyphs,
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

    /// <inheritdoc/>
    public override bool TryFindText(Label label, int index, out TextSpot spot)
    {
        if (!laidOut.TryGetValue(label, out var text))
        {
            spot = default;
            return false;
        }

        var drawnText = label.Text ?? "";
        index = Math.Clamp(index, 0, drawnText.Length);
        var x = text.GlyphCount == 0 ? text.X : text.X + TextLayout.MeasureStart(drawnText, index, text.Atlas, text.PixelSize);
        spot = new TextSpot(x, text.Top, text.PixelSize, text.GlyphCount > 0);
        return true;
    }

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
}
