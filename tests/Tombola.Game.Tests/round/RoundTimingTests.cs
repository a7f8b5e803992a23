/*
 * Runs whole rounds in a headless host and checks when numbers are drawn, what ends the drawing
 * and what a round sets up as it starts. Each test builds its own RoundFixture, steps the host by
 * frames or seconds, then reads the recorded calls and the round's public state. The clock runs at
 * 60 frames a second, so waits can be checked to the exact frame. Tests that pass poots: false
 * leave out the computer players, whose telling would lengthen the gap between calls.
 */
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

public class RoundTimingTests
{
    [Fact]
    public void First_call_comes_two_seconds_after_start_and_the_next_five_seconds_after_the_last_poot_is_told()
    {
        var f = new RoundFixture();
        f.Host.StepUntil(() => f.Calls.Count == 2, 2000);

        Assert.Equal(2.0, f.Calls[0].Time, 6);
        // The fixture has already run frame 1 when it returns, and the 2 s wait adds 120 frames,
        // which gives 121.
        Assert.Equal(121, f.Calls[0].Frame);
        // The first poot is told in the frame of the call and the other 98 at the ends of the frames that follow;
        // the wait of 5 s (300 frames) begins at the end of the frame after the last one.
        Assert.Equal(99, f.Round.pootList.ChildCount);
        Assert.Equal(f.Calls[0].Frame + 98 + 300, f.Calls[1].Frame);
    }

    [Fact]
    public void A_round_that_is_not_ended_early_calls_every_number_once_then_ends_after_the_last_wait()
    {
        var f = new RoundFixture(poots: false);
        f.RunToEnd();

        Assert.Equal(90, f.Calls.Count);
        Assert.Equal(Enumerable.Range(1, 90), f.Calls.Select(c => c.Number).Order());
        // Sorting in the line above proves that each number came once; this one proves that they
        // were not simply called in ascending order.
        Assert.NotEqual(Enumerable.Range(1, 90), f.Calls.Select(c => c.Number));
        Assert.Empty(f.Round.setNumbers);
        // With no poots to tell, the round end follows the ninetieth call's 5 s wait.
        Assert.Equal(f.Calls[^1].Time + 5, f.Host.Time, 3);
        Assert.Equal(1, f.RoundEnds);

        // Ten seconds is twice the wait between calls, so a draw still scheduled after the end
        // would show up here as a ninety-first call.
        f.Host.StepSeconds(10);
        Assert.Equal(90, f.Calls.Count);
    }

    [Fact]
    public void The_same_seed_calls_the_same_numbers()
    {
        int[] FirstCalls(int seed)
        {
            var f = new RoundFixture(seed: seed, poots: false);
            f.Host.StepUntil(() => f.Calls.Count == 5, 5000);
            return [.. f.Calls.Select(c => c.Number)];
        }

        Assert.Equal(FirstCalls(7), FirstCalls(7));
    }

    [Fact]
    public void Once_the_round_has_ended_a_draw_calls_nothing_even_with_numbers_left()
    {
        var f = new RoundFixture(poots: false);
        f.Host.StepUntil(() => f.Calls.Count == 1, 500);
        // Ends the round by hand after one call, while 89 numbers are still in the pool, so that
        // only the ended state can stop the draw that follows.
        f.Round.StartCoroutine(f.Round.gameIsFinesh());
        f.Round.randomWheelNum();

        f.Host.StepSeconds(12);
        Assert.Single(f.Calls);
        // 90 less the one call leaves 89: the refused draw must not take a number out of the pool
        // either.
        Assert.Equal(89, f.Round.setNumbers.Count);
    }

    [Fact]
    public void A_draw_with_an_empty_pool_does_nothing_and_schedules_nothing()
    {
        var f = new RoundFixture(poots: false);
        f.Host.Step();
        f.Round.setNumbers.Clear();
        // Both counts are read just before the draw, so work that was already waiting, such as the
        // first call, cancels out of the comparison.
        var pending = f.Host.World.Scheduler.PendingCallCount;
        var tasks = f.Host.World.Scheduler.LiveTaskCount;
        f.Round.randomWheelNum();
        Assert.Equal(pending, f.Host.World.Scheduler.PendingCallCount);
        Assert.Equal(tasks, f.Host.World.Scheduler.LiveTaskCount);

        Assert.Empty(f.Calls);
        Assert.False(f.Round.IsFinesh);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(100, 99)]
    [InlineData(42, 41)]
    public void The_chosen_set_number_counts_from_one(int setNumber, int index)
    {
        var f = new RoundFixture(setNumber: setNumber);
        Assert.Equal(index, f.Round.mySetNumber);
        // The player takes the place of the poot with that index: choosing set 42 gives index 41,
        // and no poot is named Player#_41.
        Assert.DoesNotContain(f.Poots, p => p.pootName == $"Player#_{index}");
    }

    [Theory]
    [InlineData(25, 100, 75)]
    [InlineData(0, 100, 100)]
    [InlineData(10, 10, 0)]
    public void The_price_is_charged_when_the_game_scene_starts(int price, int balance, int after)
    {
        // No step follows the constructor, so the charge and the coin label must both be done by
        // the time the fixture returns.
        var f = new RoundFixture(price: price, coins: balance);
        Assert.Equal(after, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Equal(after.ToString(), f.Round.Coins.Text);
    }

    [Fact]
    public void The_players_name_is_shown_shaped_with_arabic_indic_digits()
    {
        var f = new RoundFixture(name: "سامي 7");
        Assert.Equal(Tests.Text.NameDisplayForms.Sami7, f.Round.PlayerName.Text);
        Assert.Contains('\u0667', f.Round.PlayerName.Text);
    }

    [Fact]
    public void The_players_name_is_shown_without_its_vowel_marks()
    {
        // "سَامي" with a fatha (U+064E) over the seen.
        var f = new RoundFixture(name: "\u0633\u064E\u0627\u0645\u064A");
        Assert.Equal(Tests.Text.NameDisplayForms.Sami, f.Round.PlayerName.Text);
    }
}
