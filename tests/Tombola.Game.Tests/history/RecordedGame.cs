using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.History;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Game.Tests.History;

/// <summary>
/// The game on the headless host with a history of its own, dated by a clock that stands still, for rounds that
/// are played (by the automatic player, or by nobody), left, and watched again.
/// </summary>
internal sealed class RecordedGame
{
    public static readonly DateTimeOffset Now = new(2026, 12, 24, 3, 40, 0, TimeSpan.Zero);

    public RecordedGame(int seed = 8, RoundHistory? history = null, IPreferenceStore? preferences = null, int? coins = 100)
    {
        History = history ?? RoundHistory.InMemory(new StandingClock(Now));
        Host = new HeadlessHost(
            w => TombolaGame.Install(w, new GameOptions { Seed = seed, History = History }),
            new HeadlessOptions { Seed = seed, Preferences = preferences });
        if (coins is { } c)
        {
            Host.Preferences.SetInt(IConstants.playerCoins, c);
            Host.Preferences.SetInt(IConstants.isFirstTime, 1);
        }
    }

    public HeadlessHost Host { get; }

    public RoundHistory History { get; }

    public int Balance => Host.Preferences.GetInt(IConstants.playerCoins, 0);

    public GameplayManager? Round => Host.World.Registered<GameplayManager>() is { IsDestroyed: false } r ? r : null;

    public ReplayDirector? Director => Host.World.Registered<ReplayDirector>();

    /// <summary>Chooses the set and the price as the lobby and the home screen do, and loads the game scene.</summary>
    public void StartRound(int set = 1, int price = 25)
    {
        Host.Preferences.SetInt(IConstants.SetPrice, price);
        if (Host.World.Registered<GameManager>() is { IsDestroyed: false } holder)
        {
            holder.mySetNumber = set;
        }
        else
        {
            new Node(Host.World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = set);
        }

        Host.LoadScene(SceneNames.Game);
    }

    /// <summary>Steps frames, the automatic player striking when <paramref name="player"/> taps, until <paramref name="until"/> holds.</summary>
    public void Play(PlayerMode player, Func<bool> until, int maxFrames = 60_000)
    {
        var auto = player.ReactionSeconds is { } r ? new AutoPlayer(Host.World, r) : null;
        for (var frame = 0; !until(); frame++)
        {
            if (frame == maxFrames)
            {
                throw new TimeoutException($"Not done within {maxFrames} frames.");
            }

            auto?.QueueDueTaps();
            Host.Step();
            auto?.Watch();
        }
    }

    /// <summary>Plays a round to its result panel.</summary>
    public RoundRecord PlayRound(PlayerMode player, int set = 1, int price = 25)
    {
        StartRound(set, price);
        Play(player, () => Round is { IsFinesh: true } r && r.fenishPanel.ActiveInHierarchy);
        return History.Rounds[^1];
    }

    /// <summary>Plays a round for <paramref name="seconds"/> of game time, then leaves it for the home screen.</summary>
    public RoundRecord LeaveRoundAfter(double seconds, PlayerMode player, int set = 1, int price = 25)
    {
        StartRound(set, price);
        var until = Host.Time + seconds;
        Play(player, () => Host.Time >= until);
        Host.LoadScene(SceneNames.Home);
        Host.Step();
        return History.Rounds[^1];
    }

    /// <summary>Watches <paramref name="round"/> again to its verdict.</summary>
    public ReplayCheck Watch(RoundRecord round)
    {
        Replay.Request(Host.World, round);
        Host.Step();
        Play(PlayerMode.Absent, () => Director is { IsDestroyed: false, Verdict: not null });
        return Director!.Verdict!;
    }
}

/// <summary>A clock that always reads the same moment.</summary>
internal sealed class StandingClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
