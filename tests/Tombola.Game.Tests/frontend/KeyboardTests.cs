/*
 * Works the screens with key presses and checks the focus, the stored values and the scene that
 * follows. Home opens the home screen for a named player, TabTo walks the focus to a control and
 * Focused reads back where it is. Text is queued on the world's input before the key that ends it,
 * so that order must be kept. An open panel keeps Tab to its own controls, and the lobby board is
 * a single stop with arrows moving inside it. The last tests leave a name unfinished and take the
 * screen away.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Ads;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>Every screen before the round by keyboard: what Tab visits, what Enter and Escape do.</summary>
public class KeyboardTests
{
    /// <summary>
    /// The balance of 40 covers the cards at 10 and 25 but not those at 50 and 100, so tests that
    /// go on to the lobby must choose one of the first two.
    /// </summary>
    private static FrontEnd Home(MemoryPreferenceStore? store = null, bool localVideos = false)
    {
        store = FrontEnd.ReturningPlayer(40, store);
        store.SetString("playerName", "سامي");
        return new FrontEnd(store, localVideos: localVideos).Open(SceneNames.Home);
    }

    /// <summary>
    /// Names in the order Tab visits them. The cast expects each stop to be a component and throws
    /// if one is not.
    /// </summary>
    private static List<string> TabOrder(FrontEnd app) => [.. app.World.Input.TabOrder().Select(f => ((Component)f).Node.Name)];

    /// <summary>
    /// Null when nothing has the focus, which some of the arrow cases expect as their result.
    /// </summary>
    private static string? Focused(FrontEnd app) => (app.World.Input.Focused as Component)?.Node.Name;

    /// <summary>Presses Tab until the named control has the focus (other screens' work may add controls on the way).</summary>
    internal static void TabTo(FrontEnd app, string name)
    {
        // Presses nothing if the control already has the focus. The limit of 200 makes a control
        // that Tab can't reach fail the assertion below instead of looping for ever.
        for (var i = 0; i < 200 && Focused(app) != name; i++)
        {
            app.Host.Press(Key.Tab);
        }

        Assert.Equal(name, Focused(app));
    }

    [Fact]
    public void On_Login_Tab_reaches_the_field_and_Enter_there_stores_the_name_and_starts_the_game()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        Assert.Equal(["PlayerName_Field", "StartButton"], TabOrder(app));

        app.Host.Press(Key.Tab);
        app.World.Input.QueueText("Bingo!");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Home);

        Assert.Equal("Bingo!", app.Preferences.GetString("playerName", "?"));
        Assert.Equal(1, app.Preferences.GetInt("imLoggedIn"));
        Assert.Contains("Bingo!", app.Host.LogLines);
    }

    [Fact]
    public void On_Login_a_name_typed_before_any_click_or_Tab_goes_into_the_field_and_Enter_starts_the_game()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        Assert.Null(app.World.Input.Focused);

        app.World.Input.QueueText("سا");
        // Sent in two pieces, so the second has to be added to the first and not replace it.
        app.World.Input.QueueText("مي");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Home);

        Assert.Equal("سامي", app.Preferences.GetString("playerName", "?"));
        Assert.Null(app.World.Input.TextTarget); // the home screen's settings field waits for a click
    }

    [Fact]
    public void Enter_in_the_empty_name_field_shows_the_message_and_stays()
    {
        var app = new FrontEnd().Open(SceneNames.Login);

        // Tab puts the focus on the field, the first stop on this screen, so Enter acts on its
        // empty text.
        app.Host.Press(Key.Tab, Key.Enter);
        app.Host.Step();

        Assert.True(app.Find("errorMassage").ActiveSelf);
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);
        Assert.Equal(0, app.Preferences.GetInt("imLoggedIn"));
    }

    [Fact]
    public void Home_is_read_from_the_top_right_and_a_price_chosen_by_keyboard_leads_to_the_lobby()
    {
        var app = Home();
        // The cards come cheapest first because 10 stands at the right and 100 at the left.
        Assert.Equal(["SettingsButton", "RecordButton", "Price10", "Price25", "Price50", "Price100", "WatchVideo", "QuitButton"], TabOrder(app));

        TabTo(app, "Price25");
        app.Host.Press(Key.Space);
        app.StepInto(SceneNames.Loppy);

        Assert.Equal(25, app.Preferences.GetInt("SetPrice"));
    }

    [Fact]
    public void Escape_on_Home_asks_before_quitting_and_only_yes_quits()
    {
        var app = Home();

        app.Host.Press(Key.Escape);
        Assert.True(app.Find(QuitDialog.NodeName).ActiveSelf);
        // While the dialog is open its two buttons are the only stops, and the one that keeps the
        // game running comes first.
        Assert.Equal(["NoButton", "YesButton"], TabOrder(app));
        app.Host.Press(Key.Escape);
        Assert.False(app.Find(QuitDialog.NodeName).ActiveSelf);
        app.Host.Tap("QuitButton");
        // Tab lands on NoButton, so this Enter closes the dialog and requests no quit.
        app.Host.Press(Key.Tab, Key.Enter);
        Assert.False(app.Find(QuitDialog.NodeName).ActiveSelf);
        Assert.False(app.World.QuitRequested);

        app.Host.Press(Key.Escape);
        // Tab lands on NoButton and Left moves on to YesButton, so this time Enter confirms.
        app.Host.Press(Key.Tab, Key.Left, Key.Enter);

        Assert.True(app.World.QuitRequested);
    }

    [Fact]
    public void A_focused_button_that_a_panel_has_covered_is_not_pressed_through_it()
    {
        var app = Home();
        TabTo(app, "Price25");

        app.Host.Press(Key.Escape);
        // If Enter still reached Price25 under the dialog, the 40 coins would cover it and the
        // lobby would open.
        app.Host.Press(Key.Enter);
        app.Host.Step();

        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
        Assert.True(app.Find(QuitDialog.NodeName).ActiveSelf);
        app.Host.Press(Key.Tab);
        Assert.Equal("NoButton", Focused(app));
    }

    /// <summary>
    /// Two cases press the button that opens the panel; the Price25 case has Escape open the dialog
    /// over a control that has nothing to do with it.
    /// </summary>
    [Theory]
    [InlineData("SettingsButton", Key.Enter, SettingsPanelBuilder.NodeName)]
    [InlineData("Price25", Key.Escape, QuitDialog.NodeName)]
    [InlineData("QuitButton", Key.Enter, QuitDialog.NodeName)]
    public void The_focus_leaves_a_control_the_moment_a_panel_opens_over_it_so_no_ring_shows_through(
        string focused, Key key, string panel)
    {
        var app = Home();
        TabTo(app, focused);

        app.Host.Press(key);

        Assert.True(app.Find(panel).ActiveSelf);
        Assert.False(app.Find(focused).GetComponent<Button>()!.IsFocused);
        // The focus is cleared and not handed to a control of the panel; the next Tab must then
        // land on something other than the covered control.
        Assert.Null(app.World.Input.Focused);
        app.Host.Press(Key.Tab);
        Assert.NotEqual(focused, Focused(app));
    }

    [Fact]
    public void The_settings_panel_by_keyboard_volume_by_arrows_name_by_typing_and_Escape_closes_it_keeping_both()
    {
        var app = Home();
        var shownBefore = app.Host.Text("PlayerName");

        TabTo(app, "SettingsButton");
        app.Host.Press(Key.Enter);
        Assert.True(app.Find(SettingsPanelBuilder.NodeName).ActiveSelf);
        var order = TabOrder(app);
        string[] mine = ["SoundSlider", "MusicSlider", "PlayerName_Field", "DoneButton"];
        // Only these four names are kept from the order, so other controls may stand between them,
        // but their sequence must hold and DoneButton must stay last.
        Assert.Equal(mine, order.Where(mine.Contains));
        Assert.Equal("DoneButton", order[^1]);
        Assert.DoesNotContain(order, name => name.StartsWith("Price", StringComparison.Ordinal) || name is "QuitButton" or "SettingsButton");
        // Tab goes to SoundSlider and each Left lowers it by one step. The value is checked after
        // Escape, which has to keep it along with the name.
        app.Host.Press(Key.Tab, Key.Left, Key.Left);
        TabTo(app, "PlayerName_Field");
        // End puts the caret behind the stored name, so the queued text, which begins with a
        // space, becomes a second word.
        app.Host.Press(Key.End);
        app.World.Input.QueueText(" علي");
        app.Host.Press(Key.Escape);

        Assert.False(app.Find(SettingsPanelBuilder.NodeName).ActiveSelf);
        // Two twentieths of the track down from full: 33 · log10(0.9) dB.
        Assert.Equal(-1.510f, app.Preferences.GetFloat("SoundVolume"), 3);
        Assert.Equal("سامي علي", app.Preferences.GetString("playerName"));
        Assert.NotEqual(shownBefore, app.Host.Text("PlayerName"));
        Assert.Equal("SettingsButton", Focused(app)); // the focus goes back to the button that opened the panel
    }

    [Fact]
    public void Enter_in_the_settings_name_field_stores_the_name_and_closes_the_panel()
    {
        var app = Home();
        app.Host.Tap("SettingsButton");

        app.Host.Type(app.Host.Get<InputField>("SettingPanel/PlayerName_Field"), "x");
        app.Host.Press(Key.Enter);

        Assert.False(app.Find(SettingsPanelBuilder.NodeName).ActiveSelf);
        Assert.Equal("سامي" + "x", app.Preferences.GetString("playerName"));
    }

    [Fact]
    public void In_the_lobby_the_board_is_one_Tab_stop_between_back_and_play_and_Enter_there_chooses_the_set()
    {
        var app = Home();
        app.Host.Tap("Price10");
        app.StepInto(SceneNames.Loppy);
        // Sets the chosen number directly, so the stops below don't depend on the set the lobby
        // opens with.
        app.Host.RunGameCode(() => app.Host.World.Instance<loppyManager>().SetChosinSet(7));

        app.Host.Press(Key.Tab);
        Assert.Equal("BackButton", Focused(app));
        app.Host.Press(Key.Tab);
        Assert.Equal("Set8", Focused(app)); // the chosen set cannot be pressed: Tab enters on the next one
        app.Host.Press(Key.Tab);
        Assert.Equal("PlayButton", Focused(app));
        app.Host.Press(Key.Tab);
        Assert.Equal("BackButton", Focused(app));

        // Tab enters the board on Set8, Down goes one row on to Set18, and Left goes one further
        // to Set19.
        app.Host.Press(Key.Tab, Key.Down, Key.Left);
        Assert.Equal("Set19", Focused(app));
        app.Host.Press(Key.Enter);
        Assert.Equal(19, app.Host.World.Instance<GameManager>().mySetNumber);
        app.Host.Press(Key.Tab);
        Assert.Equal("PlayButton", Focused(app));
        app.Host.Press(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("Set20", Focused(app)); // back in on the set last focused there, or the next that can be pressed
        app.Host.Press(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("BackButton", Focused(app));

        app.Host.Press(Key.Escape);
        app.StepInto(SceneNames.Home);
    }

    // The board reads from the right, ten sets a row: set 1 at the top right, set 10 at the top left, 11 under 1.
    [Theory]
    [InlineData(45, new[] { Key.Left }, "Set46")]
    [InlineData(45, new[] { Key.Right }, "Set44")]
    [InlineData(45, new[] { Key.Up }, "Set35")]
    [InlineData(45, new[] { Key.Down }, "Set55")]
    [InlineData(45, new[] { Key.Left, Key.Right }, "Set44")] // the chosen set is passed over
    [InlineData(35, new[] { Key.Up, Key.Down, Key.Down }, "Set55")]
    [InlineData(1, new[] { Key.Down, Key.Down, Key.Left, Key.Left }, "Set23")]
    [InlineData(41, new[] { Key.Right }, null)] // the right end of a row does not wrap to the row above
    [InlineData(50, new[] { Key.Left }, null)]
    [InlineData(3, new[] { Key.Up }, null)]
    [InlineData(95, new[] { Key.Down }, null)]
    [InlineData(9, new[] { Key.Left, Key.Left, Key.Left }, "Set10")] // the edge keeps the focus where it is
    public void In_the_lobby_the_arrows_move_the_focus_over_the_board_as_it_is_seen_starting_from_the_chosen_set(int chosen, Key[] keys, string? focused)
    {
        var app = Home();
        app.Host.Tap("Price10");
        app.StepInto(SceneNames.Loppy);
        // Nothing has the focus yet, so the first arrow counts from the chosen set, which can't
        // take the focus itself. With 35 chosen, Up gives 25, Down skips 35 and gives 45, and Down
        // again gives 55. With 1 chosen, the keys lead over 11, 21 and 22 to 23.
        app.Host.RunGameCode(() => app.Host.World.Instance<loppyManager>().SetChosinSet(chosen));

        app.Host.Press(keys);

        // Null is expected where the first arrow has no set to go to: the focus then stays empty
        // and does not fall back to the chosen set.
        Assert.Equal(focused, Focused(app));
    }

    [Fact]
    public void In_the_lobby_an_arrow_then_Enter_chooses_the_set_beside_and_the_next_arrow_starts_from_it()
    {
        var app = Home();
        app.Host.Tap("Price10");
        app.StepInto(SceneNames.Loppy);
        app.Host.RunGameCode(() => app.Host.World.Instance<loppyManager>().SetChosinSet(12));

        // Down from the chosen 12 focuses 22 and Enter chooses it, so the focused set is now one
        // that can't be pressed. The next Down must still count from there and reach 32.
        app.Host.Press(Key.Down, Key.Enter);
        Assert.Equal(22, app.Host.World.Instance<GameManager>().mySetNumber);
        app.Host.Press(Key.Down);
        Assert.Equal("Set32", Focused(app));
        // Enter chooses Set32 while it has the focus, and Tab must still find its way on from it.
        app.Host.Press(Key.Enter, Key.Tab);
        Assert.Equal("PlayButton", Focused(app)); // Tab goes on from the board to the play button

        // From the play button, left of the board, Right goes to the nearest set on its row.
        app.Host.Press(Key.Right);
        Assert.StartsWith("Set", Focused(app), StringComparison.Ordinal);
        Assert.EndsWith("0", Focused(app), StringComparison.Ordinal); // the board's left column: 10, 20, … 100
    }

    [Fact]
    public void On_the_home_screen_the_arrows_move_the_focus_between_the_price_cards_as_they_are_seen()
    {
        var app = Home();
        TabTo(app, "Price10");

        app.Host.Press(Key.Left);
        Assert.Equal("Price25", Focused(app));
        // Three presses for the two cards that are left: 50, 100, and one with nowhere to go. Both
        // cards take the focus although 40 coins cover neither, since the balance is compared only
        // when a card is pressed.
        app.Host.Press(Key.Left, Key.Left, Key.Left);
        Assert.Equal("Price100", Focused(app)); // the left end keeps it
        app.Host.Press(Key.Right);
        Assert.Equal("Price50", Focused(app));
    }

    [Fact]
    public void Escape_on_the_record_screen_goes_back_home()
    {
        var app = Home();
        TabTo(app, "RecordButton");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Record);

        app.Host.Press(Key.Escape);

        app.StepInto(SceneNames.Home);
    }

    [Fact]
    public void Escape_closes_the_video()
    {
        var app = Home(localVideos: true);
        // With local videos the home screen opens a video of its own, and after 1.6 seconds it is
        // on screen.
        app.Host.StepSeconds(1.6);
        Assert.NotNull(app.Host.FindOrNull(RewardedVideoScreen.NodeName));

        app.Host.Press(Key.Escape);
        app.Host.Step();

        Assert.Null(app.Host.FindOrNull(RewardedVideoScreen.NodeName));
        // The video uses up this Escape. On the bare home screen the same key opens the quit
        // dialog, which must not happen here as well.
        Assert.False(app.Find(QuitDialog.NodeName).ActiveSelf);
        // The log line shows that the handler for a closed ad ran, so the key did more than remove
        // the screen.
        Assert.Contains("HandleRewardedAdClosed", app.Host.LogLines);
    }

    [Theory]
    [InlineData("window closed")]
    [InlineData("scene change")]
    public void A_name_typed_and_never_ended_is_stored_when_the_screen_goes(string how)
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        // No Enter follows, so the edit is still open and the name can be stored only because the
        // screen goes away, through either of the two paths below.
        app.Host.Type(app.Field(), "ليلى");

        if (how == "window closed")
        {
            app.Host.Close();
        }
        else
        {
            app.World.Scenes.LoadScene(SceneNames.Home);
            app.Host.Step();
        }

        Assert.Equal("ليلى", app.Preferences.GetString("playerName", "?"));
        // The name has to be the very last line logged, so nothing may be written to the log after
        // it on either path.
        Assert.Equal("ليلى", app.Host.LogLines[^1]);
    }

    [Fact]
    public void A_name_typed_in_the_settings_panel_is_stored_when_the_window_closes()
    {
        var app = Home();
        app.Host.Tap("SettingsButton");
        // Typed behind the stored name with the panel left open, so neither Done nor Escape has
        // stored it before the window closes.
        app.Host.Type(app.Host.Get<InputField>("SettingPanel/PlayerName_Field"), "!");

        app.Host.Close();

        Assert.Equal("سامي!", app.Preferences.GetString("playerName"));
    }
}
