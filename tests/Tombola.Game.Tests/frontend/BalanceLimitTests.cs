using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>A balance at the edge of what a whole number holds stops there; it never wraps to the other sign.</summary>
public class BalanceLimitTests
{
    [Theory]
    [InlineData(int.MaxValue - 15, int.MaxValue - 5)]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_video_bonus_near_the_top_stops_at_the_top(int before, int after)
    {
        var store = FrontEnd.ReturningPlayer(before);
        var app = new FrontEnd(store, RewardedAdVariant.OneAdObject).Open(SceneNames.Home);
        var ad = app.Ads.Ads[0];

        app.Host.Tap("WatchVideo");
        ad.RaiseLoaded();
        ad.RaiseOpening();

        Assert.Equal(after, store.GetInt("playerCoins"));
        Assert.Equal(after.ToString(), app.Host.Text("Coins"));
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 400, int.MaxValue - 75)]
    public void Winnings_near_the_top_stop_at_the_top(int before, int after)
    {
        // From 400 below the top: -400 - 25 + 350 = -75. From the top itself the sum would end 325
        // above it, so it stops at the top.
        var f = new RoundFixture(price: 25, coins: before, poots: false).Ready();
        f.Set.myGifts.AddRange(["fLine", "allCard"]);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        // The price of 25 was charged at the start, then 350 are won.
        f.Host.Step(3);

        Assert.Equal(after, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Equal(after.ToString(), f.Round.Coins.Text);
    }
}
