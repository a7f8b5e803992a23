using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Frontend;

/// <summary>A name edited into the profile by hand is cut to the twenty characters the name field holds.</summary>
public class StoredNameTests
{
    private static readonly string Huge = new('x', 1_000_000);
    private static readonly string Twenty = new('x', 20);

    [Fact]
    public void A_million_character_name_shows_as_twenty_on_home_and_in_the_round()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("isFirstTime", 1);
        store.SetString("playerName", Huge);
        var app = new FrontEnd(store).Open(SceneNames.Home);

        Assert.Equal(Twenty, app.Host.Text("PlayerName"));

        var round = new RoundFixture(name: Huge, poots: false);
        Assert.Equal(Twenty, round.Round.PlayerName.Text);
    }

    [Theory]
    [InlineData("سامي", "سامي")]
    [InlineData("", "")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]

    // A character of several code points at the edge is kept or left out whole.
    [InlineData("abcdefghijklmnopqrs👍🏿tail", "abcdefghijklmnopqrs👍🏿")]
    [InlineData("abcdefghijklmnopqrst👍🏿", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrsبّ!", "abcdefghijklmnopqrsبّ")]
    public void The_cut_counts_characters_as_the_player_sees_them(string stored, string read)
    {
        Assert.Equal(read, StoredName.Cut(stored));
    }

    [Fact]
    public void A_letter_under_a_flood_of_marks_is_cut_without_leaving_half_an_emoji()
    {
        // One letter carrying hundreds of marks is one character; the emoji after it straddles the point where
        // the string is shortened before the characters are counted.
        var name = "ب" + new string('\u0651', 638) + "👍" + Huge;

        var read = StoredName.Cut(name);

        Assert.Equal("ب" + new string('\u0651', 638), read);
    }
}
