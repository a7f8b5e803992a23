/*
 * Checks how a card's cells look as numbers reach the wheels, are struck and drop off again.
 * ReadyRound stops the draws, ShowOnWheel then pushes chosen numbers one by one, and Strikable
 * gathers the numbers whose cells are marked at that moment. The tests compare this with the text
 * and enabled state that the round itself reads from the same cells.
 */
using Tombola.Engine.Controls;
using Tombola.Game.Scenes.Looks;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class CellLookTests
{
    private static RoundFixture ReadyRound(bool marks = true)
    {
        var f = new RoundFixture(poots: false, strikeMarks: marks).Ready();
        // No draws: the test puts the numbers on the wheels itself.
        f.Round.IsFinesh = true;
        return f;
    }

    /// <summary>
    /// The numbers go on in the order given, oldest first. The half second after each lets its
    /// cascade along the wheels end before the next push starts.
    /// </summary>
    private static void ShowOnWheel(RoundFixture f, params int[] numbers)
    {
        foreach (var n in numbers)
        {
            f.Round.StartCoroutine(f.Round.PushStack(n));

            f.Host.StepSeconds(0.5);
        }
    }

    private static CellLook Look(RoundFixture f, int card, int position) => f.Card(card).cardNumList[position].Node.Get<CellLook>();

    /// <summary>
    /// Walks the 27 positions of all six cards and returns the marked numbers in ascending order.
    /// Duplicates are kept, so a number marked on two cells would make a comparison fail.
    /// </summary>
    private static int[] Strikable(RoundFixture f) =>
        [.. Enumerable.Range(0, 6).SelectMany(k => Enumerable.Range(0, 27).Where(p => Look(f, k, p).IsStrikable).Select(p => f.Card(k).valuePosInCard[p])).Order()];

    [Fact]
    public void A_struck_cell_shows_its_number_under_the_daub_while_the_round_still_reads_it_as_struck()
    {
        var f = ReadyRound();
        ShowOnWheel(f, 22);
        f.Host.Tap(f.Card(0).cardNumList[2].Node);

        var look = Look(f, 0, 2);
        // The label's text turns into "X", which stands for a struck cell, so the number the
        // player sees has to come from DaubNumber instead.
        Assert.Equal("X", f.Card(0).cardNumList[2].Text);
        Assert.False(f.Card(0).cardNumList[2].Enabled);
        Assert.True(look.Daub.ActiveInHierarchy);
        Assert.Equal("22", look.DaubNumber.Text);
        Assert.True(look.IsStruck);
        Assert.False(look.IsStrikable);
        Assert.False(Look(f, 0, 4).Daub.ActiveSelf);
        Assert.True(f.Card(0).cardNumList[4].Enabled);
    }

    [Fact]
    public void Only_numbers_on_a_wheel_and_not_yet_struck_are_marked_and_the_mark_leaves_with_the_wheel()
    {
        var f = ReadyRound();
        Assert.Empty(Strikable(f));

        ShowOnWheel(f, 22, 50, 1);          // set 1 holds every number from 1 to 90
        Assert.Equal([1, 22, 50], Strikable(f));

        f.Strike(22);
        Assert.Equal([1, 50], Strikable(f));

        ShowOnWheel(f, 51, 53, 54);         // the sixth call: 22 is off the wheels, 1 is on wheel 3
        Assert.Equal([1, 50, 51, 53, 54], Strikable(f));
        ShowOnWheel(f, 55, 56);             // the fifth call after 1 pushes it off
        // Five wheels hold the last five pushes. After 22, 50, 1, 51, 53, 54, 55 and 56 those are
        // 51, 53, 54, 55 and 56, so 50 has gone as well as 1, though neither was struck.
        Assert.Equal([51, 53, 54, 55, 56], Strikable(f));
        Assert.False(Look(f, 0, 0).IsStrikable);
        // None of the five numbers left on the wheels is on card 0, so no cell there may keep the
        // outline width of a mark.
        Assert.All(f.Card(0).cardNumList, l => Assert.NotEqual(CellLook.StrikableOutline, l.Node.Get<Picture>().OutlineWidth));
    }

    [Fact]
    public void With_the_setting_off_no_cell_is_marked_but_struck_cells_still_get_their_daub()
    {
        var f = ReadyRound(marks: false);
        ShowOnWheel(f, 22, 1);
        Assert.Empty(Strikable(f));

        // The setting governs only the hint; striking still works on a number that is on a wheel
        // but unmarked.
        f.Strike(22);
        Assert.True(Look(f, 0, 2).IsStruck);
    }

    [Fact]
    public void The_cells_stop_watching_frames_once_the_set_is_written_and_blanks_keep_the_blank_look()
    {
        var f = ReadyRound();

        // The component on the set's node must have switched itself off by the time Ready returns,
        // or it would go on working in each frame.
        Assert.False(f.Set.Node.Get<Tombola.Game.Scenes.Game.CellMarks>().Enabled);
        var blank = Look(f, 0, 1);
        Assert.Equal(blank.Blank, blank.Background.Color);
        Assert.Equal(blank.Number, Look(f, 0, 0).Background.Color);
    }
}
