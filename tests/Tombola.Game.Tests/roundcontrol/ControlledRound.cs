using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Poots;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;

namespace Tombola.Game.Tests.RoundControl;

/// <summary>
/// A game scene on the headless host whose profile is written before the scene is built (the call speed and
/// auto-daub are read as the round begins), with a record of calls and claims by frame and game time.
/// </summary>
internal sealed class ControlledRound
{
    public ControlledRound(int setNumber = 1, int seed = 1, bool poots = true, Action<IPreferenceStore>? profile = null)
    {
        Host = new HeadlessHost(w => TombolaGame.Install(w, new GameOptions { Seed = seed }), new HeadlessOptions { Seed = seed });
        Host.World.AddService(Events);
        Events.NumberCalled += (_, n) => Calls.Add((n, Host.Frame, Host.Time));
        Events.GiftClaimed += (gift, winner) => Claims.Add((gift, winner, Host.Time));
        Events.RoundEnded += (_, _, _) => RoundEnds++;
        Host.Preferences.SetInt("SetPrice", 25);
        Host.Preferences.SetInt("playerCoins", 100);
        Host.Preferences.SetInt("isFirstTime", 1);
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

    public List<(string Gift, string Winner, double Time)> Claims { get; } = [];

    public int RoundEnds { get; private set; }

    public GameplayManager Round => Host.World.Instance<GameplayManager>();

    public OnSet Set => Host.World.Instance<OnSet>();

    public IEnumerable<OnCard> Cards => Set.Node.Children.Select(c => c.Get<OnCard>());

    public IEnumerable<pootManager> Poots => Round.Poots;

    /// <summary>The numbers of the player's six cards.</summary>
    public HashSet<int> PlayerNumbers => [.. Cards.SelectMany(c => c.valuePosInCard).Where(n => n != 0)];

    /// <summary>The player's numbers not struck yet.</summary>
    public HashSet<int> Unstruck => [.. Cards.SelectMany(c => c.allCard)];

    public bool Overlay(string name) => Host.Find(name).ActiveSelf;

    public void Press(Key key) => Host.Press(key);

    /// <summary>Steps until the next call has been made; returns it.</summary>
    public (int Number, long Frame, double Time) NextCall()
    {
        var count = Calls.Count;
        Host.StepUntil(() => Calls.Count > count);
        return Calls[^1];
    }

    /// <summary>Runs until the set-up has handed every card over, before the first call.</summary>
    public ControlledRound Ready()
    {
        Host.StepSeconds(1.2);
        return this;
    }

    public void RunToEnd() => Host.StepUntil(() => Round.fenishPanel.ActiveSelf, 200_000);
}
