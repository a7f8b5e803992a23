using Tombola.Engine.Scenes;

namespace Tombola.Game.Ads;

/// <summary>
/// The game's own rewarded videos, for a desktop with no ad network: a video "loads" after a short wait of game
/// time and plays as a short full-screen animation with a countdown and a close button. One video shows at a time.
/// </summary>
public sealed class LocalRewardedVideoService(World world, double loadSeconds = 1.5, double videoSeconds = 5)
    : IRewardedVideoService
{
    public World World { get; } = world;

    public double LoadSeconds { get; } = loadSeconds;

    /// <summary>How long a video plays before it has earned its reward.</summary>
    public double VideoSeconds { get; } = videoSeconds;

    /// <summary>The ad whose video is on screen, if any.</summary>
    public LocalRewardedAd? Showing { get; internal set; }

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(this, adUnitId);

    internal AdDispatcher Dispatcher => AdDispatcher.For(World);
}
