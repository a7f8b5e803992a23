using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Frontend;

/// <summary>A character the game's faces cannot draw is not taken into a name: a message says so, never a box.</summary>
public class UndrawableNameTests
{
    [Theory]
    [InlineData(0x41, true)] // A
    [InlineData(0x20, true)]
    [InlineData(0x0639, true)] // ع as typed
    [InlineData(0xFECB, true)] // its initial form, as drawn
    [InlineData(0xFEFB, true)] // lam-alef
    [InlineData(0x0661, true)] // Arabic-Indic one
    [InlineData(0x00E9, true)] // é
    [InlineData(0x2713, true)] // the settings' tick
    [InlineData(0x1F600, true)] // a smiling face: the faces have it, in outline
    [InlineData(0x1F44D, false)] // a thumb up
    [InlineData(0x1F525, false)] // fire
    [InlineData(0x4E2D, false)] // a Chinese character
    [InlineData(0xFFFF, false)]
    [InlineData(0x10FFFF, false)]
    [InlineData(0x1F, false)]
    public void The_faces_draw_the_letters_the_game_writes_and_no_emoji(int codePoint, bool drawn)
    {
        Assert.Equal(drawn, FaceCoverage.Draws(codePoint));
    }

    [Theory]
    [InlineData("Sami\U0001F389", "Sami")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467 سامي", " سامي")] // a family of several code points goes whole
    [InlineData("\U0001F525", "")]
    [InlineData("سا\U0001F44D\U0001F3FDمي", "سامي")] // a thumb with its skin tone goes whole, and the name still joins
    [InlineData("中文 Ali", " Ali")]
    public void On_the_name_screen_what_cannot_be_drawn_is_left_out_of_the_name_with_a_message(string typed, string kept)
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        var field = app.Field();
        app.Host.Tap(field.Node);
        Assert.False(app.Find(NameField.RefusedMessage).ActiveSelf);

        app.Host.World.Input.QueueText(typed);
        app.Host.Step();

        Assert.Equal(kept, field.Text);
        Assert.True(app.Find(NameField.RefusedMessage).ActiveSelf);
        Assert.Equal( // "لا يمكن عرض هذا الرمز في الاسم"
            "\uFEE2\uFEB3\uFEFB\uFE8D \uFEF2\uFED3 \uFEB0\uFEE3\uFEAE\uFEDF\uFE8D \uFE8D\uFEAC\uFEEB \uFEBD\uFEAE\uFECB \uFEE6\uFEDC\uFEE4\uFEF3 \uFEFB",
            app.Host.Text(NameField.RefusedMessage + "/Text"));
    }

    [Fact]
    public void In_the_settings_the_same_field_refuses_the_same_and_a_name_that_draws_is_taken_with_no_message()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetString("playerName", "سامي");
        var app = new FrontEnd(store).Open(SceneNames.Home);
        app.Host.Tap("SettingsButton");
        var field = app.Host.Get<InputField>("SettingPanel/PlayerName_Field");
        app.Host.Tap(field.Node);
        app.Host.Press(Key.End);

        app.Host.World.Input.QueueText(" Ali 7\U0001F600");
        app.Host.Step();
        Assert.False(app.Find(NameField.RefusedMessage).ActiveSelf);

        app.Host.World.Input.QueueText("\U0001F389");
        app.Host.Step();
        app.Host.Tap("DoneButton");

        Assert.True(app.Find(NameField.RefusedMessage).ActiveSelf);
        Assert.Equal("سامي Ali 7\U0001F600", store.GetString("playerName"));
    }

    [Fact]
    public void A_stored_name_from_before_shows_without_what_cannot_be_drawn_on_home_and_in_the_settings()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetString("playerName", "Sami\U0001F389\U0001F44D\U0001F3FD 7");
        var app = new FrontEnd(store).Open(SceneNames.Home);

        Assert.Equal("Sami 7", app.Host.Text("PlayerName"));
        app.Host.Tap("SettingsButton");
        Assert.Equal("Sami 7", app.Host.Get<InputField>("SettingPanel/PlayerName_Field").Text);
        Assert.Equal("Sami\U0001F389\U0001F44D\U0001F3FD 7", store.GetString("playerName")); // kept until the player changes it
    }
}
