/*
 * Checks how a number the player strikes is marked, taken out of the card and set lists and turned
 * into gift claims. One group of tests puts numbers on the wheels with ShowOnWheel and taps cells
 * through the host, so the wheel check is part of the path. The other group calls the fixture's
 * Strike, which goes straight to the set's removal code and needs no wheel. Results are read from
 * the cell labels, the lists still to be struck, the set's gift lists and the claims the fixture
 * records.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Round;

public class DaubingTests
{
    /// <summary>
    /// Computer players are removed, so no rival can take a gift before the player's strikes claim
    /// it.
    /// </summary>
    private static RoundFixture ReadyRound() => new RoundFixture(poots: false).Ready();

    /// <summary>A ready round whose own draws find the pool empty, so that only the test puts numbers on the wheels.</summary>
    private static RoundFixture RoundWithoutDraws()
    {
        var f = ReadyRound();
        // A draw of the round's own would move each number on by one wheel, and a test that counts
        // wheels would then look at the wrong one.
        f.Round.setNumbers.Clear();
        return f;
    }

    private static void ShowOnWheel(RoundFixture f, int number)
    {
        // PushStack runs up to its first wait as it is started, so wheel 0 holds the number at
        // once; the cascade to the further wheels needs stepped time.
        f.Round.StartCoroutine(f.Round.PushStack(number));
    }

    /// <summary>Numbers that follow a call onto the wheels, none of them on card 0.</summary>
    private static readonly int[] LaterCalls = [50, 51, 53, 54];

    /// <summary>
    /// Positions count the blanks too: on card 0, position 0 holds 1, position 1 is blank, and 2, 4
    /// and 8 hold 22, 40 and 82.
    /// </summary>
    private static Label Cell(RoundFixture f, int card, int position) => f.Card(card).cardNumList[position];

    [Fact]
    public void A_tap_on_a_number_that_stands_on_a_wheel_strikes_it_everywhere_and_marks_the_cell()
    {
        var f = ReadyRound();
        ShowOnWheel(f, 22);
        f.Host.Tap(Cell(f, 0, 2).Node);

        var cell = Cell(f, 0, 2);
        Assert.Equal("X", cell.Text);
        Assert.Equal(Color.Red, cell.Color);
        Assert.Equal(80, cell.FontSize);
        Assert.DoesNotContain(22, f.Card(0).firstLine);
        Assert.DoesNotContain(22, f.Card(0).allCard);
        Assert.DoesNotContain(22, f.Set.firstHLine_1);
        // A strike empties the number out of the lists still to be completed, but the table of
        // positions keeps it.
        Assert.Equal(22, f.Card(0).valuePosInCard[2]);
    }

    [Fact]
    public void The_number_in_a_cards_first_cell_is_marked_like_any_other()
    {
        var f = ReadyRound();
        // No wheel shows 1 here: the removal code marks the cell by itself, whether or not a tap
        // led to it.
        f.Strike(1);

        Assert.Equal("X", Cell(f, 0, 0).Text);
        Assert.Equal(Color.Red, Cell(f, 0, 0).Color);
        // Cell 0 of card 1 holds 2, which is not struck.
        Assert.Equal("2", Cell(f, 1, 0).Text);
    }

    [Fact]
    public void Taps_that_do_not_count_change_nothing()
    {
        var f = ReadyRound();
        ShowOnWheel(f, 40);
        f.Host.Tap(Cell(f, 0, 2).Node);   // 22: on the card, on no wheel
        f.Host.Tap(Cell(f, 0, 1).Node);   // a blank
        f.Host.Tap(Cell(f, 0, 4).Node);   // 40: struck
        f.Host.Tap(Cell(f, 0, 4).Node);   // 40 again: the cell shows X now

        Assert.Equal("22", Cell(f, 0, 2).Text);
        // Only 40 is gone from 1, 22, 40, 68, 82, so neither the number on no wheel, the blank nor
        // the second tap on 40 removed anything.
        Assert.Equal([1, 22, 68, 82], f.Card(0).firstLine);
        Assert.Empty(f.Set.myGifts);
    }

    [Fact]
    public void A_number_pushed_off_the_wheels_can_no_longer_be_struck()
    {
        var f = ReadyRound();
        // Five wheels hold five numbers, so the five calls after 1 are just enough to push it off
        // the last wheel.
        foreach (var n in new[] { 1, 50, 51, 53, 54, 55 })
        {
            ShowOnWheel(f, n);
            f.Host.StepSeconds(0.5);
        }

        f.Host.Tap(Cell(f, 0, 0).Node);
        Assert.Equal("1", Cell(f, 0, 0).Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_number_can_be_struck_on_whichever_of_the_five_wheels_it_stands(int wheel)
    {
        // The pool is empty because 22 must stand on exactly the wheel under test when the tap
        // comes.
        var f = RoundWithoutDraws();
        ShowOnWheel(f, 22);
        // Each later call moves 22 on by one wheel: for wheel 3, the calls 50, 51 and 53 follow
        // it, and for wheel 0 none does.
        foreach (var n in LaterCalls.Take(wheel))
        {
            f.Host.StepSeconds(0.5);
            ShowOnWheel(f, n);
        }

        // The loop waits before each push, not after it, so the last cascade still needs this time
        // to carry 22 to its wheel.
        f.Host.StepSeconds(0.5);
        Assert.Equal("22", f.Round.wheelsList.GetChild(wheel).Get<Game.Round.OnWheel>().numberText.Text);
        f.Host.Tap(Cell(f, 0, 2).Node);

        Assert.Equal("X", Cell(f, 0, 2).Text);
        Assert.Equal([1, 40, 68, 82], f.Card(0).firstLine);
    }

    [Fact]
    public void The_old_number_of_a_wheel_does_not_count_for_a_tap()
    {
        var f = RoundWithoutDraws();
        // 22 goes to wheel 1 as 50 comes; within the cascade's tenth of a second wheel 0 holds 50 and 22 as its
        // old number, and wheel 1 still shows its blank.
        ShowOnWheel(f, 22);
        f.Host.StepSeconds(1.1);
        ShowOnWheel(f, 50);
        Assert.Equal("22", f.Round.wheelsList.GetChild(0).Get<Game.Round.OnWheel>().oldNumber.Text);

        // At this moment 22 stands only in wheel 0's old number, so the tap counts only if the
        // check reads more than the wheels' current numbers.
        f.Host.Tap(Cell(f, 0, 2).Node);
        Assert.Equal("22", Cell(f, 0, 2).Text);
    }

    /// <summary>
    /// Strikes in order, then the gifts in the order they are claimed. "card" is the four corners
    /// of one card (1, 82, 11, 86), "corners" spans the set, and "sHLine" needs the first lines of
    /// cards 0 and 1 together. One strike can finish several: in the last row 86 completes "lLine",
    /// then "allCard", then "card". In the row that ends with 1, that number completes "corners"
    /// before "card".
    /// </summary>
    public static TheoryData<int[], string[]> Claims => new()
    {
        { [1, 22, 40, 68, 82], ["fLine"] },
        { [4, 23, 32, 59, 72], ["mLine"] },
        { [11, 38, 43, 73, 86], ["lLine"] },
        { [1, 82, 11, 86], ["card"] },
        { [1, 70, 8, 90], ["corners"] },
        { [70, 8, 90, 82, 11, 86, 1], ["corners", "card"] },
        { [1, 22, 40, 68, 82, 2, 21, 33, 52, 70], ["fLine", "sHLine"] },
        { [1, 22, 40, 68, 82, 4, 23, 32, 59, 72, 11, 38, 43, 73, 86], ["fLine", "mLine", "lLine", "allCard", "card"] },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void Completed_patterns_claim_their_gifts_in_order(int[] strikes, string[] gifts)
    {
        var f = ReadyRound();
        f.Strike(strikes);

        Assert.Equal(gifts, f.Set.myGifts);
        Assert.Equal(gifts, f.Claims.Select(c => c.Gift));
        Assert.All(f.Claims, c => Assert.Equal("player", c.Winner));
        // A round starts with seven gifts open, and each claim takes one off the list.
        Assert.Equal(7 - gifts.Length, f.Set.giftList.Count);
        // No frame has passed since the strikes, so the banners are all still up and can be
        // counted.
        Assert.Equal(gifts.Length, f.Round.luckyPlayerPanel.ChildCount);
        Assert.Equal(gifts.Length, f.Host.Sound.Played.Count(p => p.Clip == "dombly"));
        Assert.Equal(gifts.Select(g => new TakenGift(g, "player", 0)), f.Round.Changes.Taken);
    }

    [Fact]
    public void A_claim_marks_the_gift_taken_in_the_menu_and_shows_a_banner_for_two_seconds()
    {
        var f = ReadyRound();
        f.Strike(1, 22, 40, 68, 82, 4, 23, 32, 59, 72, 11, 38, 43, 73, 86);

        var fLine = f.Set.giftsMenu.Find("fLine")!;
        // The strikes complete card 0 and with it five gifts; "corners" needs numbers of other
        // cards too, so its picture must stay as it was.
        Assert.Equal("gift-taken", fLine.GetChild(0).Get<Picture>().Sprite);
        Assert.Equal("gift", f.Set.giftsMenu.Find("corners")!.GetChild(0).Get<Picture>().Sprite);
        var banners = f.Round.luckyPlayerPanel.Children.Select(b => b.Find("Text")!.Get<Label>().Text);
        // "فزت بهدية متراكم!"
        Assert.Contains("!" + FixedTexts.GiftLabels[5] + " \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFE95\uFEB0\uFED3", banners);

        f.Host.StepSeconds(2);
        Assert.Equal(0, f.Round.luckyPlayerPanel.ChildCount);
    }

    [Fact]
    public void A_gift_taken_by_someone_else_is_not_claimed_again()
    {
        var f = new RoundFixture().Ready();
        // Taking the gift through the set removes it from the lists of the computer players as
        // well, which is why this round keeps them.
        f.Host.RunGameCode(() => f.Set.collectGifts("fLine"));

        Assert.All(f.Poots, p => Assert.DoesNotContain("fLine", p.giftList));
        f.Strike(1, 22, 40, 68, 82);

        Assert.Empty(f.Set.myGifts);
        Assert.Equal("gift-taken", f.Set.giftsMenu.Find("fLine")!.GetChild(0).Get<Picture>().Sprite);
    }

    [Fact]
    public void The_players_claim_of_the_last_gift_ends_the_round_and_counts_that_gift()
    {
        var f = ReadyRound();
        // With one gift open, the strike of 82 claims it, empties the list and so triggers the
        // round end in the same call.
        f.Set.giftList.RemoveAll(g => g != "fLine");
        f.Strike(1, 22, 40, 68, 82);

        Assert.True(f.Round.IsFinesh);
        Assert.Contains("GiftList Number = 0", f.Host.LogLines);
        f.Host.Step(2);
        Assert.True(f.Round.fenishPanel.ActiveSelf);
        // The coins are those of a first line at the fixture's default price of 25, so the claim
        // was entered before the round end added up.
        Assert.Equal("100", f.Round.fenishPanel.Find("Coins")!.Get<Label>().Text);
    }
}
