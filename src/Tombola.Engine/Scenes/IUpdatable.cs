namespace Tombola.Engine.Scenes;

/// <summary>
/// A component that runs every frame: the world calls <see cref="Update"/> once per frame, after the starts, while
/// the node is active in the hierarchy and the component enabled. A component that waits on events, tasks or
/// delayed calls does not implement it and costs a frame nothing.
/// </summary>
public interface IUpdatable
{
    /// <summary>This frame's work; read the game clock (<c>World.Clock</c>) for the time.</summary>
    void Update();
}
