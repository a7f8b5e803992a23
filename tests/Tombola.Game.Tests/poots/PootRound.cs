using Tombola.Engine.Testing;
using Tombola.Game.Poots;
using Tombola.Game.Round;
using Tombola.Game.Set;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Poots;

/// <summary>
/// A game scene on the headless host after its first frame (the frame in which the poots are made), with a record
/// of the calls, the claims and the round ends. The player's set index defaults to 99, so that child 0 of the
/// roster is Player#_0, which plays set 0.
/// </summary>
internal sealed class PootRound
{
    /// <summary>The frames a poot's analysis takes, the frame in which it starts counting as the first.</summary>
    public const int AnalysisFrames = 20;

    private readonly RoundFixture round;

    public PootRound(int playerSetIndex = 99, int seed = 1) =>
        round = new RoundFixture(setNumber: playerSetIndex + 1, seed: seed);

    public HeadlessHost Host => round.Host;

    public RoundEvents Events => round.Events;

    public IReadOnlyList<(int Number, long Frame)> Calls => [.. round.Calls.Select(c => (c.Number, c.Frame))];

    public IReadOnlyList<(string Gift, string Winner)> Claims => round.Claims;

    public int RoundEnds => round.RoundEnds;

    public GameplayManager Round => round.Round;

    public OnSet Set => round.Set;

    public List<int> CatalogueSet(int index) => Host.World.Instance<SetLists>().lists[index];

    public IReadOnlyList<pootManager> Poots => Round.Poots;

    public pootManager Poot(int setIndex) => Poots.Single(p => p.pootName == "Player#_" + setIndex);

    /// <summary>The texts of the winner banners now showing.</summary>
    public IReadOnlyList<string> Banners =>
        [.. Round.luckyPlayerPanel.Children.Select(b => b.Get<onLuckyPlayerPanel>().playerState.Text)];

    public int DomblyCues => Host.Sound.Played.Count(p => p.Clip == SoundCues.Dombly.Name);

    /// <summary>Runs to the end of the roster's analysis; the first call is still about 1.7 s away.</summary>
    public PootRound Analysed()
    {
        Host.Step(AnalysisFrames - (int)Host.Frame);
        return this;
    }

    /// <summary>
    /// Strikes the numbers on one poot as calls do, one strike task each on the round controller, and runs until
    /// they have struck. Started before the first call, they strike before any strike of the round's own calls.
    /// </summary>
    public void Strike(pootManager poot, params int[] numbers)
    {
        foreach (var n in numbers)
        {
            Round.StartCoroutine(poot.removeNumFromLists(n));
        }

        Host.StepSeconds(poot.rangePickTime);
    }

    /// <summary>A poot of the roster's template, analysing a set of the test's own, hung under the roster last.</summary>
    public pootManager AddPoot(string name, List<int> set)
    {
        var poot = AddPootUnanalysed(name, set);
        Host.Step(AnalysisFrames);
        return poot;
    }

    /// <summary>As <see cref="AddPoot"/>, returned in the frame its analysis starts, with no frame run.</summary>
    public pootManager AddPootUnanalysed(string name, List<int> set)
    {
        var node = Round.poot.Instantiate(Host.World);
        var poot = node.Get<pootManager>();
        poot.pootName = name;
        poot.StartCoroutine(poot.ChoppingSetList(set));
        node.SetParent(Round.pootList);
        return poot;
    }
}
