using Tombola.Engine.Preferences;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Flows;

namespace Tombola.Game.Tests.Frontend;

public class StrikeMarksSettingTests
{
    [Fact]
    public void The_switch_is_on_without_the_key_and_each_tap_flips_it_and_stores_it()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        var toggle = app.Host.Get<StrikeMarksSwitch>(StrikeMarksRow.SwitchName);
        Assert.True(toggle.IsOn);
        Assert.False(store.HasKey("CanStrikeMarks"));

        app.Host.Tap(StrikeMarksRow.SwitchName);
        Assert.Equal((false, 0), (toggle.IsOn, store.GetInt("CanStrikeMarks", -1)));

        app.Host.Tap("DoneButton");
        app.Host.Tap("SettingsButton");
        Assert.False(toggle.IsOn);

        app.Host.Tap(StrikeMarksRow.SwitchName);
        Assert.Equal((true, 1), (toggle.IsOn, store.GetInt("CanStrikeMarks", -1)));
    }

    [Fact]
    public void The_settings_window_still_holds_every_row_and_the_done_button()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");

        var window = app.Find("SettingPanel/Window");
        var rows = window.Children.Where(c => c.Name != "Header").Select(c => c.Rect).ToList();
        Assert.All(rows, r => Assert.True(r.Bottom <= window.Rect.Height && r.Right <= window.Rect.Width, $"{r} runs out of the window"));
        var done = app.Find("DoneButton").Rect;
        Assert.All(rows.Where(r => r != done), r => Assert.True(r.Bottom <= done.Y || r.Y >= done.Bottom, $"{r} overlaps the done button"));
    }
}
