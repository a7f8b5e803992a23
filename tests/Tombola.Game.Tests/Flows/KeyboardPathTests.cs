/*
 * Drives one headless game from the splash to a quit request with key presses and queued text
 * alone. It is a single chain: each key acts on the screen and focus the step before it left, and
 * StepInto waits out every scene change before the next key is sent. The test makes the preference
 * store itself and hands it to FrontEnd, so the saved volume, balance and name are read straight
 * from it.
 */
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.Frontend;

namespace Tombola.Game.Tests.Flows;

/// <summary>A new player's whole way through the game with the keyboard alone.</summary>
public class KeyboardPathTests
{
    [Fact]
    public void Name_home_settings_lobby_a_round_the_result_home_and_quit_without_the_mouse()
    {
        var store = new MemoryPreferenceStore();
        var app = new FrontEnd(store).Launch();
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);

        app.Host.Press(Key.Tab);
        app.World.Input.QueueText("Bingo!");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Home);

        KeyboardTests.TabTo(app, "SettingsButton");
        app.Host.Press(Key.Enter);
        Assert.True(app.Find(SettingsPanelBuilder.NodeName).ActiveSelf);
        app.Host.Press(Key.Tab, Key.Tab, Key.Left, Key.Escape);
        Assert.False(app.Find(SettingsPanelBuilder.NodeName).ActiveSelf);
        // A twentieth of the track down from full: 33 · log10(0.95) dB.
        Assert.Equal(-0.735f, store.GetFloat("MusicVolume"), 3);

        KeyboardTests.TabTo(app, "Price10");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Loppy);
        // Shift+Tab moves the focus backwards, and Space presses what it lands on; reaching the
        // round screen shows that this was the control that starts the round.
        app.Host.Press(Key.Tab, KeyModifiers.Shift);
        app.Host.Press(Key.Space);
        app.StepInto(SceneNames.Game);
        // 100 coins for a new player less the price of 10.
        Assert.Equal(90, store.GetInt("playerCoins"));

        // The round plays on without input. The button may not exist yet or may sit in a hidden
        // panel, so both cases keep the wait going.
        app.Host.StepUntil(() => app.Host.FindOrNull("HomeButton") is { ActiveInHierarchy: true }, 200_000);
        KeyboardTests.TabTo(app, "HomeButton");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Home);
        app.Host.Press(Key.Escape);
        app.Host.Press(Key.Tab, Key.Left, Key.Enter);

        Assert.True(app.World.QuitRequested);
        Assert.Equal("Bingo!", store.GetString("playerName"));
    }
}
