using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Drawing;

/// <summary>
/// What a control draws into: the host turns each call into a record of its frame's draw list. Areas are in
/// window pixels, already moved and scaled for the node; colours are used as given (a control multiplies in
/// <see cref="Alpha"/> itself). A class rather than an interface, and its four readings plain properties that the
/// host sets, so that the many calls of a frame cost a field read or a virtual call each.
/// </summary>
public abstract class DrawSink
{
    /// <summary>Window pixels per canvas unit for the node being drawn.</summary>
    public float Scale { get; protected set; } = 1f;

    /// <summary>The node's opacity, with its ancestors' multiplied in.</summary>
    public float Alpha { get; protected set; } = 1f;

    /// <summary>The game clock's time of the frame.</summary>
    public double Time { get; protected set; }

    /// <summary>The node the pointer is holding down, if any.</summary>
    public Node? Pressed { get; protected set; }

    /// <summary>Adds a shape.</summary>
    public abstract void Shape(DrawForm form, DrawPaint paint, Rect area, float radius, Color color, Color bottom, float width = 0);

    /// <summary>Adds the picture named <paramref name="name"/> stretched over the area; false when there is no such picture.</summary>
    public abstract bool Sprite(string name, Rect area, Color tint);

    /// <summary>Lays out and adds the label's text in the area.</summary>
    public abstract void Text(Label label, Rect area);

    /// <summary>Where the character at <paramref name="index"/> of the label's text stands, if the label was drawn this frame.</summary>
    public abstract bool TryFindText(Label label, int index, out TextSpot spot);
}
