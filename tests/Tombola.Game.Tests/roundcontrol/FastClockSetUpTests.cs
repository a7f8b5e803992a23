using Tombola.Game.Simulation;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.RoundControl;

/// <summary>
/// The set is laid out one card per frame; on a clock so fast that two seconds pass in two frames, the first call
/// must still wait for the last card, or the player's first strike finds empty patterns and claims them all.
/// </summary>
public class FastClockSetUpTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void The_first_call_comes_after_the_last_card_and_a_first_strike_claims_nothing(float timeScale)
    {
        var f = new RoundFixture(gameSeed: true, poots: false);
        f.Host.World.Clock.TimeScale = timeScale;
        AutoDaub.Install(f.Host.World, 0.5);

        f.Host.StepUntil(() => f.Calls.Count > 0);
        Assert.True(f.Set.IsLaidOut);
        Assert.All(f.Cards, card => Assert.Equal(15, card.valuePosInCard.Count(n => n != 0)));

        f.Host.StepUntil(() => f.Calls.Count >= 4, 100_000);
        f.Host.Step(2);
        Assert.Empty(f.Claims);
    }
}
