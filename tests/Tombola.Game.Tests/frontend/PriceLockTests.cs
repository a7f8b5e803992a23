using Tombola.Engine.Preferences;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Flows;

namespace Tombola.Game.Tests.Frontend;

public class PriceLockTests
{
    private const string Lacks20 = "\uFE94\uFEE0\uFEE4\uFECB \u0662\u0660 \uFEDA\uFEBC\uFED8\uFEE8\uFEF3"; // ينقصك ٢٠ عملة
    private const string Lacks5 = "\uFE95\uFEFC\uFEE4\uFECB \u0665 \uFEDA\uFEBC\uFED8\uFEE8\uFEF3"; // ينقصك ٥ عملات

    private static FrontEnd Home(int coins)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetInt("playerCoins", coins);
        return new FrontEnd(store).Open(SceneNames.Home);
    }

    private static PriceLock Lock(FrontEnd app, int price) => app.Host.Get<PriceLock>($"Price{price}");

    [Theory]
    [InlineData(0, new[] { 10, 25, 50, 100 })]
    [InlineData(9, new[] { 10, 25, 50, 100 })]
    [InlineData(10, new[] { 25, 50, 100 })] // exactly the price pays it
    [InlineData(30, new[] { 50, 100 })]
    [InlineData(100, new int[0])]
    public void Only_the_prices_the_balance_cannot_pay_are_locked(int coins, int[] locked)
    {
        var app = Home(coins);

        Assert.Equal(locked, HomeScene.Prices.Where(p => Lock(app, p).Locked));
        Assert.Equal(locked, HomeScene.Prices.Where(p => app.Find($"Price{p}/Lock").ActiveInHierarchy));
    }

    [Fact]
    public void A_locked_card_says_how_many_coins_are_missing_and_is_dimmed()
    {
        var app = Home(30);

        Assert.Equal(Lacks20, app.Drawn("Price50/Lock/Missing"));
        Assert.NotEqual(app.Host.Get<Tombola.Engine.Controls.Button>("Price25").NormalColor,
            app.Host.Get<Tombola.Engine.Controls.Button>("Price50").NormalColor);
        Assert.True(app.Host.Get<Tombola.Engine.Controls.Button>("Price50").Interactable);
    }

    [Fact]
    public void Pressing_a_locked_card_still_says_the_balance_does_not_cover_it()
    {
        var app = Home(30);

        app.Host.Tap("Price50");
        app.Host.Step();

        Assert.True(app.Find("showMassege").ActiveSelf);
        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
        Assert.Equal(0, app.Preferences.GetInt("SetPrice"));
    }

    [Fact]
    public void A_videos_coins_unlock_a_price_they_now_cover()
    {
        var app = Home(45);
        Assert.True(Lock(app, 50).Locked);
        Assert.Equal(Lacks5, app.Drawn("Price50/Lock/Missing"));

        app.Host.Tap("WatchVideo");
        app.Ads.Ads[^1].RaiseLoaded();

        Assert.Equal(55, app.Preferences.GetInt("playerCoins"));
        Assert.False(Lock(app, 50).Locked);
        Assert.False(app.Find("Price50/Lock").ActiveSelf);
        Assert.True(Lock(app, 100).Locked);
    }
}
