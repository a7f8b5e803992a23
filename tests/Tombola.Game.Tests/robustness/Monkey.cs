using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Input;
using Tombola.Engine.Preferences;
using Tombola.Engine.Scenes;
using Tombola.Engine.Testing;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Scenes;
using Tombola.Game.Set;

namespace Tombola.Game.Tests.Robustness;

/// <summary>
/// Plays the whole game at random from one seed: taps whatever takes a touch (and, in a round, now and then a
/// number that stands on a wheel), drags, types any text into whatever field it finds, presses keys, and every so
/// many frames opens the next registered scene directly, so every scene gets its share. After each frame it checks the balance and that no gift is won twice in a round.
/// </summary>
internal sealed class Monkey
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random random;
    private readonly RoundEvents events = new();
    private readonly BalanceLedger ledger;
    private readonly HashSet<string> giftsThisRound = [];
    private readonly string[] scenes;
    private int nextScene;

    /// <param name="preferences">The store the game plays on; a fresh one in memory when null.</param>
    public Monkey(int seed, float timeScale, IPreferenceStore? preferences = null)
    {
        random = new Random(seed);
        Host = new HeadlessHost(
            w => TombolaGame.Install(w),
            new HeadlessOptions { Seed = seed, TimeScale = timeScale, ErrorPolicy = ErrorPolicy.Throw, Preferences = preferences });
        Host.World.AddService(events);
        events.RoundStarted += _ =>
        {
            giftsThisRound.Clear();
            RoundsStarted++;
        };
        events.GiftClaimed += (gift, winner) =>
        {
            Assert.True(giftsThisRound.Add(gift), $"{gift} was won a second time in one round, by {winner}.");
            Claims++;
        };
        events.RoundEnded += (_, _, _) => RoundsEnded++;
        ledger = new BalanceLedger(Host, events);
        scenes = [.. Host.World.Scenes.Names.OrderBy(_ => random.Next())];
        Host.LoadScene(TombolaGame.FirstScene);
    }

    public HeadlessHost Host { get; }

    /// <summary>How many frames ran in each scene.</summary>
    public Dictionary<string, int> FramesIn { get; } = [];

    public int RoundsStarted { get; private set; }

    public int RoundsEnded { get; private set; }

    public int Claims { get; private set; }

    public int Taps { get; private set; }

    public int Texts { get; private set; }

    /// <summary>Runs until <paramref name="frames"/> frames have passed, opening a scene directly every <paramref name="sceneEvery"/>.</summary>
    public void Run(int frames, int sceneEvery)
    {
        var end = Host.Frame + frames;
        var nextJump = Host.Frame + sceneEvery;
        while (Host.Frame < end)
        {
            if (Host.Frame >= nextJump)
            {
                nextJump += sceneEvery;
                Host.World.Scenes.LoadScene(scenes[nextScene++ % scenes.Length]);
            }

            Act();
            Host.Step();
            var scene = Host.ActiveScene ?? "";
            FramesIn[scene] = FramesIn.GetValueOrDefault(scene) + 1;
            ledger.Check();
        }
    }

    /// <summary>Queues one random thing for the next frame, or nothing.</summary>
    private void Act()
    {
        var input = Host.World.Input;
        switch (random.Next(100))
        {
            case < 15 when Pick(n => true) is { } node:
                Tap(node.WorldRect.Center);
                break;
            case < 25 when CellOnAWheel() is { } cell:
                Tap(cell.WorldRect.Center);
                break;
            case < 30:
                Tap(RandomPoint());
                break;
            case < 34:
                var from = RandomPoint();
                input.QueuePointerMove(from);
                input.QueuePointerDown(from);
                input.QueuePointerMove(RandomPoint());
                input.QueuePointerUp(RandomPoint());
                break;
            case < 42 when Pick(n => n.GetComponent<InputField>() is not null) is { } field:
                if (!field.Get<InputField>().IsFocused)
                {
                    Tap(field.WorldRect.Center);
                }

                input.QueueText(MonkeyText.Next(random));
                Texts++;
                break;
            case < 46:
                input.QueueText(MonkeyText.Next(random));
                Texts++;
                break;
            case < 52:
                input.QueueKey(Keys[random.Next(Keys.Length)]);
                break;
        }
    }

    /// <summary>In a round, a cell of the player's cards whose number stands on a wheel: the taps that strike.</summary>
    private Node? CellOnAWheel()
    {
        if (Host.ActiveScene != SceneNames.Game || Host.World.Registered<GameplayManager>() is not { IsDestroyed: false } round)
        {
            return null;
        }

        var onWheels = round.wheelsList.Children.Select(w => w.Get<OnWheel>().numberText.Text).Where(t => t.Length > 0).ToHashSet();
        return Pick(n => n.GetComponent<OnNumber>() is { } && onWheels.Contains(n.Get<Label>().Text));
    }

    private void Tap(Vec2 point)
    {
        var input = Host.World.Input;
        input.QueuePointerMove(point);
        input.QueuePointerDown(point);
        input.QueuePointerUp(point);
        Taps++;
    }

    private Vec2 RandomPoint() => new(random.NextSingle() * Canvas.Width, random.NextSingle() * Canvas.Height);

    /// <summary>A random live node that takes touches and passes <paramref name="filter"/>, or null.</summary>
    private Node? Pick(Func<Node, bool> filter)
    {
        var candidates = Host.World.Scenes.AllNodes()
            .Where(n => n.ActiveInHierarchy && n.PointerFilter == PointerFilter.Stop && filter(n))
            .ToList();
        return candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
    }
}
