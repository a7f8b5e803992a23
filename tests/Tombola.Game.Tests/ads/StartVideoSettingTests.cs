/*
 * Checks the StartVideo preference, which decides whether a video plays by itself on Home. One
 * test stores 0 before the scene opens, the other turns the switch off while the video is loading;
 * both let simulated time pass and then look for a video. The button's own video must keep working
 * with the setting off.
 */
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Ads;

public class StartVideoSettingTests
{
    /// <summary>
    /// A null startVideo leaves the preference unset, so the game's default applies.
    /// </summary>
    private static FrontEnd Home(RewardedAdVariant variant, bool localVideos, int? startVideo)
    {
        var store = FrontEnd.ReturningPlayer(AdScreens.Balance);
        if (startVideo is { } on)
        {
            store.SetInt("StartVideo", on);
        }

        return new FrontEnd(store, variant, localVideos: localVideos).Open(SceneNames.Home);
    }

    [Theory]
    [InlineData(RewardedAdVariant.AdObjectPerPress)]
    [InlineData(RewardedAdVariant.OneAdObject)]
    public void Turned_off_no_start_video_loads_and_the_video_button_still_loads_shows_and_pays(RewardedAdVariant variant)
    {
        var app = Home(variant, localVideos: false, startVideo: 0);
        app.Host.StepSeconds(3);
        // Loads are summed, not ads counted, because an ad object may exist without having been
        // asked to load.
        Assert.Equal(0, app.Ads.Ads.Sum(a => a.Loads));

        AdScreens.Press(app);
        var ad = app.Ads.Ads[^1];
        Assert.Equal(1, ad.Loads);
        ad.RaiseLoaded();
        ad.RaiseOpening();

        Assert.Equal(1, ad.Shows);
        Assert.Equal(AdScreens.Balance + 10, AdScreens.Coins(app));
    }

    [Theory]
    [InlineData(RewardedAdVariant.AdObjectPerPress)]
    [InlineData(RewardedAdVariant.OneAdObject)]
    public void A_start_video_turned_off_while_it_loads_never_shows(RewardedAdVariant variant)
    {
        var app = Home(variant, localVideos: true, startVideo: null);
        app.Host.Tap("SettingsButton");
        app.Host.Tap("StartVideoSwitch");
        // The fallback of -1 tells a stored 0 from a missing value.
        Assert.Equal(0, app.Preferences.GetInt("StartVideo", -1));
        app.Host.Tap("DoneButton");

        app.Host.StepSeconds(3);

        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        Assert.Equal(AdScreens.Balance, AdScreens.Coins(app));
    }
}
