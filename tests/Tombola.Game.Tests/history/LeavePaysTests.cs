using Tombola.Engine.Preferences;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.History;

/// <summary>
/// A round left before its end pays what the player had won so far, once, and records it as left with those
/// coins; the balance every screen shows is the profile's.
/// </summary>
public sealed class LeavePaysTests
{
    /// <summary>
    /// Seed 1211 on set 14 at price 10 with auto-daub: the player takes the last line (50 coins) at call 21 and no
    /// other gift by call 23.
    /// </summary>
    private static RecordedGame LastLineWon(IPreferenceStore? preferences = null, Func<RecordedGame, bool>? until = null)
    {
        var game = new RecordedGame(seed: 1211, preferences: preferences);
        AutoDaubSetting.Write(game.Host.Preferences, on: true);
        CallSpeed.Write(game.Host.Preferences, CallSpeed.Faster);
        game.StartRound(set: 14, price: 10);
        game.Play(PlayerMode.Absent, () => until?.Invoke(game) ?? game.Round is { CallCount: 23 });
        return game;
    }

    private static bool PlayerWon(RecordedGame game) => game.Host.World.Registered<OnSet>() is { myGifts.Count: > 0 };

    private static void LeaveForHome(RecordedGame game)
    {
        game.Host.LoadScene(SceneNames.Home);
        game.Host.Step();
    }

    [Fact]
    public void Leaving_after_a_gift_pays_it_and_records_the_round_as_left_with_its_coins()
    {
        var game = LastLineWon();
        Assert.Equal(90, game.Balance);

        LeaveForHome(game);

        var round = Assert.Single(game.History.Rounds);
        Assert.Equal((false, 23, 50, 75), (round.Finished, round.Calls, round.Coins, round.Score));
        Assert.Equal([GiftKeys.LastLine], round.PlayerGifts);
        Assert.Equal(21, round.Gifts.Single(g => g.ByPlayer).Call);
        Assert.Equal((90, 140), (round.BalanceBefore, round.BalanceAfter));
        Assert.Equal(140, game.Balance);
        Assert.Equal("140", game.Host.Text("Coins"));
    }

    [Theory]
    [InlineData("before the record")]
    [InlineData("after the record")]
    [InlineData("after the balance")]
    [InlineData("not killed")]
    public void A_kill_while_leaving_pays_the_gift_once_at_the_next_start(string killed)
    {
        var prefs = new WriteSnapshots();
        var game = LastLineWon(prefs);
        prefs.Watch(IConstants.playerCoins, ProfileKeys.LastPaidRound);
        var inPlay = game.History.Rounds[^1];
        LeaveForHome(game);
        Assert.Equal(3, prefs.Before.Count);

        // The profile as a kill left it: before the round's record in play was brought up to the leave (the paid
        // mark lowered first), before the balance was written, before the paid mark, or whole.
        var history = game.History;
        var left = killed switch
        {
            "before the record" => prefs.Before[0],
            "after the record" => prefs.Before[1],
            "after the balance" => prefs.Before[2],
            _ => new MemoryPreferenceStore(prefs.Values),
        };
        if (killed == "before the record")
        {
            Assert.True(inPlay.InPlay);
            history = new RoundHistory(new HistoryTotals(), [inPlay], game.History.Time);
        }

        var restarted = new RecordedGame(history: history, preferences: left, coins: null);
        restarted.Host.LoadScene(SceneNames.Home);
        restarted.Host.Step();

        Assert.Equal(140, restarted.Balance);
        Assert.Equal("140", restarted.Host.Text("Coins"));
        Assert.Single(restarted.History.Rounds);
        Assert.Equal(1, restarted.Host.Preferences.GetInt(ProfileKeys.LastPaidRound));
    }

    [Theory]
    [InlineData(false, 50)]
    // The question stops the round's clock in the frame it opens, before the strike that would have won.
    [InlineData(true, 0)]
    public void A_leave_in_the_frame_of_the_claim_pays_what_was_won_by_then(bool byButton, int coins)
    {
        // The frame in which the auto-daub's strike takes the last line.
        var claimed = LastLineWon(until: PlayerWon).Host.Frame;
        var game = LastLineWon(until: g => g.Host.Frame == claimed - 1);
        Assert.False(PlayerWon(game));

        if (byButton)
        {
            game.Host.Tap("LeaveButton");
            game.Host.Tap("ConfirmLeaveButton");
            game.Host.Step();
        }
        else
        {
            // The window closed in the very frame of the claim.
            game.Host.Step();
            Assert.True(PlayerWon(game));
            game.Host.Close();
        }

        var round = Assert.Single(game.History.Rounds);
        Assert.Equal((false, coins, coins / 50), (round.Finished, round.Coins, round.PlayerGifts.Count));
        Assert.Equal(90 + coins, game.Balance);
    }

    [Fact]
    public void A_replay_of_the_round_left_with_a_gift_costs_nothing_pays_nothing_and_records_nothing()
    {
        var game = LastLineWon();
        LeaveForHome(game);
        var round = game.History.Rounds[^1];

        Replay.Request(game.Host.World, round);
        game.Host.Step();
        game.Play(PlayerMode.Absent, () => game.Round is { CallCount: 22 });
        Assert.Equal([GiftKeys.LastLine], game.Host.World.Instance<OnSet>().myGifts);
        Assert.Equal("140", game.Host.Text("Coins"));
        LeaveForHome(game);

        Assert.Single(game.History.Rounds);
        Assert.Equal(140, game.Balance);
        Assert.Equal("140", game.Host.Text("Coins"));
    }

    [Fact]
    public void Settling_a_left_round_pays_its_gifts_at_its_price_and_amends_a_round_already_recorded()
    {
        var history = RoundHistory.InMemory();
        var prefs = new MemoryPreferenceStore();
        // Coins and score as written are not trusted: the gifts and the price decide them.
        var inPlay = HistoryTotalsTests.Round(1, GiftKeys.FirstLine) with { Price = 25, Coins = 0, Score = 0, BalanceBefore = 75, Finished = true };
        history.Append(inPlay);

        var left = RoundPayment.SettleLeft(history, prefs, inPlay with { PlayerGifts = [GiftKeys.FirstLine, GiftKeys.Corners] });

        Assert.Equal((false, 150, 225, 225), (left.Finished, left.Coins, left.Score, left.BalanceAfter));
        Assert.Same(left, Assert.Single(history.Rounds));
        Assert.Equal((225, 1), (prefs.GetInt(IConstants.playerCoins), prefs.GetInt(ProfileKeys.LastPaidRound)));
        Assert.Equal(150, history.Totals.CoinsWon);

        // Settled again, as a second leave or a restart would: nothing more is paid.
        RoundPayment.SettleLeft(history, prefs, left);
        Assert.Equal((225, 150), (prefs.GetInt(IConstants.playerCoins), history.Totals.CoinsWon));
    }

    /// <summary>A profile in memory that keeps a copy of itself before each write of the keys it watches.</summary>
    private sealed class WriteSnapshots : MemoryPreferenceStore, IPreferenceStore
    {
        private string[] watched = [];

        public List<MemoryPreferenceStore> Before { get; } = [];

        public void Watch(params string[] keys) => watched = keys;

        void IPreferenceStore.SetInt(string key, int value)
        {
            if (watched.Contains(key))
            {
                Before.Add(new MemoryPreferenceStore(Values));
            }

            SetInt(key, value);
        }
    }
}
