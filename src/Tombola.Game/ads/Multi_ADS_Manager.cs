using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Ads;

/// <summary>
/// Rewarded video on the production unit, with a new ad object at start and for every press. The bonus is
/// granted at the first loaded notification after a press, whichever ad object it comes from, and the newest ad
/// object is the one shown. The video loaded at start, unless the player turned it off, is shown without a
/// bonus. A video that loads while something lies over the screen waits for it to close (<see cref="VideoGate"/>).
/// </summary>
public sealed class Multi_ADS_Manager : Component
{
    public IRewardedAd? gameOverRewardedAd;

    public IRewardedAd? extraCoinsRewardedAd;

    /// <summary>Shown from a press until a video has loaded or failed to show.</summary>
    public Node? loading;

    /// <summary>
    /// True from a press until the bonus is granted; presses while waiting earn one bonus in all. A press whose
    /// video never showed on this screen stays owed when the screen goes (<see cref="VideoPress"/>).
    /// </summary>
    public bool CoinsOnFinish
    {
        get => VideoPress.Of(World).Pending;
        set => VideoPress.Of(World).Pending = value;
    }

    public string adUnitId = "";

    /// <summary>The ad object made last; the one that is shown.</summary>
    public IRewardedAd? CurentrewardedAd;

    private readonly List<IRewardedAd> subscribed = [];

    private VideoGate gate = null!;

    protected override void Awake() => gate = Node.GetComponent<VideoGate>() ?? Node.AddComponent<VideoGate>();

    protected override void Start()
    {
        adUnitId = AdSetup.Units(World).ProductionUnit;
        if (StartVideoSetting.IsOn(World.Preferences))
        {
            gameOverRewardedAd = CreateAndLoadRewardedAd(adUnitId);
        }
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
        gate.WhenClear(ShowLoaded);
    }

    private void ShowLoaded()
    {
        // A video no press asked for is the start video, which the player may have turned off while it loaded.
        if (!CoinsOnFinish && !StartVideoSetting.IsOn(World.Preferences))
        {
            return;
        }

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

    public void HandleUserEarnedReward(object? sender, RewardEventArgs args)
    {
    }
}
