using Tombola.Engine.Hosting;
using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;

namespace Tombola.Game;

/// <summary>Settings a host passes to the game when it installs it.</summary>
public sealed class GameOptions
{
    /// <summary>Seeds the round's draws so a round can be played again; null draws afresh.</summary>
    public int? Seed { get; init; }

    /// <summary>The folder of the game's assets; null looks for an "assets" folder beside the program or above it.</summary>
    public string? AssetsFolder { get; init; }

    /// <summary>Which rewarded-video bonus the home screen carries.</summary>
    public RewardedAdVariant RewardedAds { get; init; } = RewardedAdVariant.AdObjectPerPress;

    /// <summary>Overrides the test ad unit of assets/settings/ads.json.</summary>
    public string? TestAdUnitId { get; init; }

    /// <summary>Overrides the production ad unit of assets/settings/ads.json.</summary>
    public string? ProductionAdUnitId { get; init; }

    /// <summary>The rewarded-video service; null uses the game's own local videos.</summary>
    public IRewardedVideoService? RewardedVideo { get; init; }

    /// <summary>The player's round history (a file in the data folder); null keeps one in memory for the run.</summary>
    public RoundHistory? History { get; init; }

    /// <summary>
    /// Where the rounds' salts come from: the machine's cryptographic generator, handed in by the host as it hands in
    /// the clock; null draws them from a generator seeded from <see cref="Seed"/>, the same each run.
    /// </summary>
    public System.Security.Cryptography.RandomNumberGenerator? Secrets { get; init; }
}

/// <summary>Installs the game into a world: its scenes and services.</summary>
public static class TombolaGame
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = SceneNames.Splash;

    /// <summary>
    /// The game's name on the machine: its data folder "tombola", the variable TOMBOLA_DATA_DIR that moves it and
    /// the log file tombola.log.
    /// </summary>
    public static ProductNames Product { get; } = new("tombola") { Preferences = ProfileRules.All };

    public static void Install(World world, GameOptions? options = null)
    {
        options ??= new GameOptions();
        world.AddService(options);
        DigitStylePreference.Apply(world);
        var history = options.History ?? RoundHistory.InMemory();
        world.AddService(history);
        RoundPayment.Repair(history, world.Preferences, world.Log.Write);
        RecoveryNotice.Note(world, history);
        world.AddService(new LocalVideoScreen((w, ad, seconds) => RewardedVideoScreen.Open(w, ad, seconds)));
        foreach (var (name, build) in SceneCatalog.All)
        {
            world.Scenes.Register(name, build);
        }
    }
}
