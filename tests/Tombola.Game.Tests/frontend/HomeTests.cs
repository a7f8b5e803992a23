/*
 * Works the home screen through its buttons and checks both what it shows and what it stores.
 * HomeWith prepares the store of a returning player and opens the scene. A tapped price is
 * compared with the balance: one that is covered goes into SetPrice and opens the lobby, while a
 * higher one brings up a message and leaves SetPrice alone. The coins themselves stay untouched at
 * this point. The remaining tests cover the name label and the settings panel that changes it.
 */
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.Text;

namespace Tombola.Game.Tests.Frontend;

public class HomeTests
{
    /// <summary>
    /// Null leaves the price or the name as ReturningPlayer set it up. An empty name is not null
    /// and is stored as an empty string.
    /// </summary>
    private static FrontEnd HomeWith(int coins, int? price = null, string? name = null)
    {
        var store = FrontEnd.ReturningPlayer(coins);
        if (price is { } p)
        {
            store.SetInt("SetPrice", p);
        }

        if (name is not null)
        {
            store.SetString("playerName", name);
        }

        return new FrontEnd(store).Open(SceneNames.Home);
    }

    [Theory]
    [InlineData("سامي", NameDisplayForms.Sami)]
    [InlineData("لاعب 123", NameDisplayForms.Player123)]
    [InlineData("", "")]
    public void The_name_label_shows_the_stored_name_in_display_form(string name, string shown)
    {
        var app = HomeWith(100, name: name);

        Assert.Equal(shown, app.Host.Text("PlayerName"));
    }

    [Fact]
    public void With_no_name_and_no_balance_stored_the_labels_read_empty_and_0()
    {
        // Built without ReturningPlayer, so neither a name nor a balance exists and the labels
        // have to fall back to defaults.
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);

        var app = new FrontEnd(store).Open(SceneNames.Home);

        Assert.Equal("", app.Host.Text("PlayerName"));
        Assert.Equal("0", app.Host.Text("Coins"));
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(25, 10)]
    [InlineData(1000, 50)]
    [InlineData(25, 25)]
    public void A_price_the_balance_covers_is_stored_and_opens_the_lobby_without_taking_coins(int coins, int price)
    {
        // 99 differs from the prices tapped here, so finding the tapped price in the store proves
        // that the tap wrote it.
        var app = HomeWith(coins, price: 99);

        app.Host.Tap($"Price{price}");
        app.Host.Step();

        Assert.Equal(price, app.Preferences.GetInt("SetPrice"));
        Assert.Equal(coins, app.Preferences.GetInt("playerCoins"));
        Assert.Equal(SceneNames.Loppy, app.Host.ActiveScene);
    }

    /// <summary>
    /// One coin short is already too little, as 49 for 50 shows, while 25 for 25 passes above: the
    /// balance must be at least the price. Zero and negative balances are refused in the same way.
    /// </summary>
    [Theory]
    [InlineData(99, 100)]
    [InlineData(0, 10)]
    [InlineData(-5, 10)]
    [InlineData(49, 50)]
    public void A_price_above_the_balance_shows_the_message_and_stores_nothing(int coins, int price)
    {
        var app = HomeWith(coins, price: 25);

        app.Host.Tap($"Price{price}");
        app.Host.Step();

        Assert.True(app.Find("showMassege").ActiveSelf);
        Assert.Equal(25, app.Preferences.GetInt("SetPrice"));
        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
    }

    [Fact]
    public void The_settings_button_opens_the_panel_and_its_done_button_closes_it()
    {
        var app = HomeWith(100);
        // The panel exists from the start and is only switched on and off, so one node serves the
        // three checks.
        var panel = app.Find(SettingsPanelBuilder.NodeName);
        Assert.False(panel.ActiveSelf);

        app.Host.Tap("SettingsButton");
        Assert.True(panel.ActiveSelf);

        app.Host.Tap("DoneButton");
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("ليلى", NameDisplayForms.Layla)]
    [InlineData("", NameDisplayForms.Sami)] // an empty name is refused: the old one stays
    public void A_name_changed_in_the_settings_panel_shows_on_the_home_screen_as_the_panel_closes(string name, string shown)
    {
        var app = HomeWith(100, name: "سامي");
        app.Host.Tap("SettingsButton");
        var field = app.Field("SettingPanel/PlayerName_Field");

        app.Host.Tap(field.Node);
        field.Text = name;
        // This tap both ends the edit and closes the panel; the label has to be right without a
        // further Step.
        app.Host.Tap("DoneButton");

        Assert.Equal(shown, app.Host.Text("PlayerName"));
    }
}
