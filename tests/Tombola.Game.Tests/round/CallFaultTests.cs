using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Round;

/// <summary>A call that fails ends the round the usual way, once: the player has paid and is paid what he won.</summary>
public class CallFaultTests
{
    [Fact]
    public void A_call_whose_number_clip_is_missing_is_logged_and_ends_the_round_once_with_the_winnings_paid()
    {
        var f = new RoundFixture(price: 25, coins: 100, poots: false).Ready();
        f.Host.World.Instance<soundManager>().soundNumberClips = [];
        f.Set.myGifts.Add("fLine");

        f.Host.StepSeconds(1.5);

        Assert.True(f.Round.IsFinesh);
        Assert.Single(f.Calls);
        Assert.Single(f.Host.LogLines, l => l.StartsWith("Round: the call of ", StringComparison.Ordinal) && l.EndsWith("the round ends", StringComparison.Ordinal));
        f.Host.Step(3);
        Assert.True(f.Round.fenishPanel.ActiveSelf);

        // 100 less the price of 25, plus the 100 of the first line.
        Assert.Equal(175, f.Host.Preferences.GetInt("playerCoins"));

        f.Host.StepSeconds(30);
        Assert.Equal(1, f.RoundEnds);
        Assert.Single(f.Calls);
        Assert.Equal(175, f.Host.Preferences.GetInt("playerCoins"));
    }

    [Fact]
    public void A_fault_the_engine_reports_inside_a_call_is_not_hidden_by_the_draw()
    {
        // The test host throws every fault of game code out of the frame; a draw that swallowed it would let a
        // broken wheel pass unseen.
        var f = new RoundFixture(poots: false).Ready();
        f.Round.wheelsList.GetChild(0).Get<OnWheel>().numberText = null!;

        Assert.Throws<Engine.Scenes.GameCodeException>(() => f.Host.StepSeconds(1.5));
    }
}
