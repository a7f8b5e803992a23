/*
 * Checks whole simulated rounds: that they repeat exactly, who wins the gifts and what they pay,
 * and how the player's speed affects the outcome. Most rounds come from the PlayedRounds cache,
 * keyed by seed and player mode, with set and price constant; a test calls RoundSimulator.Play
 * itself when it needs a fresh run or an unusual delay. Comparing an absent player with an active
 * one on the same seed separates what the player changes from what the seed decides.
 */
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.Simulation;

public sealed class RoundSimulatorTests
{
    [Fact]
    public void The_same_seed_set_and_player_play_the_same_round_line_for_line()
    {
        var seed = PlayedRounds.SeedsThePlayerWins[0];
        var first = RoundJson.Lines(PlayedRounds.Get(seed, PlayerMode.Auto()));
        // Played afresh, because the cache would hand back the same object and the comparison
        // would prove nothing.
        var again = RoundJson.Lines(RoundSimulator.Play(seed, PlayedRounds.Set, PlayedRounds.Price, PlayerMode.Auto()));

        Assert.Equal(first, again);
    }

    [Fact]
    public void With_the_player_absent_the_poots_win_all_seven_gifts_once_each_and_the_player_nothing()
    {
        var round = PlayedRounds.Get(PlayedRounds.SeedsThePlayerWins[0], PlayerMode.Absent);

        Assert.Equal(GiftKeys.All.Order(), round.Claims.Select(c => c.Gift).Order());
        Assert.All(round.Claims, c => Assert.StartsWith("Player#_", c.Winner));
        Assert.DoesNotContain(round.Claims, c => c.Winner == $"Player#_{PlayedRounds.Set - 1}");
        Assert.Equal((0, 0), (round.End.Coins, round.End.Score));
        Assert.Empty(round.End.Gifts);
    }

    [Theory]
    [MemberData(nameof(WinningSeeds))]
    public void The_automatic_player_wins_gifts_and_is_paid_for_them_at_the_price(int seed)
    {
        var round = PlayedRounds.Get(seed, PlayerMode.Auto());
        var won = round.Claims.Where(c => c.Winner == "player").Select(c => c.Gift).ToList();
        // Payouts at price 25, in the order of GiftKeys.All; the two lists must stay aligned. The
        // score is one and a half times the coins, so 150 coins give 225.
        int[] coinsAt25 = [100, 100, 100, 50, 50, 250, 150];
        var coins = won.Sum(g => coinsAt25[GiftKeys.All.ToList().IndexOf(g)]);

        Assert.NotEmpty(won);
        Assert.Equal(won, round.End.Gifts);
        Assert.Equal((coins, coins + coins / 2), (round.End.Coins, round.End.Score));
    }

    [Fact]
    public void The_players_taps_do_not_change_the_draws()
    {
        var seed = PlayedRounds.SeedsThePlayerWins[0];
        var absent = PlayedRounds.Get(seed, PlayerMode.Absent).Calls.ToList();
        var auto = PlayedRounds.Get(seed, PlayerMode.Auto()).Calls.ToList();
        // The two rounds may end after different numbers of calls, so only their common start is
        // compared, and it must be long enough to mean something.
        var shared = Math.Min(absent.Count, auto.Count);

        Assert.True(shared > 20);
        Assert.Equal(absent.Take(shared), auto.Take(shared));
    }

    [Fact]
    public void A_number_left_the_wheels_before_a_slow_player_taps_it_so_he_strikes_nothing()
    {
        // A number stands on the five wheels for five calls of about 6.6 s each.
        var seed = PlayedRounds.SeedsThePlayerWins[0];
        // Forty seconds is longer than the roughly 33 s (5 × 6.6) a number stays tappable.
        var slow = RoundSimulator.Play(seed, PlayedRounds.Set, PlayedRounds.Price, PlayerMode.Auto(40));
        var absent = PlayedRounds.Get(seed, PlayerMode.Absent);

        // The first line names the player mode and so differs; all that follows must match.
        Assert.Equal(RoundJson.Lines(absent).Skip(1), RoundJson.Lines(slow).Skip(1));
    }

    [Fact]
    public void Calls_count_from_one_and_every_line_comes_in_the_order_it_happened()
    {
        var round = PlayedRounds.Get(PlayedRounds.SeedsThePlayerWins[1], PlayerMode.Auto());
        var frames = round.Lines.Skip(1).Select(FrameOf).ToList();

        Assert.IsType<RoundBegun>(round.Lines[0]);
        Assert.IsType<RoundEnd>(round.Lines[^1]);
        Assert.Equal(Enumerable.Range(1, round.Calls.Count()), round.Calls.Select(c => c.Position));
        Assert.Equal(frames.Order(), frames);
        Assert.Equal(PlayedRounds.SeedsThePlayerWins[1], round.Begun.Seed);
    }

    public static TheoryData<int> WinningSeeds() => [.. PlayedRounds.SeedsThePlayerWins];

    /// <summary>
    /// RoundBegun has no frame and would throw here, so callers skip the first line.
    /// </summary>
    private static long FrameOf(RoundLine line) => line switch
    {
        NumberCall c => c.Frame,
        GiftClaim g => g.Frame,
        RoundEnd e => e.Frame,
        _ => throw new ArgumentException(line.ToString()),
    };
}
