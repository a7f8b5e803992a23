/*
 * Checks that the stored DigitStyle decides how numbers look on the splash, home, lobby and round
 * screens: 1 gives Western digits, 0 or no entry gives Arabic-Indic ones. The style applies
 * between a label and its drawing, so Host.Text keeps the decimal text while Shown asks
 * DisplayDigits for what the player sees. Set and card numbers must therefore come out the same in
 * both styles. The last test changes the style in the settings and opens a second game on the same
 * store.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Set;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class DigitStyleTests
{
    /// <summary>
    /// Null leaves the DigitStyle key out, which differs from storing 0: the null cases test the
    /// default.
    /// </summary>
    private static MemoryPreferenceStore Store(int? digitStyle)
    {
        var store = FrontEnd.ReturningPlayer(140);
        store.SetInt("SetPrice", 25);
        if (digitStyle is { } style)
        {
            store.SetInt("DigitStyle", style);
        }

        return store;
    }

    /// <summary>
    /// Gives the text with the style applied; Host.Text would return the same digits in either
    /// style.
    /// </summary>
    private static string Shown(FrontEnd app, string label) =>
        DisplayDigits.For(app.World).Shown(app.Host.Get<Label>(label));

    [Theory]
    [InlineData(null, "\u0661\u0664\u0660", "\u0662\u0665", "\u0661\u0660\u0660")] // Arabic-Indic unless chosen otherwise
    [InlineData(0, "\u0661\u0664\u0660", "\u0662\u0665", "\u0661\u0660\u0660")]
    [InlineData(1, "140", "25", "100")]
    public void Home_shows_the_balance_and_the_prices_in_the_stored_style(int? style, string balance, string price25, string price100)
    {
        var app = new FrontEnd(Store(style)).Open(SceneNames.Home);

        Assert.Equal(balance, Shown(app, "Coins"));
        Assert.Equal(price25, Shown(app, "Price25/Text"));
        Assert.Equal(price100, Shown(app, "Price100/Text"));
        Assert.Equal("140", app.Host.Text("Coins")); // the label itself keeps the decimal balance
    }

    [Theory]
    [InlineData(null, "\u0669\u0660")]
    [InlineData(1, "90")]
    public void The_splash_logo_writes_its_number_in_the_stored_style_like_the_balls_around_it(int? style, string ninety)
    {
        var app = new FrontEnd(Store(style)).Open(SceneNames.Splash);

        Assert.Equal(ninety, Shown(app, "Logo/Number"));
        // Only the centre of the number has to lie inside the logo; its edges are not checked.
        Assert.True(app.Find("Logo").WorldRect.Contains(app.Find("Logo/Number").WorldRect.Center));
    }

    [Theory]
    [InlineData(null, "\u0667", "\u0662\u0665")]
    [InlineData(1, "7", "25")]
    public void The_lobby_shows_set_numbers_and_the_price_in_the_stored_style(int? style, string set7, string price)
    {
        var app = new FrontEnd(Store(style)).Open(SceneNames.Loppy);

        Assert.Equal(set7, Shown(app, "Set7/Text"));
        // The price is part of a longer caption, so only its digits are looked for.
        Assert.Contains(price, Shown(app, "PricePill/Price"), StringComparison.Ordinal);
        Assert.Equal("7", app.Host.Text("Set7/Text"));
    }

    [Theory]
    [InlineData(null, "\u0661", "\u0662\u0662", "\u0662\u0665")]
    [InlineData(1, "1", "22", "25")]
    public void The_round_screen_shows_cells_and_the_price_in_the_stored_style(int? style, string cell0, string cell2, string price)
    {
        var app = new FrontEnd(Store(style)).OpenRound();
        app.Host.StepSeconds(0.5);

        // Cell0 holds 1 and Cell2 holds 22, the values the test below expects at the same
        // positions of valuePosInCard.
        Assert.Equal(cell0, Shown(app, "Card1/Cells/Cell0"));
        Assert.Equal(cell2, Shown(app, "Card1/Cells/Cell2"));
        Assert.Contains(price, Shown(app, "TopBar/Price"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void Labels_read_back_as_numbers_give_the_same_values_in_either_style(int? style)
    {
        var lobby = new FrontEnd(Store(style)).Open(SceneNames.Loppy);
        int Chosen()
        {
            return lobby.Host.World.Instance<GameManager>().mySetNumber;
        }

        // Picks a set that is not chosen yet; if 7 were already chosen, pressing 7 would prove
        // nothing.
        var target = Chosen() == 7 ? 8 : 7;
        // The pointer goes down and is not released, so the set has to be chosen on the press
        // itself.
        lobby.World.Input.QueuePointerDown(lobby.Find($"Set{target}").WorldRect.Center);
        lobby.Host.Step();
        Assert.Equal(target, Chosen());

        var round = new FrontEnd(Store(style)).OpenRound();
        round.Host.StepSeconds(1.5);
        var card = round.Find("Card1").Get<OnCard>();
        // Nine entries make one row of the card, with 0 for a blank cell, so this row holds 1, 22,
        // 40, 68 and 82. Its first and last numbers are also the first two corners below.
        Assert.Equal([1, 0, 22, 0, 40, 0, 68, 0, 82], card.valuePosInCard.Take(9));
        Assert.Equal([1, 82, 11, 86], card.cardCorners);
    }

    [Fact]
    public void The_settings_row_stores_the_choice_and_every_label_follows_at_once_and_on_the_next_run()
    {
        var store = Store(null);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        app.Host.Step();
        // The button of the style in use cannot be pressed, which marks the choice; the two
        // buttons must swap once the other one is tapped.
        Assert.False(app.Host.Get<Button>("DigitsArabic").Interactable); // the default shows chosen

        app.Host.Tap("DigitsWestern");
        app.Host.Step();

        Assert.Equal(1, store.GetInt("DigitStyle"));
        Assert.Equal("140", Shown(app, "Coins"));
        Assert.False(app.Host.Get<Button>("DigitsWestern").Interactable);
        Assert.True(app.Host.Get<Button>("DigitsArabic").Interactable);
        Assert.Equal("\u0661\u0662\u0663", Shown(app, "DigitsArabic/Text")); // each choice keeps its own digits
        Assert.Equal("25", Shown(app, "Price25/Text"));

        // A second game on the same store plays the next run and has to pick up the style as it
        // opens.
        var next = new FrontEnd(store).Open(SceneNames.Home);
        Assert.Equal("140", Shown(next, "Coins"));

        app.Host.Tap("DigitsArabic");
        app.Host.Step();
        // The default of -1 tells a stored 0 from a missing key: going back to Arabic digits must
        // write the value.
        Assert.Equal(0, store.GetInt("DigitStyle", -1));
        Assert.Equal("\u0661\u0664\u0660", Shown(app, "Coins"));
    }
}
