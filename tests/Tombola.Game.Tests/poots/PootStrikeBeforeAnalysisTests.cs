using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Round;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.Poots;

/// <summary>
/// A fast clock makes a poot's first strike fall due before its twenty-frame analysis is over; the strike must
/// wait for the analysis instead of reaching into lists that are not there yet.
/// </summary>
public class PootStrikeBeforeAnalysisTests
{
    [Theory]
    [InlineData(40f)]
    [InlineData(60f)]
    public void A_whole_round_on_a_fast_clock_runs_without_a_fault(float timeScale)
    {
        var host = new HeadlessHost(
            w => TombolaGame.Install(w, new GameOptions { Seed = 3 }),
            new HeadlessOptions { Seed = 3, TimeScale = timeScale, ErrorPolicy = ErrorPolicy.Throw });
        host.Preferences.SetInt("playerCoins", RoundSimulator.StartingCoins);

        var round = RoundSimulator.PlayIn(host, setNumber: 1, price: 25, PlayerMode.Auto(1));

        Assert.Empty(host.World.Errors);
        Assert.Equal(GiftKeys.All.Order(), round.Claims.Select(c => c.Gift).Order());
    }

    [Fact]
    public void Strikes_that_fall_due_during_the_analysis_are_struck_in_call_order_once_it_is_done()
    {
        var f = new PootRound();
        var set = f.CatalogueSet(0);
        var firstLine = set.Take(9).Where(n => n != 0).ToArray();
        var poot = f.AddPootUnanalysed("Early", set);
        poot.rangePickTime = 0;
        foreach (var n in firstLine)
        {
            f.Round.StartCoroutine(poot.removeNumFromLists(n));
        }

        Assert.Empty(poot.fCardLine);
        f.Host.Step(PootRound.AnalysisFrames);

        Assert.Empty(poot.fCardLine[0]);
        Assert.Equal(10 - firstLine.Length, poot.sHLine[0].Count);
        Assert.Contains(("fLine", "Early"), f.Claims);
    }
}
