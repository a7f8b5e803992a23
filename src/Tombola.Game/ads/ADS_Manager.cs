using Tombola.Engine.Scenes;

namespace Tombola.Game.Ads;

/// <summary>
/// Rewarded video on the test unit, with one ad object for the whole screen. A press reloads it; the bonus is
/// granted as the reloaded video opens, so closing it early takes nothing back. The video loaded at start is shown
/// without a bonus.
/// </summary>
public sealed class ADS_Manager : Component
{
    public IRewardedAd? rewardedAd;

    /// <summary>True from a press until the bonus is granted; presses while waiting earn one bonus in all.</summary>
    public bool CoinsOnFinish;

    public string adUnitId = "";

    protected override void Start()
    {
        adUnitId = AdSetup.Units(World).TestUnit;
        rewardedAd = AdSetup.Service(World).CreateRewardedAd(adUnitId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.LoadAd(AdRequest.CreateDefault());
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
        rewardedAd?.Show();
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
