/*
 * Sets up a real game scene for the round tests and records what happens in it. The constructor
 * registers the event service, its handlers and the preferences before it loads the scene, so that
 * the round starts from them and no event is missed. A test then usually calls Ready, acts through
 * Strike or the host, and reads Calls, Claims and RoundEnds.
 */
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Poots;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;

namespace Tombola.Game.Tests.Round;

/// <summary>A game scene on the headless host, with a chosen set, price and balance, and a record of the round.</summary>
internal sealed class RoundFixture
{
    public RoundFixture(int setNumber = 1, int price = 25, int coins = 100, string? name = null, int seed = 1, bool poots = true, bool strikeMarks = true,
        bool history = true)
    {
        Host = new HeadlessHost(w => TombolaGame.Install(w), new HeadlessOptions { Seed = seed });
        if (!history)
        {
            // Overrides the service that the game's installation may have registered, before the
            // scene can use it.
            Host.World.AddService<Game.History.RoundHistory>(null!);
        }

        Host.World.AddService(Events);
        Events.NumberCalled += (_, n) => Calls.Add((n, Host.Frame, Host.Time));
        Events.GiftClaimed += (gift, winner) => Claims.Add((gift, winner));
        Events.RoundEnded += (_, _, _) => RoundEnds++;
        Host.Preferences.SetInt("SetPrice", price);
        Host.Preferences.SetInt("playerCoins", coins);
        if (!strikeMarks)
        {
            // Written only to turn the marks off; otherwise the key stays unset and the game's own
            // default applies.
            Host.Preferences.SetInt("CanStrikeMarks", 0);
        }
        if (name is not null)
        {
            Host.Preferences.SetString("playerName", name);
        }

        // The game scene takes its set number from this object, so it must exist before the load.
        new Node(Host.World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = setNumber);

        Host.LoadScene(SceneNames.Game);
        // One frame lets the scene come up; the roster that is cleared next does not exist before.
        Host.Step();
        if (!poots)
        {
            // A copy is walked, because destroying a node may change the list of children.
            foreach (var poot in Round.pootList.Children.ToArray())
            {
                poot.Destroy();
            }
        }
    }

    public HeadlessHost Host { get; }

    public RoundEvents Events { get; } = new();

    public List<(int Number, long Frame, double Time)> Calls { get; } = [];

    public List<(string Gift, string Winner)> Claims { get; } = [];

    public int RoundEnds { get; private set; }

    /// <summary>
    /// Looked up on each read, so it follows the controller that is registered at the time.
    /// </summary>
    public GameplayManager Round => Host.World.Instance<GameplayManager>();

    public OnSet Set => Host.World.Instance<OnSet>();

    public OnCard Card(int k) => Set.Node.GetChild(k).Get<OnCard>();

    public IEnumerable<pootManager> Poots => Round.Poots;

    /// <summary>Runs until the set-up has handed every card over, before the first call.</summary>
    public RoundFixture Ready()
    {
        Host.StepSeconds(1.2);
        return this;
    }

    /// <summary>Strikes numbers as the player's taps would once they stand on a wheel.</summary>
    public void Strike(params int[] numbers)
    {
        // The numbers go in the given order within one call and no frame passes between them; the
        // wheels are not asked.
        Host.RunGameCode(() =>
        {
            foreach (var n in numbers)
            {
                Set.removeNumberFromLists(n);
            }
        });
    }

    /// <summary>
    /// IsFinesh is set before the gifts are listed, so the wait also asks for the visible panel,
    /// which comes last.
    /// </summary>
    public void RunToEnd(int maxFrames = 200_000) => Host.StepUntil(() => Round.IsFinesh && Round.fenishPanel.ActiveInHierarchy, maxFrames);
}
