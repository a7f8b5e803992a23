namespace Tombola.Game.Ads;

/// <summary>
/// A rewarded-video service: it makes ad objects for an ad unit, which load and show full-screen videos. Every
/// notification of an ad object is raised on the game's main thread, between frames' work, never inside
/// <see cref="IRewardedAd.LoadAd"/> or <see cref="IRewardedAd.Show"/>.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Makes an ad object for one ad unit; it can be loaded more than once.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>One ad object of the rewarded-video service.</summary>
public interface IRewardedAd
{
    string AdUnitId { get; }

    /// <summary>A video is ready to be shown.</summary>
    event EventHandler<EventArgs>? OnAdLoaded;

    // Kept: the service offers it; neither bonus component listens, as a failed load is not observed.
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>The video has opened full-screen.</summary>
    event EventHandler<EventArgs>? OnAdOpening;

    event EventHandler<EventArgs>? OnAdClosed;

    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <summary>The video has played long enough to earn its reward.</summary>
    event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    bool IsLoaded { get; }

    void LoadAd(AdRequest request);

    /// <summary>Shows the loaded video; without one, the failed-to-show notification follows.</summary>
    void Show();
}

/// <summary>What an ad load asks for. The game only ever sends the default request: no targeting, no extras.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    // Kept: the request's targeting and extras, always empty; nothing in this game reads them.
    public IReadOnlyList<string> Keywords { get; } = [];

    public IReadOnlyDictionary<string, string> Extras { get; } = new Dictionary<string, string>();

    /// <summary>A new default request; one is made for every load.</summary>
    public static AdRequest CreateDefault() => new();
}

/// <summary>The details of a failed load or show; the game's handlers do not read them.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>The reward a video earned, as the ad unit names it; the bonus does not rest on it, so nothing reads it.</summary>
public sealed class RewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}
