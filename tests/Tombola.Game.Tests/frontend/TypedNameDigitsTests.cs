using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>
/// A typed name as it is drawn: digits in a Latin run stay as typed in both digit styles ("Player 7" never reads
/// "Player V"), digits in an Arabic run, or with no letter at all, follow the player's style.
/// </summary>
public class TypedNameDigitsTests
{
    public static TheoryData<string, DigitStyle, string> Names => new()
    {
        { "Sami Player 7!", DigitStyle.ArabicIndic, "Sami Player 7!" },
        { "Sami Player 7!", DigitStyle.Western, "Sami Player 7!" },
        { "7 Sami", DigitStyle.ArabicIndic, "7 Sami" },
        // "سامي 7": the seven after an Arabic letter
        { "سامي 7", DigitStyle.ArabicIndic, "\u0667 \uFEF2\uFEE3\uFE8E\uFEB3" },
        { "سامي 7", DigitStyle.Western, "7 \uFEF2\uFEE3\uFE8E\uFEB3" },
        // "سامي Player 7!": the Latin run inside an Arabic name keeps its seven
        { "سامي Player 7!", DigitStyle.ArabicIndic, "!Player 7 \uFEF2\uFEE3\uFE8E\uFEB3" },
        { "123", DigitStyle.ArabicIndic, "\u0661\u0662\u0663" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Home_and_the_round_draw_a_names_digits_by_the_run_they_stand_in(string name, DigitStyle style, string drawn)
    {
        var app = new FrontEnd();
        app.Preferences.SetString("playerName", name);
        DigitStylePreference.Choose(app.World, style);
        app.Open(SceneNames.Home);
        Assert.Equal(drawn, app.Drawn("PlayerName"));

        var round = new RoundFixture(name: name, poots: false);
        DigitStylePreference.Choose(round.Host.World, style);
        Assert.Equal(drawn, DisplayDigits.For(round.Host.World).Shown(round.Round.PlayerName));
    }

    [Theory]
    [InlineData(DigitStyle.ArabicIndic)]
    [InlineData(DigitStyle.Western)]
    public void The_name_fields_mirror_keeps_a_Latin_runs_digits_while_the_field_keeps_the_text_as_typed(DigitStyle style)
    {
        var app = new FrontEnd();
        DigitStylePreference.Choose(app.World, style);
        app.Open(SceneNames.Login);
        app.Host.Type(app.Field(), "Sami Player 7!");

        Assert.Equal("Sami Player 7!", app.Drawn("PlayerName_Field/Mirror"));
        Assert.Equal("Sami Player 7!", app.Field().Text);
    }
}
