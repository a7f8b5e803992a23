using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Poots;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;

namespace Tombola.Game.Tests.Fixtures;

/// <summary>
/// A game scene on the headless host, with a chosen set, price and balance, its profile written before the scene is
/// built (the call speed and auto-daub are read as the round begins), and a record of the round: its calls and
/// claims by frame and game time, and its ends.
/// </summary>
internal sealed class RoundFixture
{
    private readonly List<(string Gift, string Winner, double Time)> claims = [];

    /// <param name="gameSeed">
    /// True gives <paramref name="seed"/> to the game as well, as the command line's seed does, so the round draws
    /// from it; false seeds only the host's random source, from which the round's own seed is drawn.
    /// </param>
    /// <param name="history">False installs no round history, so a round cannot be recorded.</param>
    /// <param name="profile">Writes more of the profile, after the price and the balance.</param>
    public RoundFixture(int setNumber = 1, int price = 25, int coins = 100, string? name = null, int seed = 1, bool gameSeed = false,
        bool poots = true, bool strikeMarks = true, bool history = true, Action<IPreferenceStore>? profile = null)
    {
        var options = new GameOptions { Seed = gameSeed ? seed : null };
        Host = new HeadlessHost(w => TombolaGame.Install(w, options), new HeadlessOptions { Seed = seed });
        if (!history)
        {
            Host.World.AddService<Game.History.RoundHistory>(null!);
        }

        Host.World.AddService(Events);
        Events.NumberCalled += (_, n) => Calls.Add((n, Host.Frame, Host.Time));
        Events.GiftClaimed += (gift, winner) => claims.Add((gift, winner, Host.Time));
        Events.RoundEnded += (_, _, _) => RoundEnds++;
        Host.Preferences.SetInt("SetPrice", price);
        Host.Preferences.SetInt("playerCoins", coins);
        Host.Preferences.SetInt("isFirstTime", 1);
        if (!strikeMarks)
        {
            Host.Preferences.SetInt("CanStrikeMarks", 0);
        }

        if (name is not null)
        {
            Host.Preferences.SetString("playerName", name);
        }

        profile?.Invoke(Host.Preferences);
        new Node(Host.World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = setNumber);

        Host.LoadScene(SceneNames.Game);
        LoadFrame = Host.Frame;
        Host.Step();
        if (!poots)
        {
            foreach (var poot in Round.pootList.Children.ToArray())
            {
                poot.Destroy();
            }
        }
    }

    public HeadlessHost Host { get; }

    public RoundEvents Events { get; } = new();

    /// <summary>The frame before the scene's first.</summary>
    public long LoadFrame { get; }

    public List<(int Number, long Frame, double Time)> Calls { get; } = [];

    public IReadOnlyList<(string Gift, string Winner)> Claims => [.. claims.Select(c => (c.Gift, c.Winner))];

    public IReadOnlyList<(string Gift, string Winner, double Time)> TimedClaims => claims;

    public int RoundEnds { get; private set; }

    public GameplayManager Round => Host.World.Instance<GameplayManager>();

    public OnSet Set => Host.World.Instance<OnSet>();

    public OnCard Card(int k) => Set.Node.GetChild(k).Get<OnCard>();

    public IEnumerable<OnCard> Cards => Set.Node.Children.Select(c => c.Get<OnCard>());

    public IEnumerable<pootManager> Poots => Round.Poots;

    /// <summary>The numbers of the player's six cards.</summary>
    public HashSet<int> PlayerNumbers => [.. Cards.SelectMany(c => c.valuePosInCard).Where(n => n != 0)];

    /// <summary>The player's numbers not struck yet.</summary>
    public HashSet<int> Unstruck => [.. Cards.SelectMany(c => c.allCard)];

    public bool Overlay(string name) => Host.Find(name).ActiveSelf;

    public void Press(Key key) => Host.Press(key);

    /// <summary>Runs until the set-up has handed every card over, before the first call.</summary>
    public RoundFixture Ready()
    {
        Host.StepSeconds(1.2);
        return this;
    }

    /// <summary>Steps until the next call has been made; returns it.</summary>
    public (int Number, long Frame, double Time) NextCall()
    {
        var count = Calls.Count;
        Host.StepUntil(() => Calls.Count > count);
        return Calls[^1];
    }

    /// <summary>Strikes numbers as the player's taps would once they stand on a wheel.</summary>
    public void Strike(params int[] numbers)
    {
        Host.RunGameCode(() =>
        {
            foreach (var n in numbers)
            {
                Set.removeNumberFromLists(n);
            }
        });
    }

    public void RunToEnd(int maxFrames = 200_000) => Host.StepUntil(() => Round.IsFinesh && Round.fenishPanel.ActiveInHierarchy, maxFrames);
}
