using Tombola.Game.Simulation;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Simulation;

public class AutoDaubTests
{
    [Fact]
    public void The_automatic_player_strikes_the_players_numbers_as_they_are_called()
    {
        var f = new RoundFixture(poots: false);
        AutoDaub.Install(f.Host.World, 1);
        f.Host.StepSeconds(120);

        var struck = Enumerable.Range(0, 6).SelectMany(k => f.Card(k).cardNumList).Count(l => l.Text == "X");
        var called = f.Calls.Count(c => f.Host.Frame - c.Frame > 60);
        Assert.True(struck > 0);
        // Every number of the set is on the player's cards, so each call old enough has been struck.
        Assert.Equal(called, struck);
    }
}
