namespace Tombola.Engine.Scenes;

/// <summary>How a node takes part in pointer routing.</summary>
public enum PointerFilter
{
    /// <summary>The pointer passes through (labels, decorations).</summary>
    Ignore,

    /// <summary>The node takes the pointer and nothing beneath it receives it.</summary>
    Stop,
}
