/*
 * Drives the ad manager of the AdObjectPerPress variant with fake ads, which the front end keeps
 * in app.Ads.Ads in the order they were made. Each test opens Home, presses the video button where
 * it needs a bonus, raises an ad's events by hand and then reads the recorded calls, the log and
 * the coins. Index 0 is the ad made at start, and a press adds a newer one at the end.
 */
using Tombola.Game.Ads;
using static Tombola.Game.Tests.Ads.AdScreens;

namespace Tombola.Game.Tests.Ads;

public class Multi_ADS_ManagerTests
{
    [Fact]
    public void At_start_it_makes_and_loads_an_ad_object_on_the_production_unit_and_shows_it_once_loaded_without_a_bonus()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        var manager = Manager<Multi_ADS_Manager>(app);
        var ad = Assert.Single(app.Ads.Ads);

        Assert.Equal("ca-app-pub-0000000000000000/PLACEHOLDER-PRODUCTION-UNIT", ad.AdUnitId);
        // The handlers have to be attached before the load, or a quick load could go unheard.
        // Comparing the whole list also rules out a second load or an early show.
        Assert.Equal(["+loaded", "+earned", "+closed", "+failedToShow", "load"], ad.Calls);
        Assert.Same(ad, manager.gameOverRewardedAd);
        Assert.Same(ad, manager.CurentrewardedAd);

        ad.RaiseLoaded();

        Assert.Equal("show", ad.Calls[^1]);
        Assert.Equal("HandleRewardedAdLoaded", app.Host.LogLines[^1]);
        Assert.Equal(Balance, Coins(app));
    }

    [Fact]
    public void A_press_shows_loading_until_the_new_ad_loads_then_shows_it_and_grants_ten_coins_at_once()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        var manager = Manager<Multi_ADS_Manager>(app);
        var loading = app.Find("loading");
        Assert.False(loading.ActiveSelf);

        Press(app);
        var ad = app.Ads.Ads[^1];
        Assert.Equal(2, app.Ads.Ads.Count);
        Assert.True(loading.ActiveSelf);
        Assert.Same(ad, manager.extraCoinsRewardedAd);
        Assert.Same(ad, manager.CurentrewardedAd);
        Assert.Equal(["+loaded", "+earned", "+closed", "+failedToShow", "load"], ad.Calls);

        ad.RaiseLoaded();

        Assert.False(loading.ActiveSelf);
        Assert.Equal(1, ad.Shows);
        Assert.Equal(Balance + 10, Coins(app));
        Assert.Equal("50", app.Host.Text("Coins"));
    }

    [Fact]
    public void The_start_ad_loading_after_a_press_shows_the_newer_ad_and_grants_and_the_newer_one_shows_again_without()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        Press(app);
        var (start, newer) = (app.Ads.Ads[0], app.Ads.Ads[1]);

        // The loaded handler shows the current ad, not the one that raised the event, so the older
        // ad's event shows the newer one and uses up the press's bonus.
        start.RaiseLoaded();
        Assert.Equal(0, start.Shows);
        Assert.Equal(1, newer.Shows);
        Assert.Equal(Balance + 10, Coins(app));

        newer.RaiseLoaded();
        Assert.Equal(2, newer.Shows);
        Assert.Equal(Balance + 10, Coins(app));
    }

    [Fact]
    public void A_video_that_cannot_be_shown_hides_loading_and_keeps_a_bonus_already_granted()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        Press(app);
        var ad = app.Ads.Ads[^1];
        ad.RaiseLoaded();

        // This second press is never paid, so the coins stay at the first bonus and CoinsOnFinish
        // is still set at the end.
        Press(app);
        app.Ads.Ads[^1].RaiseFailedToShow();

        Assert.False(app.Find("loading").ActiveSelf);
        Assert.Equal("HandleRewardedAdFailedToShow", app.Host.LogLines[^1]);
        Assert.Equal(Balance + 10, Coins(app));
        Assert.True(Manager<Multi_ADS_Manager>(app).CoinsOnFinish);
    }

    [Fact]
    public void Closing_logs_and_an_earned_reward_gives_nothing_more()
    {
        var app = Home(RewardedAdVariant.AdObjectPerPress);
        var ad = app.Ads.Ads[0];

        // No press came before this, so there is no bonus to pay out.
        ad.RaiseEarned();
        ad.RaiseClosed();

        Assert.Equal("HandleRewardedAdClosed", app.Host.LogLines[^1]);
        Assert.Equal(Balance, Coins(app));
    }
}
