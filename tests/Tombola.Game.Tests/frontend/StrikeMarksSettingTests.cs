/*
 * Drives the settings window from the home scene by tapping its controls by name. One test follows
 * a switch and its stored key together through taps and a closing and reopening of the window. The
 * other compares the world rectangles of what the window draws, so a row added or moved must still
 * fit inside it and clear the done button.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

public class StrikeMarksSettingTests
{
    [Theory]
    [InlineData("StrikeMarksSwitch", "CanStrikeMarks")]
    [InlineData("StartVideoSwitch", "StartVideo")]
    public void The_switch_is_on_without_the_key_and_each_tap_flips_it_and_stores_it(string name, string key)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        var toggle = app.Host.Get<OnOffSwitch>(name);
        Assert.True(toggle.IsOn);
        // Showing the default must not write it to the store.
        Assert.False(store.HasKey(key));

        app.Host.Tap(name);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((false, 0), (toggle.IsOn, store.GetInt(key, -1)));

        app.Host.Tap("DoneButton");
        app.Host.Tap("SettingsButton");
        Assert.False(toggle.IsOn);

        app.Host.Tap(name);
        Assert.Equal((true, 1), (toggle.IsOn, store.GetInt(key, -1)));
    }

    [Fact]
    public void The_settings_window_still_holds_every_row_and_the_done_button()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");

        // Every caption, control and picture of the window, in whichever column it sits.
        var window = app.Find("SettingPanel/Window");
        var doneButton = app.Find("DoneButton");
        // Plain grouping nodes are skipped, as are the header and its direct children.
        var drawn = Descendants(window).Where(n => n.Name != "Header" && n.Parent?.Name != "Header" && n.Components.Any(c => c is Picture or Label)).ToList();
        var w = window.WorldRect;
        Assert.All(drawn, n => Assert.True(
            n.WorldRect.X >= w.X && n.WorldRect.Y >= w.Y && n.WorldRect.Right <= w.Right && n.WorldRect.Bottom <= w.Bottom,
            $"{n.Path} {n.WorldRect} runs out of the window"));
        var done = doneButton.WorldRect;
        // Touching edges pass: a row whose bottom equals the button's top does not overlap. The
        // button and its direct children are left out because they share its area.
        Assert.All(drawn.Where(n => n != doneButton && n.Parent != doneButton), n => Assert.True(
            n.WorldRect.Bottom <= done.Y || n.WorldRect.Y >= done.Bottom || n.WorldRect.Right <= done.X || n.WorldRect.X >= done.Right,
            $"{n.Path} overlaps the done button"));

        // Yields each child ahead of its own descendants; the starting node is not included.
        static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(c => Descendants(c).Prepend(c));
    }
}
