using Tombola.Game.Poots;

namespace Tombola.Game.Round;

public sealed partial class GameplayManager
{
    /// <summary>
    /// The round's computer players, in the order of <see cref="pootList"/>: a copy, so a caller may go through it
    /// while players are added.
    /// </summary>
    public IReadOnlyList<pootManager> Poots => [.. pootList.Children.Select(c => c.Get<pootManager>())];
}
