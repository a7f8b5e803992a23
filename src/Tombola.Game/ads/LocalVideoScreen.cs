using Tombola.Engine.Scenes;

namespace Tombola.Game.Ads;

/// <summary>
/// Where the game's own rewarded video plays: the screens hand their video screen to the world when the game is
/// installed, so the local video service opens it without knowing how it is built.
/// </summary>
public sealed class LocalVideoScreen(Action<World, LocalRewardedAd, double> open)
{
    /// <summary>Opens the video of <paramref name="ad"/>, which earns its reward after <paramref name="seconds"/>.</summary>
    public void Open(World world, LocalRewardedAd ad, double seconds) => open(world, ad, seconds);
}
