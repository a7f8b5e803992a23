/*
 * Opens the record screen on histories of known size and compares its labels with captions built
 * from the same rounds. GameWithRounds supplies the history for the list tests, while the secret
 * line and the replay each set up a round of their own. The replay test goes furthest: it plays a
 * real round, starts it again from its row, and checks that the round screen runs from that very
 * record.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Record;
using Tombola.Game.Simulation;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.History;

/// <summary>The record screen: reached from Home, its list newest first and scrolling, and a row's replay.</summary>
public sealed class RecordScreenTests
{
    private static RecordedGame GameWithRounds(int count)
    {
        var game = new RecordedGame();
        for (var n = 1; n <= count; n++)
        {
            // Round 3 alone carries a gift, so with three or more rounds the card's total must
            // read exactly 1.
            game.History.Append(HistoryTotalsTests.Round(n, n == 3 ? [GiftKeys.Card] : []));
        }

        return game;
    }

    // A round from before rounds had a secret value names its key alone; one with a value leads on to it.
    [Theory]
    [InlineData(null, "\u0661\u0660\u0664 \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3", "")] // "مفتاح الجولة 104"
    [InlineData(
        "000102030405060708090a0b0c0d0e0f",
        // "مفتاح الجولة 104، القيمة السرية:"
        ":\uFE94\uFEF3\uFEAE\uFEB4\uFEDF\uFE8D \uFE94\uFEE4\uFEF4\uFED8\uFEDF\uFE8D \u060C\u0661\u0660\u0664 \uFE94\uFEDF\uFEEE\uFEA0\uFEDF\uFE8D \uFEA1\uFE8E\uFE98\uFED4\uFEE3",
        "00010203 04050607 08090a0b 0c0d0e0f")]
    public void The_secret_line_over_the_list_shows_no_label_without_its_value(string? salt, string caption, string value)
    {
        var game = new RecordedGame();
        game.History.Append(HistoryTotalsTests.Round(1) with { Seed = 104, Salt = salt });
        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step(2);

        var digits = DisplayDigits.For(game.Host.World);
        // The caption is compared as drawn, with its digits in the display style, while the value
        // is compared as the label's own text: the 32 hex characters in four groups of eight.
        Assert.Equal(caption, digits.Shown(game.Host.Get<Label>("RecordSecretCaption")));
        Assert.Equal(value, game.Host.Text("RecordSecretValue"));
    }

    [Fact]
    public void Home_leads_to_the_record_screen_whose_list_shows_the_newest_rounds_first_and_scrolls_to_the_oldest()
    {
        var game = GameWithRounds(8);
        game.Host.LoadScene(SceneNames.Home);
        game.Host.Step();

        game.Host.Tap("RecordButton");
        game.Host.Step(2);

        Assert.Equal(SceneNames.Record, game.Host.ActiveScene);
        Assert.Equal(ArabicText.Caption(RecordCaptions.RoundRow(game.History.Rounds[7])), game.Host.Text("Row0/Text"));
        Assert.False(game.Host.Get<Button>("ScrollUp").Interactable);
        // Eight rounds in six rows leave two hidden, so two taps reach the end, with index 0 in
        // the bottom row.
        game.Host.Tap("ScrollDown");
        game.Host.Tap("ScrollDown");
        Assert.False(game.Host.Get<Button>("ScrollDown").Interactable);
        Assert.Equal(ArabicText.Caption(RecordCaptions.RoundRow(game.History.Rounds[0])), game.Host.Text("Row5/Text"));
        // Up goes back from offset 2 to 1, which puts index 7 - 1 = 6 on top.
        game.Host.Press(Key.Up);
        Assert.Equal(ArabicText.Caption(RecordCaptions.RoundRow(game.History.Rounds[6])), game.Host.Text("Row0/Text"));
        // The first Down returns to offset 2 and the second has nowhere to go, so index 5 stays on
        // top.
        game.Host.Press(Key.Down);
        game.Host.Press(Key.Down);
        Assert.Equal(ArabicText.Caption(RecordCaptions.RoundRow(game.History.Rounds[5])), game.Host.Text("Row0/Text"));
        Assert.Equal(ArabicText.Caption(Captions.RoundsPlayed(8)), game.Host.Text("Total0"));
        Assert.Equal(TotalsPanel.GiftLine(GiftKeys.Card, 1), game.Host.Text("Gift_card"));
        // The name prefix keeps other children of the chart out of the count; there is one bar for
        // each of the eight rounds.
        Assert.Equal(8, game.Host.Find("Bars").Children.Count(c => c.Name.StartsWith("Bar", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_no_round_yet_the_list_says_so_and_shows_no_row()
    {
        var game = GameWithRounds(0);
        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step();

        Assert.True(game.Host.Find("NoRounds").ActiveInHierarchy);
        Assert.False(game.Host.Find("Row0").ActiveInHierarchy);
        // With no rounds there is no best one, so the line must show the caption for null.
        Assert.Equal(ArabicText.Caption(RecordCaptions.Best(null)), game.Host.Text("Total3"));
    }

    [Fact]
    public void A_rows_replay_button_plays_that_round_again_in_the_round_screen()
    {
        var game = new RecordedGame(seed: 8);
        var played = game.PlayRound(PlayerMode.Auto());
        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step();

        // The button is looked up inside Row0, since other rows have a button of the same name;
        // Row0 holds the only round played.
        game.Host.Tap(game.Host.Find("Row0").Find("ReplayButton")!);
        game.Host.Step(2);

        Assert.Equal(SceneNames.Game, game.Host.ActiveScene);
        // The same instance, not an equal one: the replay runs from the record kept in the
        // history.
        Assert.Same(played, game.Director!.Record);
        Assert.True(game.Host.Find("ReplayBadge").ActiveInHierarchy);
        Assert.Equal(played.Seed, game.Round!.RoundSeed);
        // The record counts sets from 1 and mySetNumber from 0, so set 14 is held there as 13.
        Assert.Equal(played.Set, game.Round.mySetNumber + 1);
    }
}
