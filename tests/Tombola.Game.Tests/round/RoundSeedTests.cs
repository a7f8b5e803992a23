/*
 * Checks that a seed given in GameOptions fixes the numbers of a whole run of rounds. Each load of
 * the game scene begins a new round, which takes the next seed and logs it. A round can therefore
 * be replayed alone by starting a new run from its own seed.
 */
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;

namespace Tombola.Game.Tests.Round;

/// <summary>With a seed given, the rounds of one run draw from that seed, the next, and so on.</summary>
public class RoundSeedTests
{
    [Theory]
    [InlineData(7, new[] { 7, 8, 9 })]
    [InlineData(0, new[] { 0, 1, 2 })]
    [InlineData(int.MaxValue - 1, new[] { int.MaxValue - 1, int.MaxValue, 0 })]
    public void Each_round_of_a_run_takes_the_next_seed(int seed, int[] rounds)
    {
        var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { Seed = seed }));
        new Node(host.World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = 1);

        var seen = new List<int>();
        foreach (var _ in rounds)
        {
            host.LoadScene(SceneNames.Game);
            host.Step();
            seen.Add(host.World.Instance<GameplayManager>().RoundSeed);
        }

        Assert.Equal(rounds, seen);
        Assert.Equal(rounds.Select(r => $"Round seed = {r}"), host.LogLines.Where(l => l.StartsWith("Round seed = ")));
    }

    [Fact]
    public void A_round_replayed_alone_from_its_seed_calls_the_same_numbers_as_in_the_run()
    {
        static List<int> FirstCalls(HeadlessHost host)
        {
            var calls = new List<int>();
            // Each use subscribes a new list just before its round loads, so the list returned for
            // the second round holds none of the first round's numbers.
            host.World.Service<RoundEvents>()!.NumberCalled += (_, n) => calls.Add(n);
            host.LoadScene(SceneNames.Game);
            host.StepSeconds(12);
            return calls;
        }

        static HeadlessHost Run(int seed)
        {
            var host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { Seed = seed }));
            host.World.AddService(new RoundEvents());
            host.Preferences.SetInt("playerCoins", 1000);
            new Node(host.World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = 1);

            return host;
        }

        // Seed 40 gives the run's first round 40 and its second 41, which is compared with the
        // first round of a new run from 41.
        var run = Run(40);
        FirstCalls(run);
        var second = FirstCalls(run);

        // Two empty lists would be equal as well, so at least one call must have been made.
        Assert.NotEmpty(second);
        Assert.Equal(second, FirstCalls(Run(41)));
    }
}
