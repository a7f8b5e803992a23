/*
 * Wraps node creation, pictures, labels, panels and buttons in short calls so that a gallery scene
 * can be written as a list of rectangles and colours. Picture and Text each make a new node
 * through Node and configure one component on it, while Panel combines the two. Button starts from
 * the game's own button and then adjusts it.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Game.Scenes;

namespace Tombola.Desktop.Gallery;

/// <summary>Small builders for the gallery's nodes.</summary>
internal static class GalleryParts
{
    public static readonly Color Cream = Color.Hex("#FFF8EC");
    public static readonly Color Ink = Color.Hex("#2D2A32");
    public static readonly Color SoftInk = Color.Hex("#6B6475");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Line = Color.Hex("#D9D2E6");

    public static Node Node(Place at, string name, Rect rect) => Ui.Node(at, name, rect);

    /// <summary>
    /// Returns the component, not the node; callers that want to put children inside the picture go
    /// on through its Node property.
    /// </summary>
    public static Picture Picture(Place at, string name, Rect rect, Color color, Shape shape = Shape.Rectangle,
        float roundness = 0.25f, Color? bottom = null, Color? outline = null, float outlineWidth = 2f, string? sprite = null) =>
        Node(at, name, rect).AddComponent<Picture>(p =>
        {
            p.Color = color;
            p.Shape = shape;
            p.Roundness = roundness;
            p.BottomColor = bottom;
            p.OutlineColor = outline;
            p.OutlineWidth = outlineWidth;
            p.Sprite = sprite;
        });

    public static Node Panel(Node parent, string name, Rect rect, string title)
    {
        var panel = Picture(parent, name, rect, Cream, Shape.RoundedRectangle, 0.08f).Node;
        // The title is inset by 20 on both sides, so a panel 580 wide gives it 540. It ends at y
        // 32, and panel contents should start below that.
        Text(panel, "Title", new Rect(20, 8, rect.Width - 40, 24), title, 18, SoftInk, TextAlign.Start, bold: true);
        return panel;
    }

    public static Label Text(Place at, string name, Rect rect, string text, float size, Color color,
        TextAlign align = TextAlign.Center, TextAlign vertical = TextAlign.Center, bool bold = false, Color? shadow = null) =>
        Node(at, name, rect).AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Align = align;
            l.VerticalAlign = vertical;
            l.Bold = bold;
            l.Shadow = shadow;
        });

    /// <summary>The game's button (<see cref="Ui.Button"/>) with the gallery's smaller caption and a shade at its foot.</summary>
    public static Button Button(Node parent, string name, Rect rect, string caption, Color color, Color? textColor = null,
        bool interactable = true)
    {
        var button = Ui.Button(parent, name, rect, caption, color, 24, textColor);
        // Relies on Ui.Button putting a Picture on the button's own node. The foot is the button's
        // colour moved 12% towards black, so it follows whatever colour is passed in.
        button.Node.Get<Picture>().BottomColor = color.Lerp(Color.Black, 0.12f);
        button.Interactable = interactable;
        return button;
    }
}
