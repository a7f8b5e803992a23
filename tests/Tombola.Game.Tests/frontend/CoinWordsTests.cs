/*
 * Checks that a caption uses the Arabic word form its number calls for, on the price cards, the
 * video button, the lobby price and the video countdown. Coin words are compared as the labels
 * hold them, in joined letter shapes, while the countdown is read from Captions as ordinary text.
 * The last test ties the number promised on the video button to the coins that are paid.
 */
using Tombola.Engine.Preferences;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Frontend;

public class CoinWordsTests
{
    /// <summary>
    /// The letters stand in drawing order from left to right, so the last letter comes first. A
    /// label that starts with this word has it at the end when read.
    /// </summary>
    private const string Coins = "\uFE95\uFEFC\uFEE4\uFECB"; // عملات, after 3 to 10
    private const string Coin = "\uFE94\uFEE0\uFEE4\uFECB"; // عملة, after 11 and more

    [Theory]
    [InlineData("Price10", Coins)]
    [InlineData("Price25", Coin)]
    [InlineData("Price50", Coin)]
    [InlineData("Price100", Coin)]
    public void Each_price_card_counts_its_coins(string card, string word)
    {
        var app = new FrontEnd().Open(SceneNames.Home);

        Assert.Equal(word, app.Host.Text($"{card}/CoinsWord"));
    }

    [Fact]
    public void The_video_button_and_the_lobby_price_count_their_coins()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("SetPrice", 10);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        Assert.StartsWith(Coins + " ", app.Host.Text("WatchVideo/Text"), StringComparison.Ordinal);

        app.Open(SceneNames.Loppy);
        // Drawn gives the 10 in Arabic-Indic digits, whereas Host.Text on the video button gives
        // it as a plain 10.
        Assert.StartsWith(Coins + " \u0661\u0660 ", app.Drawn("PricePill/Price"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_video_counts_down_in_seconds()
    {
        // 5 takes a digit and the plural, 1 and 2 are written as words without a digit, and 11
        // takes a digit and the singular.
        Assert.Equal("ينتهي بعد 5 ثوانٍ", Captions.VideoCountdown(5));
        Assert.Equal("ينتهي بعد ثانية واحدة", Captions.VideoCountdown(1));
        Assert.Equal("ينتهي بعد ثانيتين", Captions.VideoCountdown(2)); // after a preposition, the dual in "ين"
        Assert.Equal("ينتهي بعد 11 ثانية", Captions.VideoCountdown(11));
    }

    [Fact]
    public void The_video_button_promises_the_coins_that_a_watched_video_pays()
    {
        var store = FrontEnd.ReturningPlayer(40);
        var app = new FrontEnd(store, RewardedAdVariant.AdObjectPerPress, localVideos: true).Open(SceneNames.Home);
        app.Host.StepSeconds(1.6);
        app.Host.Tap("Close"); // the video the home screen opens with pays nothing

        app.Host.Tap("WatchVideo");
        app.Host.StepSeconds(1.6);

        // 40 plus 10 for the one video that pays.
        Assert.Equal(50, app.Preferences.GetInt("playerCoins"));
        Assert.StartsWith(Coins + " 10 ", app.Host.Text("WatchVideo/Text"), StringComparison.Ordinal); // "... ١٠ عملات"
    }
}
