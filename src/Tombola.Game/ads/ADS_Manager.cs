using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;

namespace Tombola.Game.Ads;

/// <summary>
/// Rewarded video on the test unit, with one ad object for the whole screen. A press reloads it; the bonus is
/// granted as the reloaded video opens, so closing it early takes nothing back. The video loaded at start, unless
/// the player turned it off, is shown without a bonus. A video that loads while something lies over the screen
/// waits for it to close (<see cref="VideoGate"/>).
/// </summary>
public sealed class ADS_Manager : Component
{
    public IRewardedAd? rewardedAd;

    /// <summary>
    /// True from a press until the bonus is granted; presses while waiting earn one bonus in all. A press whose
    /// video never opened on this screen stays owed when the screen goes (<see cref="VideoPress"/>).
    /// </summary>
    public bool CoinsOnFinish
    {
        get => VideoPress.Of(World).Pending;
        set => VideoPress.Of(World).Pending = value;
    }

    public string adUnitId = "";

    private VideoGate gate = null!;

    protected override void Awake() => gate = Node.GetComponent<VideoGate>() ?? Node.AddComponent<VideoGate>();

    protected override void Start()
    {
        adUnitId = AdSetup.Units(World).TestUnit;
        rewardedAd = AdSetup.Service(World).CreateRewardedAd(adUnitId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        if (StartVideoSetting.IsOn(World.Preferences))
        {
            rewardedAd.LoadAd(AdRequest.CreateDefault());
        }
    }

    // The ad object may outlive the screen; its notifications must not reach a component that has gone.
    protected override void OnDestroy()
    {
        if (rewardedAd is not null)
        {
            rewardedAd.OnAdLoaded -= HandleRewardedAdLoaded;
            rewardedAd.OnAdClosed -= HandleRewardedAdClosed;
            rewardedAd.OnAdOpening -= HandleRewardedAdOpening;
        }
    }

    public void whachNewAd()
    {
        CoinsOnFinish = true;
        rewardedAd?.LoadAd(AdRequest.CreateDefault());
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        World.Log.Write("HandleRewardedAdLoaded event received");
        gate.WhenClear(ShowLoaded);
    }

    private void ShowLoaded()
    {
        // A video no press asked for is the start video, which the player may have turned off while it loaded.
        if (CoinsOnFinish || StartVideoSetting.IsOn(World.Preferences))
        {
            rewardedAd?.Show();
        }
    }

    public void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        if (!CoinsOnFinish)
        {
            return;
        }

        CoinsOnFinish = false;
        RewardedBonus.Grant(World);
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args) =>
        World.Log.Write("HandleRewardedAdClosed event received");
}
