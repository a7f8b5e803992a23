using Tombola.Engine.Drawing;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;

namespace Tombola.Engine.Controls;

public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// A text label. It draws the characters of its text one after the other, left to right, in the order given,
/// with no shaping of its own; <see cref="Component.Enabled"/> switches its drawing on or off.
/// </summary>
public sealed class Label : Component, IDrawnControl
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.Black;

    public float FontSize { get; set; } = 24f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public TextAlign VerticalAlign { get; set; } = TextAlign.Center;

    /// <summary>Draws the text smaller when it would not fit the node's rectangle at its font size.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>
    /// Draws the digits exactly as written, whatever the world's digit style (a choice that shows both styles).
    /// </summary>
    public bool KeepsDigits { get; set; }

    /// <summary>
    /// Draws the Western digits 0-9 of the text as written in every style, while its Arabic-Indic digits follow the
    /// world's: for a text that says in its own digits which numbers belong to a Latin run (a typed "Player 7", a
    /// version "1.0.0") and which to the Arabic around them.
    /// </summary>
    public bool KeepsWesternDigits { get; set; }

    /// <summary>Optional shadow drawn one step below the text, for legibility on busy backgrounds.</summary>
    public Color? Shadow { get; set; }

    public override string ToString() => Text;

    DrawPhases IDrawnControl.Phases => DrawPhases.Text;

    void IDrawnControl.Draw(DrawPhases phase, DrawSink sink, Rect screen)
    {
        if (Enabled)
        {
            sink.Text(this, screen);
        }
    }
}
