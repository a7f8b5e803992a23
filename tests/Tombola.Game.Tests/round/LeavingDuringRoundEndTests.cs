using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

/// <summary>The winnings are in the balance from the round end's first step, so leaving while the labels come in loses nothing.</summary>
public class LeavingDuringRoundEndTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Leaving_while_the_gifts_are_listed_keeps_the_whole_sum(int framesBeforeLeaving)
    {
        var f = new RoundFixture(price: 25, coins: 100, poots: false).Ready();
        // Not a first run: the home screen the player goes back to grants nothing.
        f.Host.Preferences.SetInt("isFirstTime", 1);
        f.Set.myGifts.AddRange(["fLine", "allCard", "sHLine"]);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        f.Host.Step(framesBeforeLeaving);
        Assert.False(f.Round.fenishPanel.ActiveSelf);
        f.Host.World.Scenes.LoadScene(SceneNames.Home);
        f.Host.Step(3);

        Assert.Equal(SceneNames.Home, f.Host.ActiveScene);
        // 100 less the price of 25, plus 100 + 250 + 150.
        Assert.Equal(575, f.Host.Preferences.GetInt("playerCoins"));
    }

    [Fact]
    public void A_gift_won_while_the_labels_come_in_is_paid_once_as_it_is_listed()
    {
        var f = new RoundFixture(price: 25, coins: 100, poots: false).Ready();
        f.Set.myGifts.AddRange(["fLine", "allCard"]);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        Assert.Equal(425, f.Host.Preferences.GetInt("playerCoins"));
        f.Set.myGifts.Add("card");
        f.Host.Step(4);

        Assert.Equal(475, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Equal("475", f.Round.Coins.Text);
        Assert.Equal(3, f.Round.giftsPanel.ChildCount);
    }
}
