using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// A message node that hides itself: <see cref="DeActiv"/> is bound to the node's own button, so a tap hides it,
/// and to the end of its show animation.
/// </summary>
public sealed class Hint : Component
{
    public void DeActiv() => Node.SetActive(false);
}
