namespace Tombola.Engine.Drawing;

/// <summary>
/// The moments at which the controls of one node draw, in this order: the phases before the children, then the
/// children, then <see cref="Over"/>. A control says which of them it draws in, so that the node's controls stack
/// the same way whatever order they were added in.
/// </summary>
[Flags]
public enum DrawPhases
{
    /// <summary>Draws nothing.</summary>
    None = 0,

    /// <summary>What the node stands on: its picture or a box.</summary>
    Back = 1,

    /// <summary>Rings around the node, over its back.</summary>
    Ring = 2,

    /// <summary>The control's own parts, such as a slider's track and knob.</summary>
    Body = 4,

    /// <summary>Text.</summary>
    Text = 8,

    /// <summary>After the node's children, such as a caret over the text.</summary>
    Over = 16,

    /// <summary>Not a phase: the control may sink its node, so the host asks it for <see cref="IDrawnControl.Drop"/>.</summary>
    Sinks = 32,
}
