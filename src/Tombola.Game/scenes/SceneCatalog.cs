/*
 * Pairs scene names with the static methods that fill a World, in one list created once.
 */
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes.Game;

namespace Tombola.Game.Scenes;

/// <summary>Every scene of the game, by name.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// Holds method groups, so creating the list builds nothing; a scene is built only when its
    /// delegate is invoked.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<World> Build)> All { get; } =
    [
        (SceneNames.Splash, SplashScene.Build),
        (SceneNames.Login, LoginScene.Build),
        (SceneNames.Home, HomeScene.Build),
        (SceneNames.Loppy, LobbyScene.Build),
        (SceneNames.Game, GameScene.Build),
        (SceneNames.Record, Record.RecordScene.Build),
    ];
}
