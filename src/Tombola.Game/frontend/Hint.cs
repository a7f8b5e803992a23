using Tombola.Engine.Input;
using Tombola.Engine.Scenes;

namespace Tombola.Game.Frontend;

/// <summary>
/// A message node that hides itself: a tap on it, or the end of its show animation, calls <see cref="DeActiv"/>.
/// </summary>
public sealed class Hint : Component, IPointerClickHandler
{
    public void DeActiv() => Node.SetActive(false);

    public void OnPointerClick(PointerEvent e) => DeActiv();
}
