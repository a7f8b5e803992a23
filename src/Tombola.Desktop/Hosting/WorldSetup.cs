using Tombola.Desktop.Cli;
using Tombola.Desktop.Gallery;
using Tombola.Desktop.Input;
using Tombola.Engine.Audio;
using Tombola.Engine.Input;
using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;
using Tombola.Engine.Randomness;
using Tombola.Engine.Scenes;
using Tombola.Game;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Hosting;

/// <summary>Makes the world the window runs: the game's scenes and the gallery, and the scene to open on.</summary>
public static class WorldSetup
{
    public static World Create(
        DesktopOptions options, IPreferenceStore preferences, DebugLog log, ISoundBackend sound, string assets, RoundHistory? history = null)
    {
        var world = new World(new WorldOptions
        {
            Preferences = preferences,
            Sound = sound,
            Random = options.Seed is { } seed ? new GameRandom(seed) : UnseededRandom(),
            Log = log,
            ErrorPolicy = ErrorPolicy.LogAndContinue,
        });
        world.Clock.TimeScale = options.TimeScale;
        world.AddService<IClipboard>(new WindowClipboard());
        // A run on a seed the player chose repeats whole, its secret values too: its rounds are no secret to him.
        var secrets = options.Seed is { } fixedSeed ? new SeededSecrets(fixedSeed) : Machine.Secrets();
        TombolaGame.Install(world, new GameOptions { Seed = options.Seed, AssetsFolder = assets, History = history, Secrets = secrets });
        GalleryScene.Register(world);

        if (options.AutoPlay is { } reaction)
        {
            AutoDaub.Install(world, reaction);
        }

        return world;
    }

    // The one generator of the game seeded from the machine: a window run without --seed draws afresh each time.
#pragma warning disable RS0030
    private static GameRandom UnseededRandom() => new(new Random());
#pragma warning restore RS0030

    /// <summary>The scenes a window can open on, in ordinal order: the game's and the gallery.</summary>
    public static IReadOnlyList<string> SceneNames() =>
        [.. SceneCatalog.All.Select(scene => scene.Name).Append(GalleryScene.Name).Order(StringComparer.Ordinal)];

    /// <summary>The scene asked for, else the game's first scene, else the gallery; null when the one asked for is unknown.</summary>
    public static string? FirstScene(World world, string? asked)
    {
        if (asked is not null)
        {
            return world.Scenes.Has(asked) ? asked : null;
        }

        return world.Scenes.Has(TombolaGame.FirstScene) ? TombolaGame.FirstScene : GalleryScene.Name;
    }
}
