using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.History;

/// <summary>
/// Plays a recorded round again in the game scene. The seed and the set come from the record, so the same numbers
/// are called and the computer players strike as they did. The player does not strike: his gifts are his from
/// the start (no computer player can take them) and go to him at the moments the record gives, counted from the
/// calls. A round that was left stops where the player left it. Then the replay is compared with its record and the verdict shown.
/// </summary>
public sealed class ReplayDirector : Component, IUpdatable, IReplayedRound
{
    // Times in the history are kept to 1/10,000 s; a frame is 1/60 s.
    private const double Slack = 1e-3;

    public RoundRecord Record = null!;

    /// <summary>Receives the verdict once the replay has ended.</summary>
    public Action<ReplayCheck>? Ended;

    private RoundEvents? events;
    private int nextPlayerGift;

    public ReplayCheck? Verdict { get; private set; }

    int IReplayedRound.Seed => Record.Seed;

    string? IReplayedRound.Salt => Record.Salt;

    protected override void Awake()
    {
        World.Register(this);
        World.Register<IReplayedRound>(this);
        events = World.Service<RoundEvents>();
        if (events is null)
        {
            events = new RoundEvents();
            World.AddService(events);
        }

        events.RoundEnded += OnRoundEnded;
    }

    protected override void Start()
    {
        // Made after the round controller, so its poots exist by now.
        var round = GameplayManager.instanse;
        foreach (var gift in Record.PlayerGifts)
        {
            foreach (var poot in round.Poots)
            {
                poot.collectGifts(gift);
            }
        }
    }

    void IUpdatable.Update()
    {
        if (Verdict is not null || Book is not { Begun: true } book)
        {
            return;
        }

        var playerGifts = Record.Gifts.Where(g => g.ByPlayer).ToList();
        while (nextPlayerGift < playerGifts.Count && Reached(book, playerGifts[nextPlayerGift].Call, playerGifts[nextPlayerGift].SinceCall - Slack))
        {
            OnSet.instanse.ClaimForPlayer(playerGifts[nextPlayerGift++].Gift);
        }

        if (!Record.Finished && Verdict is null && Reached(book, Record.Calls, Record.EndedSinceCall + Slack))
        {
            // Where the player left: no more calls, and what happens from here on is not compared.
            GameplayManager.instanse.IsFinesh = true;
            Finish(book);
        }
    }

    /// <summary>
    /// Whether the replay has come to <paramref name="seconds"/> after call <paramref name="call"/>. Moments are
    /// counted from the calls, not from the start: the frame in which each computer player is told of a call is
    /// one frame at any speed of the clock, so a round's calls come at other seconds when its speed differs.
    /// </summary>
    private static bool Reached(RoundBook book, int call, double seconds) =>
        book.Numbers.Count > call || (book.Numbers.Count == call && book.SinceCall >= seconds);

    protected override void OnDestroy()
    {
        if (events is not null)
        {
            events.RoundEnded -= OnRoundEnded;
        }

        if (World.Registered<ReplayDirector>() == this)
        {
            World.Register<ReplayDirector>(null);
        }

        if (World.Registered<IReplayedRound>() == this)
        {
            World.Register<IReplayedRound>(null);
        }
    }

    private RoundBook? Book => World.Registered<GameplayManager>()?.GetComponent<RoundBook>();

    private void OnRoundEnded(int coins, int score, IReadOnlyList<string> gifts)
    {
        if (Verdict is null && Book is { } book)
        {
            Finish(book);
        }
    }

    private void Finish(RoundBook book)
    {
        Verdict = ReplayCheck.Compare(Record, book.Numbers, book.Gifts);
        Ended?.Invoke(Verdict);
    }
}
