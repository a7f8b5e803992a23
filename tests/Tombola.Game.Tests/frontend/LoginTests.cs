/*
 * Drives the login screen from typing to stored preferences. Ending an edit writes playerName,
 * while the start button decides whether imLoggedIn is set and Home opens. With an empty name the
 * button shows errorMassage and the screen stays. The field's Mirror carries a display form that
 * is kept apart from the stored text.
 */
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Tests.Text;

namespace Tombola.Game.Tests.Frontend;

public class LoginTests
{
    [Fact]
    public void An_empty_name_is_refused_with_the_message_and_nothing_is_stored()
    {
        var app = new FrontEnd().Open(SceneNames.Login);

        app.Host.Tap("StartButton");
        // The second tap checks that a repeated refusal leaves the message up instead of toggling
        // it away.
        app.Host.Tap("StartButton");
        app.Host.Step();

        Assert.True(app.Find("errorMassage").ActiveSelf);
        Assert.False(app.Preferences.HasKey("imLoggedIn"));
        Assert.Equal(SceneNames.Login, app.Host.ActiveScene);
    }

    [Theory]
    [InlineData("سامي")]
    [InlineData("Sam 7")]
    [InlineData(" \u200Dعلي ")]
    public void A_typed_name_is_stored_as_the_edit_ends_and_the_start_button_then_opens_home(string name)
    {
        var app = new FrontEnd().Open(SceneNames.Login);

        app.Host.Type(app.Field(), name);
        app.Host.Tap("StartButton");
        app.Host.Step();

        Assert.Equal(name, app.Preferences.GetString("playerName", "?"));
        // The name must be the last line logged, so anything logged after it on the way to Home
        // breaks this.
        Assert.Equal(name, app.Host.LogLines[^1]);
        Assert.Equal(1, app.Preferences.GetInt("imLoggedIn"));
        Assert.Equal(SceneNames.Home, app.Host.ActiveScene);
    }

    [Fact]
    public void Ending_the_edit_of_an_empty_field_stores_the_empty_name_but_still_refuses_to_start()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        app.TypeName("x");
        // Tapping puts the field back into editing, so that Backspace can remove the single "x"
        // stored by the first edit.
        app.Host.Tap(app.Field().Node);
        app.Host.Press(Tombola.Engine.Input.Key.Backspace);
        app.Host.EndEdit();

        app.Host.Tap("StartButton");

        // Had the second edit not been written, "x" would still be here; the fallback "?" would
        // mean that the key is missing.
        Assert.Equal("", app.Preferences.GetString("playerName", "?"));
        Assert.True(app.Find("errorMassage").ActiveSelf);
    }

    [Fact]
    public void The_field_shows_the_name_in_display_form_while_the_name_keeps_what_was_typed()
    {
        var app = new FrontEnd().Open(SceneNames.Login);

        app.TypeName("سامي 123");

        Assert.Equal(NameDisplayForms.Sami123, app.Host.Text("Mirror"));
        // The typed 3 is drawn as the Arabic-Indic three in the Mirror, while the stored name
        // keeps the 3.
        Assert.Contains('\u0663', app.Host.Text("Mirror"));
        Assert.DoesNotContain('3', app.Host.Text("Mirror"));
        Assert.Equal("سامي 123", app.Preferences.GetString("playerName"));
    }

    [Fact]
    public void A_name_is_kept_to_twenty_characters()
    {
        var app = new FrontEnd().Open(SceneNames.Login);

        app.TypeName(new string('ب', 25));

        Assert.Equal(new string('ب', 20), app.Preferences.GetString("playerName"));
    }

    [Fact]
    public void The_message_hides_itself_when_tapped_or_when_its_animation_ends()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        var message = app.Find("errorMassage");

        app.Host.Tap("StartButton");
        app.Host.Tap(message);
        Assert.False(message.ActiveSelf);

        app.Host.Tap("StartButton");
        // The two steps bracket the end of the animation: 0.1 s before ShowSeconds the message is
        // still up, and 0.1 s after it the message is gone.
        app.Host.StepSeconds(Toasts.ShowSeconds - 0.1);
        Assert.True(message.ActiveSelf);
        app.Host.StepSeconds(0.2);
        Assert.False(message.ActiveSelf);
    }
}
