/*
 * Stands in for the ad network in the bonus tests. The service keeps every ad object it creates,
 * and each ad writes the game's subscriptions, loads and shows into one ordered list. Nothing
 * happens on its own: a load or show is only recorded, and the handlers run when a test calls one
 * of the Raise methods, synchronously and within that call.
 */
using Tombola.Game.Ads;

namespace Tombola.Game.Tests.Ads;

/// <summary>A scripted rewarded-video service: it records what the game asks and raises notifications on demand.</summary>
internal sealed class FakeRewardedVideoService : IRewardedVideoService
{
    public List<FakeRewardedAd> Ads { get; } = [];

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new FakeRewardedAd(adUnitId);
        // Kept in order of creation, so a test takes the first ad with [0] and the newest with
        // [^1].
        Ads.Add(ad);
        return ad;
    }
}

internal sealed class FakeRewardedAd(string adUnitId) : IRewardedAd
{
    private EventHandler<EventArgs>? loaded;
    private EventHandler<EventArgs>? opening;
    private EventHandler<EventArgs>? closed;
    private EventHandler<AdErrorEventArgs>? failedToShow;
    private EventHandler<RewardEventArgs>? earned;

    public string AdUnitId { get; } = adUnitId;

    /// <summary>What the game did with this ad object, in order: "+loaded" for a subscription, "load", "show".</summary>
    public List<string> Calls { get; } = [];

    public List<AdRequest> Requests { get; } = [];

    /// <summary>
    /// Becomes true in RaiseLoaded and stays so; neither showing nor closing the ad resets it.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded
    {
        add { loaded += value; Calls.Add("+loaded"); }
        remove { loaded -= value; Calls.Add("-loaded"); }
    }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad
    {
        // Only the subscription is recorded and the handler is not kept, so this notification
        // cannot be raised from here.
        add => Calls.Add("+failedToLoad");
        remove => Calls.Add("-failedToLoad");
    }

    public event EventHandler<EventArgs>? OnAdOpening
    {
        add { opening += value; Calls.Add("+opening"); }
        remove { opening -= value; Calls.Add("-opening"); }
    }

    public event EventHandler<EventArgs>? OnAdClosed
    {
        add { closed += value; Calls.Add("+closed"); }
        remove { closed -= value; Calls.Add("-closed"); }
    }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow
    {
        add { failedToShow += value; Calls.Add("+failedToShow"); }
        remove { failedToShow -= value; Calls.Add("-failedToShow"); }
    }

    public event EventHandler<RewardEventArgs>? OnUserEarnedReward
    {
        add { earned += value; Calls.Add("+earned"); }
        remove { earned -= value; Calls.Add("-earned"); }
    }

    /// <summary>
    /// Matches the whole entry, so the "+loaded" of a subscription is not counted as a load.
    /// </summary>
    public int Loads => Calls.Count(c => c == "load");

    public int Shows => Calls.Count(c => c == "show");

    public void LoadAd(AdRequest request)
    {
        Calls.Add("load");
        // Keeps the request objects themselves, so a test can tell a fresh request from a reused
        // one.
        Requests.Add(request);
    }

    public void Show() => Calls.Add("show");

    public void RaiseLoaded()
    {
        // Set before the handlers run, so one that reads IsLoaded sees true.
        IsLoaded = true;
        loaded?.Invoke(this, EventArgs.Empty);
    }

    public void RaiseOpening() => opening?.Invoke(this, EventArgs.Empty);

    public void RaiseClosed() => closed?.Invoke(this, EventArgs.Empty);

    public void RaiseFailedToShow() => failedToShow?.Invoke(this, new AdErrorEventArgs("not ready"));

    public void RaiseEarned() => earned?.Invoke(this, new RewardEventArgs("coins", 10));
}
