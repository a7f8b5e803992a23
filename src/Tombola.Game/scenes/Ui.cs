using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>Small builders for the scenes' nodes, so every screen shares one look.</summary>
public static class Ui
{
    public static Node Node(Place at, string name, Rect rect)
    {
        var node = at.NewNode(name);
        node.Rect = rect;
        return node;
    }

    /// <summary>A full-canvas backdrop with the game's gradient.</summary>
    public static Node Backdrop(World world, string name = "Background")
    {
        var node = Node(world, name, new Rect(0, 0, Canvas.Width, Canvas.Height));
        node.AddComponent<Picture>(p =>
        {
            p.Color = Palette.BackgroundTop;
            p.BottomColor = Palette.BackgroundBottom;
        });
        return node;
    }

    /// <summary>
    /// A roundness of 0 or less gives a plain rectangle; without an outline argument the picture's
    /// OutlineColor is set to null.
    /// </summary>
    public static Node Panel(Place at, string name, Rect rect, Color color, float roundness = 0.18f, Color? outline = null)
    {
        var node = Node(at, name, rect);
        node.AddComponent<Picture>(p =>
        {
            p.Color = color;
            p.Shape = roundness > 0 ? Shape.RoundedRectangle : Shape.Rectangle;
            p.Roundness = roundness;
            p.OutlineColor = outline;
        });
        return node;
    }

    /// <summary>
    /// Returns the label, not its node, so that Field can hand it straight to its input component.
    /// </summary>
    public static Label Text(Place at, string name, Rect rect, string text, float size, Color color,
        TextAlign align = TextAlign.Center, bool bold = false)
    {
        var node = Node(at, name, rect);
        return node.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Align = align;
            l.Bold = bold;
        });
    }

    /// <summary>
    /// The smallest size any text of a screen is given, in canvas units: 13 pixels high in the smallest window
    /// (800x450), below which Arabic letters' dots run together. A text that must shrink to fit its place is given
    /// a place that holds it at this size.
    /// </summary>
    public const float SmallestText = 21;

    /// <summary>A rounded button with a centred caption on a child node named "Text".</summary>
    public static Button Button(Place at, string name, Rect rect, string caption, Color color, float fontSize = 28,
        Color? textColor = null)
    {
        var node = Node(at, name, rect);
        node.AddComponent<Picture>(p =>
        {
            p.Shape = Shape.RoundedRectangle;
            p.Roundness = 0.45f;
            p.Color = color;
        });
        var button = node.AddComponent<Button>(b =>
        {
            // The hover, pressed and disabled colours are mixed from the base colour, so a caller
            // picks just one; disabled goes furthest, 70 percent of the way to grey.
            b.NormalColor = color;
            b.HoverColor = color.Lerp(Palette.Light, 0.18f);
            b.PressedColor = color.Lerp(Palette.Ink, 0.2f);
            b.DisabledColor = color.Lerp(Palette.Grey, 0.7f);
        });
        // The caption's rectangle starts at 0, 0 because it is laid out inside the button's node,
        // not on the canvas.
        Text(node, "Text", new Rect(0, 0, rect.Width, rect.Height), caption, fontSize, textColor ?? Palette.Light, bold: true);
        return button;
    }

    /// <summary>A text field with its own label ("Text") and a placeholder ("Placeholder").</summary>
    public static InputField Field(Place at, string name, Rect rect, string placeholder, int characterLimit, float fontSize = 30)
    {
        var node = Node(at, name, rect);
        node.AddComponent<Picture>(p =>
        {
            p.Shape = Shape.RoundedRectangle;
            p.Roundness = 0.35f;
            p.Color = Palette.Light;
            p.OutlineColor = Palette.Grey;
        });
        // Leaves 16 units free at the left and right: a field 320 wide gets labels 288 wide. Both
        // labels share this rectangle, so typed text appears where the placeholder stood.
        var inner = new Rect(16, 0, rect.Width - 32, rect.Height);
        var hint = Text(node, "Placeholder", inner, placeholder, fontSize, Palette.Grey);
        var text = Text(node, "Text", inner, "", fontSize, Palette.Ink);
        return node.AddComponent<InputField>(f =>
        {
            f.CharacterLimit = characterLimit;
            f.TextLabel = text;
            f.Placeholder = hint;
        });
    }

    /// <summary>A slider whose track is <paramref name="track"/>; its node reaches half a knob past each end.</summary>
    public static Slider Slider(Place at, string name, Rect track, float min, float max)
    {
        // The type is qualified because the bare name Slider means this method inside the class.
        var knob = Engine.Controls.Slider.KnobRadius(track.Height);
        // Widens the node by one knob radius at each end. With a radius of 20, a track at X 100
        // and 400 wide gives a node at X 80 and 440 wide. KnobInset below must get the same
        // radius, or the drawn track no longer matches the one asked for.
        var node = Node(at, name, track with { X = track.X - knob, Width = track.Width + 2 * knob });
        return node.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.KnobInset = knob;
        });
    }
}

/// <summary>The virtual canvas every scene is laid out on; the window scales it to fit.</summary>
public static class Canvas
{
    public const float Width = 1280;
    public const float Height = 720;
}
