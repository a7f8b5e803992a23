/*
 * Checks the board of called numbers through CallBoardLook while the host supplies taps, key
 * presses and time. One test compares the board's marks with the calls the fixture has recorded.
 * The others open it by BoardButton or B, close it by those or Escape, and check how that mixes
 * with pausing, the end of the round and play on the cards.
 */
using Tombola.Engine.Input;
using Tombola.Game.Scenes.Game;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class CallBoardTests
{
    private static CallBoardLook Board(RoundFixture f) => f.Host.Get<CallBoardLook>("CallBoard");

    [Fact]
    public void The_board_marks_every_called_number_and_only_those_with_the_latest_apart_and_the_count()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 4);
        f.Host.StepSeconds(0.5);
        var board = Board(f);
        var called = f.Calls.Select(c => c.Number).ToHashSet();

        Assert.False(board.IsOpen);
        // Comparing the whole sorted lists catches both a called number left unmarked and a mark
        // on a number that was not called.
        Assert.Equal(called.Order(), Enumerable.Range(1, 90).Where(board.IsCalled));
        Assert.Equal(f.Calls[^1].Number, board.Latest);
        // Discs is indexed from zero, so number 1 is Discs[0] and number 90 is Discs[89].
        var latest = board.Discs[board.Latest - 1];
        var earlier = board.Discs[f.Calls[0].Number - 1];
        Assert.True(latest.Node.VisualScale > earlier.Node.VisualScale);
        Assert.NotNull(latest.OutlineColor);
        Assert.Null(earlier.OutlineColor);
        // Numbers not yet called do have a disc, but its colour is fully transparent.
        Assert.All(Enumerable.Range(1, 90).Where(n => !called.Contains(n)), n => Assert.Equal(0, board.Discs[n - 1].Color.A));
        // "الأرقام المسحوبة: 4 من 90": read from the right, the count, "من", then the 90.
        Assert.Equal("90 \uFEE6\uFEE3 4 :\uFE94\uFE91\uFEEE\uFEA4\uFEB4\uFEE4\uFEDF\uFE8D \uFEE1\uFE8E\uFED7\uFEAD\uFEF7\uFE8D", f.Host.Text("CallCount"));
    }

    [Fact]
    public void The_same_button_opens_and_closes_it_and_Escape_closes_it_before_it_pauses_the_round()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Host.Tap("BoardButton");
        Assert.True(Board(f).IsOpen);
        f.Host.Tap("BoardButton");
        Assert.False(Board(f).IsOpen);

        f.Host.Tap("BoardButton");
        f.Host.Press(Key.Escape);
        Assert.False(Board(f).IsOpen);
        Assert.False(f.Host.World.Clock.Paused);

        // The first Escape was used up by the open board. With the board closed, the same key now
        // reaches the pause.
        f.Host.Press(Key.Escape);
        Assert.True(f.Host.World.Clock.Paused);
    }

    [Fact]
    public void B_opens_and_closes_the_board_as_its_button_does_but_not_while_the_round_is_paused_or_over()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Host.Press(Key.B);
        Assert.True(Board(f).IsOpen);
        f.Host.Tap("BoardButton");
        Assert.False(Board(f).IsOpen);
        // The board is closed at this point. If repeats toggled it too, one press and five repeats
        // would make six toggles and leave it closed, so the open board below shows that only the
        // press counted.
        f.Host.Hold(Key.B, repeats: 5);
        Assert.True(Board(f).IsOpen); // a key held down acts once
        f.Host.Press(Key.B);
        Assert.False(Board(f).IsOpen);

        // Space comes before B, so the round is already paused when B arrives and the board must
        // stay shut.
        f.Host.Press(Key.Space, Key.B);
        Assert.True(f.Host.World.Clock.Paused);
        Assert.False(Board(f).IsOpen);
        f.Host.Press(Key.Space);

        f.RunToEnd();
        f.Host.Press(Key.B);
        Assert.False(Board(f).IsOpen);
    }

    [Fact]
    public void With_the_board_open_the_cards_can_still_be_played()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Host.Tap("BoardButton");
        f.Host.StepUntil(() => f.Calls.Count == 1);
        var number = f.Calls[0].Number;
        // First finds a card for whatever number is drawn, because the set holds all numbers from
        // 1 to 90. valuePosInCard and cardNumList share their index, which turns the number into
        // the cell to tap.
        var card = Enumerable.Range(0, 6).Select(f.Card).First(c => c.valuePosInCard.Contains(number));

        f.Host.Tap(card.cardNumList[card.valuePosInCard.IndexOf(number)].Node);

        // A strike removes the number from the card's allCard, so its absence proves that the tap
        // went through the open board.
        Assert.DoesNotContain(number, card.allCard);
        Assert.True(Board(f).IsOpen);
    }
}
