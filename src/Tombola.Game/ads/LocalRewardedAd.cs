using Tombola.Engine.Timing;

namespace Tombola.Game.Ads;

/// <summary>An ad object of the local service. Every notification is posted to the main thread's delayed calls.</summary>
public sealed class LocalRewardedAd(LocalRewardedVideoService service, string adUnitId) : IRewardedAd
{
    private DelayedCall? pendingLoad;

    public string AdUnitId { get; } = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;

    // The local service never fails a load; the notification exists for the interface.
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad
    {
        add { }
        remove { }
    }

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    public event EventHandler<RewardEventArgs>? OnUserEarnedReward;

    public bool IsLoaded { get; private set; }

    public void LoadAd(AdRequest request)
    {
        // A new request replaces one still loading: one video, one loaded notification.
        pendingLoad?.Cancel();
        pendingLoad = service.Dispatcher.Post(() =>
        {
            IsLoaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }, service.LoadSeconds);
    }

    public void Show()
    {
        if (!IsLoaded || service.Showing is not null)
        {
            var why = IsLoaded ? "Another video is showing." : "No video has loaded.";
            service.Dispatcher.Post(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(why)));
            return;
        }

        IsLoaded = false;
        service.Showing = this;
        var screen = service.World.Service<LocalVideoScreen>()
            ?? throw new InvalidOperationException("The game's video screen was not installed with the game.");
        screen.Open(service.World, this, service.VideoSeconds);
        service.Dispatcher.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    internal void Earned() => service.Dispatcher.Post(() => OnUserEarnedReward?.Invoke(this, new RewardEventArgs("coins", RewardedBonus.Coins)));

    internal void Closed()
    {
        Ended();
        service.Dispatcher.Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>The video's screen has gone, closed or taken down with its scene.</summary>
    internal void Ended()
    {
        if (service.Showing == this)
        {
            service.Showing = null;
        }
    }
}
