using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.Robustness;

[Collection(MemoryMeasurement.Name)]
public sealed class SoakTests
{
    private const int Rounds = 10;
    private const int Price = 10;

    // A round in the game scene holds about 600 KB; a run that kept every round would pass this in two rounds.
    // What does grow is the headless host's own record of log lines and sounds, about 15 KB a round.
    private const long AllowedGrowth = 1024 * 1024;

    /// <summary>
    /// Ten rounds in one process, each played to its end by the automatic player and left by the result panel's
    /// home button, the balance checked after every frame. The rounds run at twenty times the game's pace, so
    /// the poots win in a few thousand frames.
    /// </summary>
    [Fact]
    public void Ten_rounds_in_a_row_leave_no_nodes_tasks_or_memory_behind()
    {
        var host = new HeadlessHost(w => TombolaGame.Install(w), new HeadlessOptions { Seed = 5, TimeScale = 20 });
        var events = new RoundEvents();
        host.World.AddService(events);
        var ledger = new BalanceLedger(host, events);
        GoHome(host, () => host.LoadScene(SceneNames.Home), ledger);
        var atHome = Census(host);
        var memory = new List<long>();
        var controllers = new List<WeakReference>();
        var winnings = 0;

        for (var r = 0; r < Rounds; r++)
        {
            var round = RoundSimulator.PlayIn(host, setNumber: 1 + 37 * r % 100, Price, PlayerMode.Auto(1), afterFrame: ledger.Check);
            controllers.Add(new WeakReference(host.World.Instance<GameplayManager>()));
            winnings += round.End.Coins;

            GoHome(host, () => host.Tap("HomeButton"), ledger);
            Assert.Equal(atHome, Census(host));
            memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        Assert.True(winnings > 0, "The player won nothing in ten rounds, so no payout was checked.");
        Assert.Equal(FirstRunGrant.Coins - Rounds * Price + winnings, host.Preferences.GetInt(IConstants.playerCoins));

        // The last round's controller stays registered until the next round's replaces it; none older survives.
        Assert.All(controllers.SkipLast(1), c => Assert.False(c.IsAlive));
        Assert.True(memory[^1] - memory[1] < AllowedGrowth, $"Memory after each round: {string.Join(", ", memory.Select(m => m / 1024 + " KB"))}");
    }

    private static void GoHome(HeadlessHost host, Action leave, BalanceLedger ledger)
    {
        leave();
        ledger.Check();
        host.StepUntil(() =>
        {
            ledger.Check();
            return host.ActiveScene == SceneNames.Home;
        }, 600);
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            ledger.Check();
        }
    }

    private static (int Nodes, int Tasks, int Calls) Census(HeadlessHost host) =>
        (host.World.LiveNodeCount, host.World.Scheduler.LiveTaskCount, host.World.Scheduler.PendingCallCount);
}
