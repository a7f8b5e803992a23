using Tombola.Engine.Input;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>The name field as the player meets it on Login: paste, the limit and its count.</summary>
public class NameFieldTests
{
    [Fact]
    public void The_count_shows_in_Arabic_digits_once_the_name_is_near_the_limit_and_typing_stops_at_it()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        var count = app.Find("PlayerName_Field/Count").Get<Tombola.Engine.Controls.Label>();
        string Drawn() => app.Drawn("PlayerName_Field/Count");

        // Ten letters and a space make 11 characters, one short of where the count appears. The
        // next letter makes 12, and the last 13 would make 25, so the limit cuts them to 20.
        app.Host.Type(app.Field(), "أبجدهوزحطي ");
        var at11 = count.Enabled;
        app.Host.Type(app.Field(), "ك");
        // The label is live, so its state is captured here, before more typing changes it.
        var at12 = (count.Enabled, Drawn());
        app.Host.Type(app.Field(), "لمنسعفصقرشتثخ");

        Assert.False(at11);
        // "١٢ من ٢٠": read from the right, the letters used, "من", the limit.
        Assert.Equal((true, "\u0662\u0660 \uFEE6\uFEE3 \u0661\u0662"), at12);
        Assert.Equal("\u0662\u0660 \uFEE6\uFEE3 \u0662\u0660", Drawn());
        Assert.Equal(20, app.Field().Text.Length);
    }

    [Theory]
    [InlineData(SceneNames.Login)]
    [InlineData(SceneNames.Home)]
    public void The_count_stands_inside_the_field_beside_the_name_never_over_it(string scene)
    {
        var app = new FrontEnd().Open(scene);
        if (scene == SceneNames.Home)
        {
            // On Home the field is typed into only after the settings have been opened.
            app.Host.Tap("SettingsButton");
        }

        // A full name makes the count visible and the text long, so an overlap would show.
        app.Host.Type(app.Field(), new string('م', 20));
        var field = app.Field().Node.WorldRect;
        var count = app.Find("PlayerName_Field/Count").WorldRect;

        Assert.True(app.Find("PlayerName_Field/Count").Get<Tombola.Engine.Controls.Label>().Enabled);
        Assert.True(count.X >= field.X && count.Right <= field.Right && count.Y >= field.Y && count.Bottom <= field.Bottom);
        foreach (var name in new[] { "PlayerName_Field/Text", "PlayerName_Field/Mirror" })
        {
            var text = app.Find(name).WorldRect;
            // The count must end at or before the left edge of both text nodes, leaving it on the
            // left of the name.
            Assert.True(count.Right <= text.X, $"{name} runs from {text.X}, over the count that ends at {count.Right}");
        }
    }

    [Fact]
    public void Ctrl_V_pastes_the_clipboard_at_the_caret_through_the_typing_guards()
    {
        var app = new FrontEnd().Open(SceneNames.Login);
        var clipboard = new Clipboard("Ali\nBaba\t" + new string('x', 50));
        app.World.AddService<IClipboard>(clipboard);
        app.Host.Type(app.Field(), "سامي");

        // Home moves the caret before the existing four letters. The line break and tab are
        // dropped, leaving "AliBaba" (7), and only 9 of the 50 x's fit: 7 + 9 + 4 = 20.
        app.Host.Press(Key.Home, Key.Paste);
        app.Host.EndEdit();

        Assert.Equal("AliBabaxxxxxxxxxسامي", app.Preferences.GetString("playerName"));
    }

    private sealed class Clipboard(string text) : IClipboard
    {
        public string? GetText() => text;
    }
}
