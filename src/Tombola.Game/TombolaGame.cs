using Tombola.Engine.Scenes;
using Tombola.Game.Scenes;

namespace Tombola.Game;

/// <summary>Settings a host passes to the game when it installs it.</summary>
public sealed class GameOptions
{
    /// <summary>Seeds the round's draws so a round can be played again; null draws afresh.</summary>
    public int? Seed { get; init; }
}

/// <summary>Installs the game into a world: its scenes and services.</summary>
public static class TombolaGame
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = "Splash";

    public static void Install(World world, GameOptions? options = null)
    {
        options ??= new GameOptions();
        world.AddService(options);
        foreach (var (name, build) in SceneCatalog.All)
        {
            world.Scenes.Register(name, build);
        }
    }
}
