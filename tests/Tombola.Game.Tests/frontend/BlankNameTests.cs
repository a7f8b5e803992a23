/*
 * Feeds one list of invisible names to the login screen and to the settings panel and checks what
 * is left behind. Login must show its message, write no logged-in flag and stay open. The settings
 * must keep the previous name in the store, in the field and on the home label. A last test
 * presses Enter with nothing focused and then types, to show that the refusal does not block the
 * name that follows.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>A name that would show nothing is refused on the name screen and in the settings.</summary>
public class BlankNameTests
{
    /// <summary>Names that draw nothing: spaces of every kind, a tab, joiners, direction marks, a vowel mark alone.</summary>
    public static TheoryData<string> Blank => new()
    {
        " ",
        "    ",
        "\t",
        "\u00A0\u3000",
        "\u200D",
        "\u200C\u200B",
        "\u200F\u200E\u061C",
        "\u2067 \u2069",
        "\uFEFF",
        "\u064E\u0651",
    };

    [Theory]
    [MemberData(nameof(Blank))]
    public void On_the_name_screen_a_name_that_shows_nothing_is_refused_with_the_empty_name_message(string name)
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        var field = app.Field();
        app.Host.Tap(field.Node);
        // Assigned, not typed, so the tab in the list is part of the name and not a key that moves
        // the focus.
        app.Host.RunGameCode(() => field.Text = name);

        app.Host.Press(Key.Enter);
        app.Host.Step();

        Assert.True(app.Find("errorMassage").ActiveSelf);
        // The key has to be absent; even a stored 0 would fail here.
        Assert.False(app.Preferences.HasKey("imLoggedIn"));
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);
    }

    [Theory]
    [MemberData(nameof(Blank))]
    public void In_the_settings_a_name_that_shows_nothing_is_refused_and_the_field_and_home_keep_the_previous_name(string name)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetString("playerName", "سامي");
        var app = new FrontEnd(store).Open(SceneNames.Home);
        // The label holds the name in a display form that can differ from the stored text, so it
        // is compared with its own earlier value and not with the name.
        var shown = app.Host.Text("PlayerName");
        app.Host.Tap("SettingsButton");
        var field = app.Host.Get<InputField>("SettingPanel/PlayerName_Field");
        app.Host.Tap(field.Node);
        app.Host.RunGameCode(() => field.Text = name);

        app.Host.Tap("DoneButton");

        Assert.Equal("سامي", store.GetString("playerName"));
        Assert.Equal("سامي", field.Text);
        Assert.True(app.Find("emptyNameMessage").ActiveInHierarchy);
        Assert.Equal(shown, app.Host.Text("PlayerName"));
    }

    [Fact]
    public void Enter_on_the_name_screen_before_anything_is_typed_says_why_it_cannot_start()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        // Unlike the cases above, no tap has put the focus on the field before Enter is pressed.
        Assert.Null(app.World.Input.Focused);

        app.Host.Press(Key.Enter);
        app.Host.Step();

        Assert.True(app.Find("errorMassage").ActiveSelf);
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);

        // What is typed next still goes into the name, and Enter then starts.
        app.World.Input.QueueText("سامي");
        app.Host.Press(Key.Enter);
        app.StepInto(SceneNames.Home);
        // The fallback "?" tells a missing key from a stored name.
        Assert.Equal("سامي", app.Preferences.GetString("playerName", "?"));
    }
}
