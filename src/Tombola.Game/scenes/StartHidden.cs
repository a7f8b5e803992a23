using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>
/// Hides its node at its start, after everything created before it under the node has started, and then runs
/// <see cref="Then"/>. Starts come before drawing, so the node is never seen.
/// </summary>
public sealed class StartHidden : Component
{
    public Action? Then;

    protected override void Start()
    {
        Node.SetActive(false);
        Then?.Invoke();
    }
}
