using Tombola.Engine.Audio;
using Tombola.Engine.Preferences;

namespace Tombola.Game.Frontend;

/// <summary>
/// What each key of the profile may hold. A stored value that decides a payment or a size is one the game could
/// have written itself: a price of the price choice, a balance of no debt, a volume of the sliders' range, a
/// switch that is on or off. Anything else is damage: the store takes the value from the last good copy, or leaves
/// it out so that it reads as absent, and says so in the log.
/// </summary>
public static class ProfileRules
{
    /// <summary>The prices a round may be played at; 0 is the price of a profile that never chose one.</summary>
    public static IReadOnlyList<int> StoredPrices { get; } = [0, 10, 25, 50, 100];

    public static PreferenceRules All { get; } = new PreferenceRules()
        .Text(IConstants.playerName)
        .Whole(IConstants.playerCoins, coins => coins >= 0)
        .Whole(IConstants.SetPrice, price => StoredPrices.Contains(price))
        .Whole(IConstants.isFirstTime, Switch)
        .Whole(IConstants.imLoggedIn, Switch)
        .Real(ProfileKeys.SoundVolume, Volume)
        .Real(ProfileKeys.MusicVolume, Volume)
        .Whole(ProfileKeys.DigitStyle, Switch)
        .Whole(ProfileKeys.StrikeMarks, Switch)
        .Whole(ProfileKeys.AutoDaub, Switch)
        .Whole(ProfileKeys.StartVideo, Switch)
        .Whole(ProfileKeys.AutoPause, Switch)
        .Text(ProfileKeys.CallSpeed, speed => CallSpeed.All.Contains(speed))
        .Whole(ProfileKeys.LastPaidRound, number => number >= 0);

    private static bool Switch(int value) => value is 0 or 1;

    private static bool Volume(float db) => db is >= AudioMixer.SilentDb and <= 0f;
}
