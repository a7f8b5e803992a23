using Tombola.Engine.Scenes;

namespace Tombola.Game.Scenes;

/// <summary>Every scene of the game, by name.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<(string Name, Action<World> Build)> All { get; } =
    [
    ];
}
