/*
 * Plays seeded rounds on a recorded game and compares what its history, balance and preferences
 * hold afterwards. Each test starts from 100 coins, so the price taken at the start and the
 * winnings added later can be read off the balance. A round gets into the history by being played
 * out, left early or cut off by the game closing, while a replay reads a record and adds none.
 * Rounds played in one test share the history and the balance, so their order matters.
 */
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.History;

/// <summary>
/// What the history keeps of a round. Seed 8 on set 1 at price 25 is the round the simulation example of docs/CLI.md
/// shows: 58 calls, the automatic player first to "lLine" after call 25, 100 coins and a score of 150.
/// </summary>
public sealed class RoundRecordTests
{
    [Fact]
    public void A_round_the_player_wins_is_recorded_whole_and_its_winnings_paid_after_the_record()
    {
        var game = new RecordedGame(seed: 8);

        var round = game.PlayRound(PlayerMode.Auto());

        Assert.Single(game.History.Rounds);
        Assert.Equal(1, round.Number);
        Assert.Equal(RecordedGame.Now, round.PlayedAt);
        Assert.Equal((8, 1, 25), (round.Seed, round.Set, round.Price));
        Assert.True(round.Finished);
        Assert.Equal(58, round.Calls);
        // As many distinct numbers as calls: none was drawn twice.
        Assert.Equal(58, round.Numbers.Distinct().Count());
        Assert.Equal(82, round.Numbers[0]);
        Assert.Equal(7, round.Gifts.Count);
        // Gifts are recorded in the order they were won, so both sides are sorted to check only
        // that each gift went once.
        Assert.Equal(GiftKeys.All.Order(), round.Gifts.Select(g => g.Gift).Order());
        var mine = Assert.Single(round.Gifts, g => g.ByPlayer);
        Assert.Equal((GiftKeys.LastLine, 25), (mine.Gift, mine.Call));
        Assert.Equal(("fLine", "Player#_93", 17), (round.Gifts[0].Gift, round.Gifts[0].Winner, round.Gifts[0].Call));
        Assert.Equal([GiftKeys.LastLine], round.PlayerGifts);
        Assert.Equal((100, 150), (round.Coins, round.Score));

        // 100 - 25 charged at the start, then 100 won.
        Assert.Equal(75, round.BalanceBefore);
        Assert.Equal(175, game.Balance);
        Assert.Equal(1, game.Host.Preferences.GetInt(ProfileKeys.LastPaidRound));
    }

    [Fact]
    public void A_round_left_early_is_recorded_as_left_with_its_calls_and_gifts_so_far_and_pays_the_player_s_gifts()
    {
        var game = new RecordedGame(seed: 8);

        // Past the player's "lLine" at 163.2 s, before "corners" goes after call 32.
        var round = game.LeaveRoundAfter(170, PlayerMode.Auto());

        Assert.False(round.Finished);
        // The player's gift came at call 25 and "corners" goes after call 32, so the round must
        // stop between them.
        Assert.InRange(round.Calls, 25, 31);
        Assert.Equal(["fLine", "mLine", "card", "lLine"], round.Gifts.Select(g => g.Gift));
        Assert.Equal([GiftKeys.LastLine], round.PlayerGifts);
        // The last line at price 25.
        Assert.Equal((100, 150), (round.Coins, round.Score));
        Assert.InRange(round.EndedAt, 169.9, 170.1);
        Assert.Equal(175, game.Balance);
        Assert.Equal(75, round.BalanceBefore);
        Assert.Equal(1, game.History.Totals.Rounds);
        // A round left early counts among the rounds, and its gift among the gifts won, but not
        // among the finished ones.
        Assert.Equal(0, game.History.Totals.RoundsFinished);
        Assert.Equal(1, game.History.Totals.GiftsWon[GiftKeys.LastLine]);
    }

    [Fact]
    public void A_round_under_way_when_the_game_closes_is_recorded_as_left_once()
    {
        var game = new RecordedGame(seed: 8);
        game.StartRound();
        game.Host.StepSeconds(30);

        game.Host.Close();
        // Leaving the scene after the close is a second occasion to record the same round; the
        // history must still hold one entry.
        game.Host.LoadScene(Tombola.Game.Frontend.SceneNames.Home);
        game.Host.Step();

        var round = Assert.Single(game.History.Rounds);
        Assert.False(round.Finished);
        Assert.InRange(round.Calls, 3, 5);
        Assert.Equal(75, game.Balance);
    }

    [Fact]
    public void Rounds_in_a_row_get_numbers_in_a_row_and_totals_that_add_up()
    {
        var game = new RecordedGame(seed: 8);

        game.PlayRound(PlayerMode.Auto());
        game.LeaveRoundAfter(10, PlayerMode.Absent, price: 10);
        game.PlayRound(PlayerMode.Absent, price: 50);

        Assert.Equal([1, 2, 3], game.History.Rounds.Select(r => r.Number));
        var t = game.History.Totals;
        Assert.Equal(3, t.Rounds);
        Assert.Equal(25 + 10 + 50, t.CoinsSpent);
        Assert.Equal(100, t.CoinsWon);
        // The balance runs 100 - 25 + 100 = 175, then 165 after the price of 10 and 115 after the
        // price of 50.
        Assert.Equal(100 - 85 + 100, game.Balance);
        Assert.Equal(new BestRound(1, 8, 100, RecordedGame.Now), t.Best);
        Assert.Equal(2, t.LongestRunWithoutGift);
        // The two whole rounds gave out 7 gifts each; the count for the one left after 10 s is
        // read from its record.
        Assert.Equal(7 + game.History.Rounds[1].Gifts.Count + 7, t.PlayerGifts + t.ComputerGifts);
    }

    [Fact]
    public void A_replay_is_neither_charged_nor_paid_nor_recorded()
    {
        var game = new RecordedGame(seed: 8);
        var round = game.PlayRound(PlayerMode.Auto());
        // The stored price now differs from the 25 in the record, so a replay that charged it
        // would show as 75 coins instead of 175.
        game.Host.Preferences.SetInt(IConstants.SetPrice, 100);

        var check = game.Watch(round);

        Assert.True(check.Matched);
        Assert.Equal(175, game.Balance);
        Assert.Single(game.History.Rounds);
        Assert.Equal(1, game.History.Totals.Rounds);
    }
}
