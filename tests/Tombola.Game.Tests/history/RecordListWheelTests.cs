/*
 * Drives the record screen with simulated wheel turns and key presses, and reads the scroll
 * position back from the captions its rows show. The constructor fills the history and opens the
 * screen; xUnit builds a new instance for each case, so no scrolling carries over from one to the
 * next. Expected captions come from Row, which takes an index into the history, where the oldest
 * round is 0.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Record;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.History;

/// <summary>The mouse wheel over the record screen's list of rounds, and the keys that scroll it by pages and to its ends.</summary>
public sealed class RecordListWheelTests
{
    private readonly RecordedGame game = new();

    public RecordListWheelTests()
    {
        // Twelve rounds: six rows show at a time, so the list scrolls by up to six.
        for (var n = 1; n <= 12; n++)
        {
            game.History.Append(HistoryTotalsTests.Round(n));
        }

        game.Host.LoadScene(SceneNames.Record);
        game.Host.Step();
    }

    [Fact]
    public void Turning_the_wheel_towards_the_player_over_a_row_scrolls_to_older_rounds_and_stops_at_the_oldest()
    {
        // One notch moves three rows, so the top goes from index 11 to 8.
        game.Host.Scroll("Row2/Text", -1);
        Assert.Equal(Row(8), game.Host.Text("Row0/Text"));

        // The second notch reaches the last offset, 12 - 6 = 6, which leaves index 5 on top and 0
        // at the bottom.
        game.Host.Scroll("Row2/Text", -1);
        Assert.Equal(Row(5), game.Host.Text("Row0/Text"));
        Assert.Equal(Row(0), game.Host.Text("Row5/Text"));
        Assert.False(game.Host.Get<Button>("ScrollDown").Interactable);
    }

    [Fact]
    public void Turning_it_away_over_a_replay_button_scrolls_back_to_the_newest_and_presses_nothing()
    {
        game.Host.Scroll("Row0/Text", -2);

        game.Host.Scroll("Row1/ReplayButton", 1);
        Assert.Equal(Row(8), game.Host.Text("Row0/Text"));
        // Five notches would be fifteen rows with only three left to go, so the list has to stop
        // at the newest.
        game.Host.Scroll("Row1/ReplayButton", 5);

        Assert.Equal(Row(11), game.Host.Text("Row0/Text"));
        Assert.False(game.Host.Get<Button>("ScrollUp").Interactable);
        Assert.Equal(SceneNames.Record, game.Host.ActiveScene);
    }

    [Fact]
    public void Fractions_of_a_notch_from_a_touchpad_add_up_to_whole_rows()
    {
        for (var i = 0; i < 4; i++)
        {
            // A quarter notch is 0.75 of a row, so dropping the fraction at each turn would leave
            // the list unmoved.
            game.Host.Scroll("Row0/Text", -0.25f);
        }

        Assert.Equal(Row(8), game.Host.Text("Row0/Text"));
    }

    [Fact]
    public void The_wheel_elsewhere_on_the_screen_leaves_the_list_where_it_is()
    {
        game.Host.Scroll("Total0", -1);

        Assert.Equal(Row(11), game.Host.Text("Row0/Text"));
    }

    // Twelve rounds, newest (11) at the top: a page is the six rows, Home and End the two ends.
    [Theory]
    [InlineData(new[] { Key.PageDown }, 5)]
    [InlineData(new[] { Key.PageDown, Key.PageDown }, 5)]
    [InlineData(new[] { Key.Down, Key.PageDown }, 5)]
    [InlineData(new[] { Key.End }, 5)]
    [InlineData(new[] { Key.End, Key.PageUp }, 11)]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down, Key.PageUp }, 11)]
    [InlineData(new[] { Key.End, Key.Up, Key.Home }, 11)]
    [InlineData(new[] { Key.Down, Key.End, Key.Up }, 6)]
    public void The_page_keys_scroll_by_the_six_rows_shown_and_Home_and_End_go_to_the_newest_and_the_oldest(Key[] keys, int topRound)
    {
        // The keys act in order within offsets 0 to 6: Down, End, Up goes 1, 6, 5, which puts
        // index 11 - 5 = 6 on top.
        game.Host.Press(keys);

        Assert.Equal(Row(topRound), game.Host.Text("Row0/Text"));
    }

    private string Row(int index) => ArabicText.Caption(RecordCaptions.RoundRow(game.History.Rounds[index]));
}
