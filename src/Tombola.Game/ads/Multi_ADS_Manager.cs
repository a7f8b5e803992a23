using Tombola.Engine.Scenes;

namespace Tombola.Game.Ads;

/// <summary>
/// Rewarded video on the production unit, with a new ad object at start and for every press. The bonus is
/// granted at the first loaded notification after a press, whichever ad object it comes from, and the newest ad
/// object is the one shown. The video loaded at start is shown without a bonus.
/// </summary>
public sealed class Multi_ADS_Manager : Component
{
    public IRewardedAd? gameOverRewardedAd;

    public IRewardedAd? extraCoinsRewardedAd;

    /// <summary>Shown from a press until a video has loaded or failed to show.</summary>
    public Node? loading;

    /// <summary>True from a press until the bonus is granted; presses while waiting earn one bonus in all.</summary>
    public bool CoinsOnFinish;

    public string adUnitId = "";

    /// <summary>The ad object made last; the one that is shown.</summary>
    public IRewardedAd? CurentrewardedAd;

    private readonly List<IRewardedAd> subscribed = [];

    protected override void Start()
    {
        adUnitId = AdSetup.Units(World).ProductionUnit;
        gameOverRewardedAd = CreateAndLoadRewardedAd(adUnitId);
    }

    // The ad objects may outlive the screen; their notifications must not reach a component that has gone.
    protected override void OnDestroy()
    {
        foreach (var ad in subscribed)
        {
            ad.OnAdLoaded -= HandleRewardedAdLoaded;
            ad.OnUserEarnedReward -= HandleUserEarnedReward;
            ad.OnAdClosed -= HandleRewardedAdClosed;
            ad.OnAdFailedToShow -= HandleRewardedAdFailedToShow;
        }

        subscribed.Clear();
    }

    public IRewardedAd CreateAndLoadRewardedAd(string adUnitId)
    {
        var ad = AdSetup.Service(World).CreateRewardedAd(adUnitId);
        CurentrewardedAd = ad;
        ad.OnAdLoaded += HandleRewardedAdLoaded;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        subscribed.Add(ad);
        ad.LoadAd(AdRequest.CreateDefault());
        return ad;
    }

    public void whachNewAd()
    {
        CoinsOnFinish = true;
        extraCoinsRewardedAd = CreateAndLoadRewardedAd(adUnitId);
        loading?.SetActive(true);
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        World.Log.Write("HandleRewardedAdLoaded");
        loading?.SetActive(false);
        CurentrewardedAd?.Show();
        if (CoinsOnFinish)
        {
            CoinsOnFinish = false;
            RewardedBonus.Grant(World);
        }
    }

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        World.Log.Write("HandleRewardedAdFailedToShow");
        loading?.SetActive(false);
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => World.Log.Write("HandleRewardedAdClosed");

    public void HandleUserEarnedReward(object? sender, Reward args)
    {
    }
}
