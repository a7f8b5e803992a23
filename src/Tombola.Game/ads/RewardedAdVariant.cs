namespace Tombola.Game.Ads;

/// <summary>Which of the two rewarded-video components the home screen carries: two ways of earning the bonus.</summary>
public enum RewardedAdVariant
{
    /// <summary><see cref="Multi_ADS_Manager"/>: production unit, a new ad object per press, bonus when it loads.</summary>
    AdObjectPerPress,

    /// <summary><see cref="ADS_Manager"/>: test unit, one ad object, bonus when the video opens.</summary>
    OneAdObject,
}
