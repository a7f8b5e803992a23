/*
 * Checks how ADS_Manager, the bonus component of the OneAdObject variant, uses its one ad object.
 * AdScreens opens home with a balance of 40 on the scripted service, and the tests raise the ad's
 * notifications by hand, then read its recorded calls, the log and the coins. One test opens the
 * ad without a press, the other after one.
 */
using Tombola.Game.Ads;
using static Tombola.Game.Tests.Ads.AdScreens;

namespace Tombola.Game.Tests.Ads;

public class ADS_ManagerTests
{
    [Fact]
    public void At_start_it_loads_one_ad_object_on_the_test_unit_and_shows_it_once_loaded_without_a_bonus()
    {
        var app = Home(RewardedAdVariant.OneAdObject);
        var ad = Assert.Single(app.Ads.Ads);

        Assert.Equal("ca-app-pub-3940256099942544/5224354917", ad.AdUnitId);
        // The order matters: the handlers are attached before the load is asked for.
        Assert.Equal(["+loaded", "+closed", "+opening", "load"], ad.Calls);

        ad.RaiseLoaded();
        ad.RaiseOpening();

        Assert.Equal("show", ad.Calls[^1]);
        Assert.Equal("HandleRewardedAdLoaded event received", app.Host.LogLines[^1]);
        Assert.Equal(Balance, Coins(app));
    }

    [Fact]
    public void A_press_reloads_the_same_ad_with_a_fresh_request_and_the_opening_grants_ten_coins_that_closing_keeps()
    {
        var app = Home(RewardedAdVariant.OneAdObject);
        var ad = app.Ads.Ads[0];

        Press(app);
        Assert.True(Manager<ADS_Manager>(app).CoinsOnFinish);
        Assert.Equal(2, ad.Loads);
        Assert.NotSame(ad.Requests[0], ad.Requests[1]);

        ad.RaiseLoaded();
        ad.RaiseOpening();
        // The press set CoinsOnFinish; opening pays 40 + 10 = 50 and clears it, so the close below
        // adds nothing.
        Assert.Equal(Balance + 10, Coins(app));
        Assert.Equal("50", app.Host.Text("Coins"));
        Assert.False(Manager<ADS_Manager>(app).CoinsOnFinish);

        ad.RaiseClosed();
        Assert.Equal("HandleRewardedAdClosed event received", app.Host.LogLines[^1]);
        Assert.Equal(Balance + 10, Coins(app));
        Assert.Single(app.Ads.Ads);
    }
}
