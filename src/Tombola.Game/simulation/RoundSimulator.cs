using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;

namespace Tombola.Game.Simulation;

/// <summary>
/// Plays whole rounds on the headless host: the real scenes and game code, on the game clock, frame after frame
/// as fast as the machine goes, with no window and no sound card.
/// </summary>
public static class RoundSimulator
{
    /// <summary>The balance a simulated player starts with: the first-run grant, which covers every price.</summary>
    public const int StartingCoins = 100;

    /// <summary>
    /// More frames than any round takes (ninety calls of under seven seconds each are about 36,000); a round that
    /// runs past it is stuck.
    /// </summary>
    public const int MaxFrames = 200_000;

    /// <summary>A host with the game installed whose rounds draw from <paramref name="seed"/>.</summary>
    public static HeadlessHost CreateHost(int seed, ErrorPolicy errorPolicy = ErrorPolicy.Throw) =>
        new(w => TombolaGame.Install(w, new GameOptions { Seed = seed }), new HeadlessOptions { Seed = seed, ErrorPolicy = errorPolicy });

    /// <summary>Plays one round of seed <paramref name="seed"/> in a fresh host, from the load of the game scene to its end.</summary>
    public static SimulatedRound Play(int seed, int setNumber, int price, PlayerMode player) =>
        PlayIn(CreatePlayerHost(seed), setNumber, price, player);

    /// <summary>
    /// A fresh host with the game scene of set <paramref name="setNumber"/> at <paramref name="price"/> just loaded:
    /// no frame has run, so the round starts in the next step. For whoever drives the frames himself.
    /// </summary>
    public static HeadlessHost OpenRound(int seed, int setNumber, int price)
    {
        var host = CreatePlayerHost(seed);
        Prepare(host, setNumber, price);
        host.LoadScene(SceneNames.Game);
        return host;
    }

    /// <summary>
    /// Plays one round in <paramref name="host"/>: chooses set <paramref name="setNumber"/> (1 to 100) and the
    /// price, loads the game scene and steps frames until the round end has summed the player's gifts. The
    /// balance is the host's own; the scene is left showing the result. <paramref name="afterFrame"/>, if given,
    /// runs after every frame, for a watcher that checks the game frame by frame.
    /// </summary>
    public static SimulatedRound PlayIn(
        HeadlessHost host, int setNumber, int price, PlayerMode player, int maxFrames = MaxFrames, Action? afterFrame = null)
    {
        var events = Prepare(host, setNumber, price);
        using var recorder = new RoundRecorder(host, events, setNumber, price);
        host.LoadScene(SceneNames.Game);
        var auto = player.ReactionSeconds is { } reaction ? new AutoPlayer(host.World, reaction) : null;
        for (var frame = 0; recorder.End is null; frame++)
        {
            if (frame == maxFrames)
            {
                throw new TimeoutException($"The round of set {setNumber} did not end within {maxFrames} frames.");
            }

            auto?.QueueDueTaps();
            host.Step();
            auto?.Watch();
            afterFrame?.Invoke();
        }

        return new SimulatedRound(recorder.Lines, player);
    }

    /// <summary>A host as <see cref="CreateHost"/> makes it, with the player's balance at <see cref="StartingCoins"/>.</summary>
    public static HeadlessHost CreatePlayerHost(int seed)
    {
        var host = CreateHost(seed);
        host.Preferences.SetInt(IConstants.playerCoins, StartingCoins);
        return host;
    }

    /// <summary>What the lobby and the home screen leave behind for a round: the chosen set and the price.</summary>
    private static RoundEvents Prepare(HeadlessHost host, int setNumber, int price)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(setNumber, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(setNumber, 100);
        var events = host.World.Service<RoundEvents>();
        if (events is null)
        {
            events = new RoundEvents();
            host.World.AddService(events);
        }

        ChooseSet(host, setNumber);
        host.Preferences.SetInt(IConstants.SetPrice, price);
        return events;
    }

    /// <summary>Writes the set number where the lobby would: into the surviving holder, made if there is none yet.</summary>
    private static void ChooseSet(HeadlessHost host, int setNumber)
    {
        if (host.World.Registered<GameManager>() is { IsDestroyed: false } holder)
        {
            holder.mySetNumber = setNumber;
        }
        else
        {
            new Node(host.World, "GameManager").AddComponent<GameManager>(m => m.mySetNumber = setNumber);
        }
    }
}
