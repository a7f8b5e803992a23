/*
 * Checks which control receives a key on the round screen, where two things compete for it: the
 * input system's focused button and the ring that CellFocus keeps on the cards. Most tests put the
 * ring on a called number with RingOnACalledNumber or move the focus with TabTo, press keys, and
 * then read three witnesses: the focused control, the visible ring and the numbers still unstruck.
 * The call board and the overlays show whether a button was pressed by mistake.
 */
using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Input;
using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Scenes.Game;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.RoundControl;

/// <summary>
/// The round screen's buttons and the keyboard: a button clicked with the mouse keeps no keys from the cells,
/// a button reached by Tab keeps Enter until the ring moves, Space is always the pause, and the overlays and
/// the result panel take the keys with nothing beneath them pressed.
/// </summary>
public class RoundScreenFocusTests
{
    private static CellFocus Cells(RoundFixture f) => f.Host.Find("RoundControl").Get<CellFocus>();

    private static int NumberOf(Node cell) => int.Parse(cell.Get<Label>().Text, CultureInfo.InvariantCulture);

    private static bool BoardOpen(RoundFixture f) => f.Host.Find("CallBoard").ActiveSelf;

    /// <summary>
    /// Null means that no button holds the keyboard. The ring on the cards is not counted here, so
    /// tests look at it separately.
    /// </summary>
    private static IFocusable? Focused(RoundFixture f) => f.Host.World.Input.Focused;

    private static Button ButtonOn(RoundFixture f, string name) => f.Host.Get<Button>(name);

    private static void TabTo(RoundFixture f, string name)
    {
        var button = ButtonOn(f, name);
        // Pressing stops as soon as the button is focused, and a button that already has the focus
        // costs no press. Twelve presses are the limit before the assertion reports it as
        // unreachable.
        for (var i = 0; i < 12 && !button.IsFocused; i++)
        {
            f.Press(Key.Tab);
        }

        Assert.True(button.IsFocused, $"Tab reaches {name}");
    }

    /// <summary>A round without poots, run until a number of the player's cards stands on wheel 0, with the ring on it.</summary>
    // Resume stands at the right of the pause overlay and its way to Leave at the left; Stay and Leave likewise.
    [Theory]
    [InlineData("PauseOverlay", "ResumeButton", Key.Left, "PauseLeaveButton")]
    [InlineData("PauseOverlay", "PauseLeaveButton", Key.Right, "ResumeButton")]
    [InlineData("LeaveConfirmation", "StayButton", Key.Left, "ConfirmLeaveButton")]
    public void Over_an_overlay_the_arrows_move_the_focus_between_its_buttons_and_not_the_ring_on_the_cards(string overlay, string from, Key key, string to)
    {
        var (f, _) = RingOnACalledNumber();
        // The ring's place is noted before the overlay opens, so an arrow that slipped through to
        // the cards would show as a changed rectangle.
        var ring = f.Host.Find("FocusRing").WorldRect;
        f.Press(Key.Space);
        // The question is opened from the pause overlay, so in that row two overlays lie above the
        // cards.
        if (overlay == "LeaveConfirmation")
        {
            f.Host.Tap("PauseLeaveButton");
        }

        Assert.True(f.Overlay(overlay));
        TabTo(f, from);

        f.Press(key);

        Assert.True(ButtonOn(f, to).IsFocused);
        Assert.True(f.Overlay(overlay));
        Assert.Equal(ring, f.Host.Find("FocusRing").WorldRect);
    }

    private static (RoundFixture Round, int Number) RingOnACalledNumber()
    {
        var f = new RoundFixture(gameSeed: true, poots: false);
        f.Host.StepUntil(() => f.Calls.Count > 0 && f.PlayerNumbers.Contains(f.Calls[^1].Number));
        var number = f.Calls[^1].Number;
        f.Press(Key.N);
        // Confirmed here because the tests go on to press Enter and expect this very number to be
        // struck.
        Assert.Equal(number, NumberOf(Cells(f).FocusedCell!));
        return (f, number);
    }

    /// <summary>Each round-screen button clicked, and what it opened closed again with the mouse.</summary>
    public static TheoryData<string, string?> Clicks => new()
    {
        { "BoardButton", null },
        { "PauseButton", "ResumeButton" },
        { "HelpButton", "CloseHelpButton" },
        { "LeaveButton", "StayButton" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void After_a_click_on_a_round_button_Enter_strikes_the_cell_under_the_ring_and_Space_pauses(string button, string? closedBy)
    {
        var (f, number) = RingOnACalledNumber();
        f.Host.Tap(button);
        if (closedBy is not null)
        {
            f.Host.Tap(closedBy);
        }

        // Read after the clicks, as the board button's row leaves the board open and the other
        // rows leave it closed. The comparisons below then catch an Enter or Space that pressed
        // the button again.
        var boardOpen = BoardOpen(f);
        Assert.Null(Focused(f));
        Assert.True(f.Host.Find("FocusRing").ActiveSelf, "the ring still shows where Enter goes");

        f.Press(Key.Enter);
        Assert.DoesNotContain(number, f.Unstruck);
        Assert.Equal(boardOpen, BoardOpen(f));

        f.Press(Key.Space);
        Assert.True(f.Overlay("PauseOverlay"));
        Assert.Equal(boardOpen, BoardOpen(f));
    }

    [Fact]
    public void After_a_click_on_the_board_button_the_arrows_and_Enter_play_on_the_cells_by_the_touch_rule()
    {
        var (f, number) = RingOnACalledNumber();
        f.Host.Tap("BoardButton");
        Assert.True(BoardOpen(f));

        // Off the called number and back again; a cell whose number is not on a wheel is not struck.
        f.Press(Key.Left);
        var other = NumberOf(Cells(f).FocusedCell!);
        // The count is taken with the ring already off the called number, so any strike by the
        // next Enter would lower it.
        var unstruck = f.Unstruck.Count;
        f.Press(Key.Enter);
        Assert.NotEqual(number, other);
        Assert.Equal(unstruck, f.Unstruck.Count);

        // Right takes back the one Left, so Enter now falls on the called number and strikes it.
        f.Host.Press(Key.Right, Key.Enter);
        Assert.DoesNotContain(number, f.Unstruck);
        Assert.True(BoardOpen(f), "the board stays open while the cards are played");
    }

    [Fact]
    public void A_button_reached_by_Tab_keeps_Enter_until_an_arrow_moves_the_ring_back_on_the_cells()
    {
        var (f, number) = RingOnACalledNumber();
        TabTo(f, "BoardButton");
        Assert.False(f.Host.Find("FocusRing").ActiveSelf, "one ring at a time says where Enter goes");

        f.Press(Key.Enter);
        Assert.True(BoardOpen(f), "Enter presses the button Tab reached");
        // The called number is still unstruck, so the single Enter went to the button and not to
        // the cell as well.
        Assert.Contains(number, f.Unstruck);

        // The arrows take the focus from the button, and as a pair they leave the ring on the
        // called number, ready for the Enter below.
        f.Host.Press(Key.Left, Key.Right);
        Assert.Null(Focused(f));
        Assert.True(f.Host.Find("FocusRing").ActiveSelf);
        f.Press(Key.Enter);
        Assert.DoesNotContain(number, f.Unstruck);
        Assert.True(BoardOpen(f));
    }

    [Theory]
    [InlineData("BoardButton")]
    [InlineData("HelpButton")]
    [InlineData("LeaveButton")]
    public void Space_on_a_button_reached_by_Tab_pauses_instead_of_pressing_it(string button)
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        TabTo(f, button);
        f.Press(Key.Space);

        Assert.True(f.Overlay("PauseOverlay"));
        // None of the three buttons may have acted. The board and the two overlays are all checked
        // because each row focuses a different button.
        Assert.False(BoardOpen(f));
        Assert.False(f.Overlay("HelpOverlay"));
        Assert.False(f.Overlay("LeaveConfirmation"));

        // A second Space resumes, so the focus left on the button by Tab does not catch the key
        // this time either.
        f.Press(Key.Space);
        Assert.False(f.Overlay("PauseOverlay"));
        Assert.False(f.Host.World.Clock.Paused);
    }

    [Fact]
    public void Holding_Enter_on_the_board_button_opens_the_board_once()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        TabTo(f, "BoardButton");
        // The repeats follow one real press. If they pressed the button too, the board would not
        // be sure to end open.
        f.Host.Hold(Key.Enter, repeats: 7);

        Assert.True(BoardOpen(f));
    }

    [Fact]
    public void Holding_Space_pauses_once_and_the_repeats_do_not_resume()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        // One press and seven repeats make eight key events. Were each to switch the pause, the
        // even count would end with the round running.
        f.Host.Hold(Key.Space, repeats: 7);

        Assert.True(f.Overlay("PauseOverlay"));
        Assert.True(f.Host.World.Clock.Paused);
    }

    [Fact]
    public void The_pause_overlay_by_keys_Tab_stays_on_its_buttons_leads_to_the_question_and_back_and_Space_resumes()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        f.Press(Key.Escape);
        // Both sides are in alphabetical order, so this checks which controls Tab can reach and
        // not the order in which it reaches them.
        Assert.Equal(
            ["PauseLeaveButton", "ResumeButton"],
            f.Host.World.Input.TabOrder().Select(c => ((Component)c).Node.Name).Order());

        TabTo(f, "PauseLeaveButton");
        f.Press(Key.Enter);
        Assert.True(f.Overlay("LeaveConfirmation"));
        Assert.Equal(
            ["ConfirmLeaveButton", "StayButton"],
            f.Host.World.Input.TabOrder().Select(c => ((Component)c).Node.Name).Order());

        // Staying must lead back to the pause overlay and not straight into play, as the pause was
        // there before the question.
        TabTo(f, "StayButton");
        f.Press(Key.Enter);
        Assert.False(f.Overlay("LeaveConfirmation"));
        Assert.True(f.Overlay("PauseOverlay"));

        // Space is the pause key, even on the overlay's Leave button.
        TabTo(f, "PauseLeaveButton");
        f.Press(Key.Space);
        Assert.False(f.Overlay("PauseOverlay"));
        Assert.False(f.Overlay("LeaveConfirmation"));
        Assert.False(f.Host.World.Clock.Paused);
        Assert.Equal(SceneNames.Game, f.Host.ActiveScene);
    }

    [Fact]
    public void The_help_overlay_by_keys_Tab_reaches_only_its_close_button_and_Enter_closes_it()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        f.Press(Key.H);
        Assert.Equal(["CloseHelpButton"], f.Host.World.Input.TabOrder().Select(c => ((Component)c).Node.Name));

        // The close button is the only stop, so a single Tab must land on it.
        f.Host.Press(Key.Tab, Key.Enter);
        Assert.False(f.Overlay("HelpOverlay"));
        Assert.False(f.Host.World.Clock.Paused);
    }

    [Fact]
    public void The_question_to_leave_by_keys_leaves_with_Tab_and_Enter()
    {
        var f = new RoundFixture(gameSeed: true).Ready();
        TabTo(f, "LeaveButton");
        f.Press(Key.Enter);
        Assert.True(f.Overlay("LeaveConfirmation"));

        TabTo(f, "ConfirmLeaveButton");
        f.Press(Key.Enter);
        f.Host.StepUntil(() => f.Host.ActiveScene == SceneNames.Home, 600);
    }

    [Fact]
    public void On_the_result_panel_Tab_reaches_only_play_again_then_home_and_keys_leave_the_board_beneath_alone()
    {
        var f = new RoundFixture(gameSeed: true);
        // The board is opened before the round ends so that a key reaching its button beneath the
        // panel would visibly close it.
        f.Host.Tap("BoardButton");
        f.RunToEnd();
        foreach (var key in new[] { Key.Escape, Key.Enter, Key.Space, Key.Left, Key.N })
        {
            f.Press(key);
        }

        Assert.True(BoardOpen(f));
        Assert.Equal(SceneNames.Game, f.Host.ActiveScene);
        // Unlike the checks on the overlays, these names are not sorted, so the order counts: play
        // again first, then home.
        Assert.Equal(["PlayAgainButton", "HomeButton"], f.Host.World.Input.TabOrder().Select(c => ((Component)c).Node.Name));

        // The first Tab reaches play again and the second home, so Enter leaves for the home
        // scene.
        f.Host.Press(Key.Tab, Key.Tab, Key.Enter);
        f.Host.StepUntil(() => f.Host.ActiveScene == SceneNames.Home, 600);
    }

    [Fact]
    public void While_a_winner_banner_shows_the_keys_strike_as_at_any_other_time()
    {
        var f = new RoundFixture(gameSeed: true, seed: 3);
        var banners = f.Host.Find("LuckyPlayerPanel");
        // Both conditions must hold in the same frame: a banner on show, and a wheel with a number
        // the player has not struck.
        f.Host.StepUntil(() => banners.Children.Any(b => b.ActiveInHierarchy) && OnAWheel(f).Any(f.Unstruck.Contains), 200_000);
        var number = OnAWheel(f).First(f.Unstruck.Contains);

        f.Press(Key.N);
        // Several called numbers may be waiting, and N need not choose this one first, so it is
        // pressed again until the ring gets there. The counter includes the press made above.
        for (var presses = 1; NumberOf(Cells(f).FocusedCell!) != number; presses++)
        {
            Assert.True(presses < 90, $"N never brought the ring to {number}");
            f.Press(Key.N);
        }

        f.Press(Key.Enter);
        // Without this the strike might have happened after the banner had gone, and the test
        // would say nothing about banners.
        Assert.True(banners.Children.Any(b => b.ActiveInHierarchy), "the banner is still up");
        Assert.DoesNotContain(number, f.Unstruck);
    }

    [Fact]
    public void An_arrow_pressed_while_the_cards_are_still_reading_their_numbers_later_walks_all_ninety()
    {
        var f = new RoundFixture(gameSeed: true);
        // Ready is left out before this press on purpose: the ring must cope with cards that do
        // not hold all their numbers yet.
        f.Press(Key.Left);
        var start = Cells(f).FocusedCell;
        f.Ready();

        var seen = new HashSet<int>();
        // The set starts empty and the starting cell is not added. Ninety presses give ninety
        // different numbers only if no cell is skipped or repeated, and the ninetieth then closes
        // the circle on the starting cell.
        for (var i = 0; i < 90; i++)
        {
            f.Press(Key.Left);
            seen.Add(NumberOf(Cells(f).FocusedCell!));
        }

        Assert.Equal(Enumerable.Range(1, 90), seen.Order());
        Assert.Same(start, Cells(f).FocusedCell);
    }

    private static IEnumerable<int> OnAWheel(RoundFixture f)
    {
        var wheels = f.Round.wheelsList;
        for (var w = 0; w < wheels.ChildCount; w++)
        {
            // A wheel whose text is not a number is passed over. The wheels are read while the
            // sequence is enumerated, so a condition tested after each step sees their current
            // numbers.
            if (int.TryParse(wheels.GetChild(w).Get<OnWheel>().numberText.Text, CultureInfo.InvariantCulture, out var n))
            {
                yield return n;
            }
        }
    }
}
