namespace Tombola.Game.Ads;

/// <summary>The two ways of earning the rewarded-video bonus.</summary>
public enum RewardedAdManager
{
    /// <summary><see cref="Multi_ADS_Manager"/>: production unit, a new ad object per press, bonus when it loads.</summary>
    Multi,

    /// <summary><see cref="ADS_Manager"/>: test unit, one ad object, bonus when the video opens.</summary>
    Single,
}
