using Tombola.Engine.Geometry;

namespace Tombola.Engine.Input;

/// <summary>
/// A turn of the mouse wheel over the canvas: <see cref="Notches"/> are positive away from the player (towards
/// the top of a list) and may be fractions, as a touchpad gives them.
/// </summary>
public readonly record struct ScrollEvent(Vec2 Position, float Notches);

/// <summary>
/// Receives the wheel while the pointer is over its node, or over a node inside it that does not take the wheel
/// itself; returns false to leave the turn to the nodes around it.
/// </summary>
public interface IScrollHandler
{
    /// <summary>Takes one turn of the wheel; false leaves it to the nodes around this one.</summary>
    bool OnScroll(ScrollEvent e);
}
