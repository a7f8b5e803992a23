using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>
/// One control of a node as the host's walk calls it, kept by the node once a walk has asked for it: its phases
/// read once, and its <see cref="IDrawnControl.Draw"/> as a delegate made once, which costs the same for every
/// control type where one interface call reached by many types costs more.
/// </summary>
public readonly struct DrawnControl
{
    internal DrawnControl(IDrawnControl control)
    {
        Control = control;
        Phases = control.Phases;
        Draw = control.Draw;
    }

    /// <summary>The control.</summary>
    public IDrawnControl Control { get; }

    /// <summary>The phases it draws in.</summary>
    public DrawPhases Phases { get; }

    /// <summary>Its draw call.</summary>
    public Action<DrawPhases, DrawSink, Rect> Draw { get; }
}
