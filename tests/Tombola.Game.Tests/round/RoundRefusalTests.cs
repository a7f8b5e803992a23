using Tombola.Engine.Controls;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

/// <summary>
/// A round is charged only at a price the game offers and the balance covers, whatever way led to the game
/// scene; otherwise nothing is drawn or charged, the round screen says why, and the game goes back home.
/// </summary>
public class RoundRefusalTests
{
    [Theory]
    [InlineData(5, 100, "رصيدك لا يكفي لهذا السعر")]
    [InlineData(100, -1_000_000, "هذا السعر غير متاح")]
    [InlineData(int.MaxValue - 10, -100, "هذا السعر غير متاح")]
    [InlineData(0, int.MinValue, "هذا السعر غير متاح")]
    [InlineData(100, 75, "هذا السعر غير متاح")]
    [InlineData(int.MinValue + 10, 25, "رصيدك لا يكفي لهذا السعر")]
    public void A_price_not_offered_or_not_covered_charges_nothing_and_the_screen_says_why(int balance, int price, string told)
    {
        var f = new RoundFixture(price: price, coins: balance, poots: false);

        f.Host.StepSeconds(2.5);
        Assert.Equal(balance, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Equal(balance.ToString(), f.Round.Coins.Text);
        Assert.Empty(f.Calls);
        Assert.Empty(f.Host.World.Service<RoundHistory>()!.Rounds);
        Assert.True(f.Host.Find("RoundRefused").ActiveSelf);
        Assert.Equal(ArabicShaper.Fix(told, showTashkeel: true, useHinduNumbers: false), f.Host.Find("RoundRefused").Find("Text")!.Get<Label>().Text);
        Assert.Contains(f.Host.LogLines, l => l.StartsWith("Round: the price ", StringComparison.Ordinal));
        // Nothing of the round was set up: no computer player, and no "get ready" on the wheels.
        Assert.Equal(0, f.Round.pootList.ChildCount);
        Assert.False(f.Round.loading.ActiveSelf);

        f.Host.StepUntil(() => f.Host.ActiveScene == SceneNames.Home, 600);
    }

    [Fact]
    public void Without_a_round_history_the_price_is_still_charged_once()
    {
        var f = new RoundFixture(price: 25, coins: 100, poots: false, history: false);

        f.Host.StepSeconds(2.5);

        Assert.Equal(75, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Single(f.Calls);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 25)]
    public void A_price_the_balance_just_covers_and_a_profile_that_never_chose_one_are_played(int balance, int price)
    {
        var f = new RoundFixture(price: price, coins: balance, poots: false);

        f.Host.StepSeconds(2.5);
        Assert.Equal(0, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Single(f.Calls);
        Assert.False(f.Host.Find("RoundRefused").ActiveSelf);
    }
}
