/*
 * Checks both ends of watching a recorded round again: a record that can be replayed runs to a
 * verdict, and one that cannot is refused while the record screen stays up. The replay tests play
 * or leave a round through RecordedGame, run its replay on the same host and compare the resulting
 * ReplayCheck with what was recorded. Fixed seeds make the rounds repeatable, so exact counts can
 * be asserted; changing a seed means working those counts out again. The refusal tests instead
 * give a damaged record to a second game as its whole history and tap the replay button there.
 */
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Set;
using Tombola.Game.Simulation;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.History;

/// <summary>A round watched again from its record plays as it was played, and says so.</summary>
public sealed class ReplayTests
{
    [Fact]
    public void A_round_the_player_won_plays_again_to_the_same_calls_and_gifts_and_the_panel_says_it_matched()
    {
        var game = new RecordedGame(seed: 8);
        var round = game.PlayRound(PlayerMode.Auto());

        var check = game.Watch(round);

        Assert.True(check.Matched);
        // All 58 calls and all 7 gifts come round again, and the player's own single gift is won
        // once more on the replay's cards.
        Assert.Equal((58, 58, 7, 7), (check.RecordedCalls, check.ReplayedCalls, check.RecordedGifts, check.MatchingGifts));
        Assert.Equal([GiftKeys.LastLine], game.Host.World.Instance<OnSet>().myGifts);
        Assert.True(game.Host.Find("ReplayPanel").ActiveInHierarchy);
        Assert.False(game.Host.Find("FenishPanel").ActiveInHierarchy);
        Assert.Equal(ArabicText.Caption(Captions.Matched), game.Host.Text("Verdict"));

        // Escape on the panel goes back to the record screen it came from.
        game.Host.Press(Tombola.Engine.Input.Key.Escape);
        game.Host.StepUntil(() => game.Host.ActiveScene == Tombola.Game.Frontend.SceneNames.Record, 600);
    }

    [Fact]
    public void A_round_left_early_plays_again_up_to_where_it_was_left()
    {
        var game = new RecordedGame(seed: 8);
        // Loading the home scene cuts the round off, so its record stops part-way; the replay must
        // stop after the same number of calls and still mark its own round as finished.
        var round = game.LeaveRoundAfter(170, PlayerMode.Auto());

        var check = game.Watch(round);

        Assert.True(check.Matched);
        Assert.Equal(round.Calls, check.ReplayedCalls);
        Assert.True(game.Round!.IsFinesh);
    }

    [Theory]
    [InlineData(CallSpeed.Faster)]
    [InlineData(CallSpeed.Fast)]
    public void A_round_played_at_normal_speed_matches_its_replay_at_another_speed(string speed)
    {
        var game = new RecordedGame(seed: 8);
        var round = game.PlayRound(PlayerMode.Auto());

        // Written only after the round was played, so the replay alone runs at the new speed.
        CallSpeed.Write(game.Host.Preferences, speed);
        var check = game.Watch(round);

        Assert.True(check.Matched, $"{check}");
    }

    [Fact]
    public void The_player_cannot_strike_in_a_replay()
    {
        var game = new RecordedGame(seed: 9);
        // Nobody strikes in the recorded round, so a strike let through during the replay would
        // show in the set's lists below.
        var round = game.PlayRound(PlayerMode.Absent);

        // The automatic player taps every number of the cards while the replay runs.
        Replay.Request(game.Host.World, round);
        game.Host.Step();
        // Watch would step with an absent player, so the replay is requested and stepped by hand
        // to let one tap.
        game.Play(PlayerMode.Auto(0), () => game.Director is { Verdict: not null });

        Assert.True(game.Director!.Verdict!.Matched);
        var set = game.Host.World.Instance<OnSet>();
        Assert.Empty(set.myGifts);
        // The nine set lines hold the set's ninety numbers until the player strikes one.
        List<int>[] lines = [set.firstHLine_1, set.firstHLine_2, set.firstHLine_3, set.middleHLine_1, set.middleHLine_2,
            set.middleHLine_3, set.lastHLine_1, set.lastHLine_2, set.lastHLine_3];
        Assert.Equal(90, lines.Sum(l => l.Count));
        Assert.Equal(4, set.setCorners.Count);
    }

    /// <summary>
    /// Each case copies the record and changes one thing but leaves it playable, so the replay
    /// reaches a verdict instead of being refused. The change must be a real one for seed 8: its
    /// first gift must not already belong to Player#_1. Dropping the last gift leaves 6 recorded
    /// against the 7 that the replay gives.
    /// </summary>
    public static TheoryData<string, Func<RoundRecord, RoundRecord>> Tampered => new()
    {
        { "a gift given to another computer player", r => r with { Gifts = [.. r.Gifts.Select((g, i) => i == 0 ? g with { Winner = "Player#_1" } : g)] } },
        { "a gift at another call", r => r with { Gifts = [.. r.Gifts.Select((g, i) => i == 2 ? g with { Call = g.Call + 1 } : g)] } },
        { "two numbers swapped", r => r with { Numbers = [r.Numbers[1], r.Numbers[0], .. r.Numbers.Skip(2)] } },
        { "a gift missing", r => r with { Gifts = [.. r.Gifts.SkipLast(1)] } },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void A_record_that_was_changed_does_not_match_its_replay(string change, Func<RoundRecord, RoundRecord> tamper)
    {
        var game = new RecordedGame(seed: 8);
        var round = tamper(game.PlayRound(PlayerMode.Auto()));

        var check = game.Watch(round);

        Assert.False(check.Matched, change);
        Assert.Equal(ArabicText.Caption(Captions.NotMatched), game.Host.Text("Verdict"));
    }
}

/// <summary>A record is checked before it is played again: one the game could not have written is refused with a message.</summary>
public sealed class ReplayRefusalTests
{
    /// <summary>
    /// The number 91 is one past the ninety of a set and stands fourth, after three calls that are
    /// kept; the repeated number is the first call added again at the end.
    /// </summary>
    public static TheoryData<string, Func<RoundRecord, RoundRecord>> BadRecords => new()
    {
        { "set 0", r => r with { Set = 0 } },
        { "set 101", r => r with { Set = 101 } },
        { "set -5", r => r with { Set = -5 } },
        { "price -100000", r => r with { Price = -100_000 } },
        { "a number called twice", r => r with { Numbers = [.. r.Numbers, r.Numbers[0]] } },
        { "number 91", r => r with { Numbers = [.. r.Numbers.Take(3), 91] } },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_record_that_cannot_be_replayed_is_refused_on_the_record_screen_and_nothing_is_stored(string what, Func<RoundRecord, RoundRecord> damage)
    {
        var game = new RecordedGame(seed: 9);
        var round = game.PlayRound(PlayerMode.Absent);
        // The damaged record is the only round in this history, so the button tapped below is its
        // own.
        var history = new RoundHistory(new HistoryTotals(), [damage(round)], game.History.Time);
        var again = new RecordedGame(seed: 9, history: history);
        // A known price to compare with afterwards: a refused record, such as the one priced
        // -100000, must not replace it.
        again.Host.Preferences.SetInt(IConstants.SetPrice, 25);
        again.Host.LoadScene(Tombola.Game.Frontend.SceneNames.Record);
        again.Host.Step(2);

        again.Host.Tap("ReplayButton");
        // These frames give a replay that was wrongly accepted time to leave the record screen.
        again.Host.Step(120);

        Assert.True(again.Host.ActiveScene == Tombola.Game.Frontend.SceneNames.Record, what);
        Assert.Empty(again.Host.World.Errors);
        Assert.Equal(25, again.Host.Preferences.GetInt(IConstants.SetPrice));
        Assert.True(again.Host.Find("ReplayRefused").ActiveSelf);
        Assert.Contains(again.Host.LogLines, l => l.Contains("cannot be played again", StringComparison.Ordinal));
    }
}
