/*
 * Checks that a pause stops everything that runs on game time and that a resumed round goes on as
 * if nothing had happened. The tests pause by key or button, step frames while Host.Time stands
 * still, and compare calls, claims, card contents and banners before and after. The last test
 * plays two whole rounds from one seed, one with pauses and one without, and compares their
 * records.
 */
using Tombola.Engine.Input;
using Tombola.Game.Set;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.RoundControl;

public class PauseTests
{
    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void A_paused_round_calls_strikes_and_times_out_nothing(Key key)
    {
        var f = new RoundFixture(gameSeed: true);
        var call = f.NextCall();
        f.Host.Step(30);
        // The banner gives the pause a running timeout to hold back, beside the next call and the
        // poots' strikes.
        f.Host.RunGameCode(() => WinnerBanner.Show("Someone", "fLine"));

        f.Press(key);
        Assert.True(f.Overlay("PauseOverlay"));
        var time = f.Host.Time;
        var poot = f.Poots.Last();
        // The total over the poot's cards is kept as a number, since the lists themselves could
        // change during the pause.
        var pootNumbers = poot.allCard.Sum(c => c.Count);
        f.Host.Step(60 * 60);

        Assert.Equal(time, f.Host.Time);
        Assert.Single(f.Calls);
        Assert.Single(f.Round.luckyPlayerPanel.Children);
        Assert.Equal(pootNumbers, poot.allCard.Sum(c => c.Count));
        Assert.Equal(call.Number, f.Round.list.Single());

        f.Press(key);
        Assert.False(f.Overlay("PauseOverlay"));
        // The banner outlasted 3,600 paused frames yet goes within 2.1 seconds of play, so its
        // timeout counts game time only.
        f.Host.StepSeconds(2.1);
        Assert.Empty(f.Round.luckyPlayerPanel.Children);
        // A total of exactly two shows that the pause saved up no calls to be released on
        // resuming.
        f.NextCall();
        Assert.Equal(2, f.Calls.Count);
    }

    [Fact]
    public void The_pause_button_and_the_resume_button_stop_and_start_the_clock()
    {
        var f = new RoundFixture(gameSeed: true);
        f.Host.Tap("PauseButton");
        var time = f.Host.Time;
        f.Host.Step(10);
        Assert.Equal(time, f.Host.Time);

        f.Host.Tap("ResumeButton");
        f.Host.Step(10);
        Assert.True(f.Host.Time > time);
        Assert.False(f.Overlay("PauseOverlay"));
    }

    [Fact]
    public void No_number_can_be_struck_through_the_pause_overlay()
    {
        var f = new RoundFixture(gameSeed: true, poots: false);
        var call = f.Host.StepUntil(() => f.Calls.Count > 0 && f.PlayerNumbers.Contains(f.Calls[^1].Number), 100_000) >= 0
            ? f.Calls[^1].Number
            : 0;
        f.Press(Key.P);
        // The cell is found by its printed number and tapped at its own node, so only the overlay
        // above can keep the tap from striking it.
        var cell = f.Cards.SelectMany(c => c.cardNumList).First(l => l.Text == call.ToString());
        f.Host.Tap(cell.Node);

        Assert.Contains(call, f.Unstruck);
    }

    /// <summary>
    /// The same seed with and without pauses (during the poots' analysis, during a call's notifications and in
    /// the long wait between calls) calls the same numbers and makes the same claims at the same game times.
    /// </summary>
    [Fact]
    public void A_round_paused_and_resumed_goes_exactly_as_the_round_left_alone()
    {
        // Pause points count the frames the round has run, not those it stood still.
        static RoundFixture Play(IReadOnlyList<int> pauseAt)
        {
            // Auto-daub strikes for the player, so both rounds get the same play without any input
            // that pauses could shift.
            var f = new RoundFixture(gameSeed: true, setNumber: 7, seed: 6, profile: p => p.SetInt("AutoDaub", 1));
            var run = 0;
            while (!f.Round.fenishPanel.ActiveSelf)
            {
                run++;
                Assert.True(run < 200_000, "the result panel never showed");
                if (pauseAt.Contains(run))
                {
                    f.Press(Key.P);
                    f.Host.Step(97);
                    f.Press(Key.Space);
                }
                else
                {
                    f.Host.Step();
                }
            }

            return f;
        }

        var alone = Play([]);
        var paused = Play([10, 125, 700, 3000, 9000]);

        Assert.Equal(alone.Calls.Select(c => (c.Number, c.Time)), paused.Calls.Select(c => (c.Number, c.Time)));
        Assert.Equal(alone.TimedClaims, paused.TimedClaims);
        // Claims by the player and by others must both occur, or the equality above could hold for
        // lists that prove little.
        Assert.Contains(alone.Claims, c => c.Winner == "player");
        Assert.Contains(alone.Claims, c => c.Winner != "player");
        Assert.Equal(alone.Host.Preferences.GetInt("playerCoins"), paused.Host.Preferences.GetInt("playerCoins"));
        // Five pauses of 97 frames make 485 extra frames. Had the round ended before one of the
        // pause points, only about 388 would have been added and this would fail.
        Assert.True(paused.Host.Frame > alone.Host.Frame + 5 * 97);
    }
}
