using Tombola.Engine.Geometry;

namespace Tombola.Engine.Drawing;

/// <summary>
/// A component that draws itself. The host calls <see cref="Draw"/> once for each phase in
/// <see cref="Phases"/>, with the node's area on screen, whether or not the component is enabled (a control
/// that draws only when enabled checks that itself).
/// </summary>
public interface IDrawnControl
{
    /// <summary>The phases the control draws in; read once, when a walk first draws its node.</summary>
    DrawPhases Phases { get; }

    /// <summary>Canvas units the node and its subtree are drawn lower by this frame (asked only of a control whose phases include <see cref="DrawPhases.Sinks"/>).</summary>
    float Drop(DrawSink sink) => 0f;

    /// <summary>Draws the control's part of the <paramref name="phase"/>.</summary>
    void Draw(DrawPhases phase, DrawSink sink, Rect screen);
}
