/*
 * Covers the call speed and auto-daub rows of the settings panel, comparing what the panel shows
 * with what the preference store holds. OpenSettings marks the first-time flag as done and opens
 * the panel over the given store. The speed tests close the panel with DoneButton and reopen it
 * with SettingsButton, so the shown choice is checked on a later showing as well.
 */
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class RoundSettingsRowsTests
{
    private static FrontEnd OpenSettings(MemoryPreferenceStore store)
    {
        store.SetInt("isFirstTime", 1);
        return new FrontEnd(store).OpenSettings();
    }

    /// <summary>
    /// Reads the choice from the panel's component, not from the store, so a test can tell the
    /// shown speed from the stored one.
    /// </summary>
    private static string Chosen(FrontEnd app) => app.Find("PlaySettings").Get<CallSpeedChoice>().Chosen;

    [Theory]
    [InlineData("CallSpeed_fast", "fast")]
    [InlineData("CallSpeed_faster", "faster")]
    [InlineData("CallSpeed_normal", "normal")]
    public void A_speed_button_stores_its_speed_and_the_panel_shows_it_again_next_time(string button, string speed)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("CallSpeed", "fast");
        var app = OpenSettings(store);
        app.Host.Tap(button);
        app.Host.Tap("DoneButton");
        app.Host.Tap("SettingsButton");

        Assert.Equal(speed, store.GetString("CallSpeed"));
        Assert.Equal(speed, Chosen(app));
    }

    [Fact]
    public void An_unknown_stored_speed_shows_as_normal_and_is_left_in_the_profile_until_the_player_chooses()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("CallSpeed", "warp");
        var app = OpenSettings(store);

        app.Host.Tap("DoneButton");
        app.Host.Tap("SettingsButton");

        // Falling back to "normal" affects only the display: "warp" survives two showings and a
        // close, and no log line mentions the key.
        Assert.Equal("normal", Chosen(app));
        Assert.Equal("warp", store.GetString("CallSpeed"));
        Assert.DoesNotContain(app.Host.LogLines, l => l.Contains("CallSpeed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_auto_daub_switch_is_off_without_the_key_and_each_tap_flips_and_stores_it()
    {
        var store = new MemoryPreferenceStore();
        var app = OpenSettings(store);
        // The same component is read before and after the tap, so its state must change in place
        // without reopening the panel.
        var toggle = app.Find("AutoDaubSwitch").Get<OnOffSwitch>();
        Assert.False(toggle.IsOn);

        app.Host.Tap("AutoDaubSwitch");
        Assert.True(toggle.IsOn);
        Assert.Equal(1, store.GetInt("AutoDaub"));
        app.Host.Tap("AutoDaubSwitch");
        Assert.Equal(0, store.GetInt("AutoDaub"));
    }
}
