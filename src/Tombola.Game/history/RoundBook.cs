using Tombola.Engine.Scenes;
using Tombola.Game.Frontend;
using Tombola.Game.Round;

namespace Tombola.Game.History;

/// <summary>
/// Writes down the round of its game scene as it goes (the numbers called, each gift with its winner, the call
/// and the time) and records it in the history: as in play when its price is charged (the record first, so that
/// no kill leaves a charge without its round; a round whose record cannot be written is not played), again at
/// each gift the player wins, then when the round end pays the winnings (see <see cref="RoundPayment"/>), or as
/// left, paying what the player had won, when the scene ends before the round end. What happens until the round
/// end has summed the gifts goes into the record. A replay is written down the same way, for the comparison with
/// its record, but never recorded.
/// </summary>
public sealed class RoundBook : Component, IRoundBook
{
    private readonly List<int> numbers = [];
    private readonly List<RecordedGift> gifts = [];
    private RoundEvents? events;
    private RoundRecord? recorded;
    private bool ended;
    private double startTime;
    private double callTime;
    private int seed;
    private string? salt;
    private int set;
    private int price;

    /// <summary>True once the round has begun (its price charged).</summary>
    public bool Begun { get; private set; }

    public IReadOnlyList<int> Numbers => numbers;

    public IReadOnlyList<RecordedGift> Gifts => gifts;

    /// <summary>Game seconds since the round began.</summary>
    public double RoundTime => World.Clock.Time - startTime;

    /// <summary>Game seconds since the last call (since the round began, before the first).</summary>
    public double SinceCall => World.Clock.Time - callTime;

    /// <summary>
    /// Charges <paramref name="price"/> for the round that has just begun, by way of its record: the record goes to
    /// the history as in play with the balance the charge leaves, then the balance, then the mark that record and
    /// balance agree. Returns false, charging nothing, when the record could not be written (a full disk); the
    /// round is then not played. With no history the caller charges by itself.
    /// </summary>
    public bool Charge(int price, out bool charged)
    {
        charged = false;
        if (!Begun || ReplayedRound.IsActive(World) || World.Service<RoundHistory>() is not { } history)
        {
            return true;
        }

        var prefs = World.Preferences;
        var balance = CoinBalance.Add(prefs.GetInt(IConstants.playerCoins, 0), -(long)price);
        var round = NewRecord(history, 0, finished: false) with { Price = price, BalanceBefore = balance, InPlay = true };
        if (!history.Begin(round))
        {
            Begun = false;
            return false;
        }

        recorded = round;
        prefs.SetInt(IConstants.playerCoins, balance);
        prefs.SetInt(ProfileKeys.LastPaidRound, round.Number);
        charged = true;
        return true;
    }

    /// <summary>
    /// Pays <paramref name="coins"/> of the round end into the balance, by way of the round's record. Returns
    /// false when there is no history (the caller then pays by itself).
    /// </summary>
    public bool Pay(int coins)
    {
        if (!Begun || World.Service<RoundHistory>() is not { } history)
        {
            return false;
        }

        if (!ReplayedRound.IsActive(World))
        {
            Record(history, (recorded?.Coins ?? 0) + coins, finished: true);
        }

        return true;
    }

    protected override void Awake()
    {
        events = World.Service<RoundEvents>();
        if (events is null)
        {
            events = new RoundEvents();
            World.AddService(events);
        }

        events.RoundStarted += OnStarted;
        events.NumberCalled += OnCalled;
        events.GiftClaimed += OnClaimed;
        events.RoundEnded += OnEnded;
        World.ShuttingDown += RecordLeft;
    }

    protected override void OnDestroy()
    {
        if (events is not null)
        {
            events.RoundStarted -= OnStarted;
            events.NumberCalled -= OnCalled;
            events.GiftClaimed -= OnClaimed;
            events.RoundEnded -= OnEnded;
        }

        World.ShuttingDown -= RecordLeft;
        RecordLeft();
    }

    // The player left (the game scene ended, or the game closed) before the round end: the round is kept as left
    // and pays what he won so far. When the round end had begun, a gift won since it paid is paid too.
    private void RecordLeft()
    {
        if (!Begun || ReplayedRound.IsActive(World) || World.Service<RoundHistory>() is not { } history)
        {
            return;
        }

        if (recorded is null || recorded.InPlay)
        {
            Record(history, 0, finished: false);
        }
        else if (recorded.PlayerGifts.Count < gifts.Count(g => g.ByPlayer))
        {
            Record(history, GiftCoins.Worth(price, PlayerGifts()), finished: recorded.Finished);
        }
    }

    private void OnStarted(int roundSeed)
    {
        Begun = true;
        startTime = World.Clock.Time;
        callTime = startTime;
        seed = roundSeed;
        salt = World.Registered<GameplayManager>()?.RoundSalt;
        // The round's mySetNumber is the set's index, from 0; the book keeps the set number, from 1.
        set = (World.Registered<GameplayManager>()?.mySetNumber ?? -1) + 1;
        price = World.Preferences.GetInt(IConstants.SetPrice);
    }

    private void OnCalled(int position, int number)
    {
        if (!ended)
        {
            numbers.Add(number);
            callTime = World.Clock.Time;
        }
    }

    private void OnClaimed(string gift, string winner)
    {
        if (!ended)
        {
            gifts.Add(new RecordedGift(gift, winner, numbers.Count, RoundTime, SinceCall));
            if (recorded is { InPlay: true } playing && gifts[^1].ByPlayer && World.Service<RoundHistory>() is { } history)
            {
                // A gift won is the player's: should the game be killed now, the next start pays it.
                recorded = playing with { Numbers = [.. numbers], Gifts = [.. gifts], PlayerGifts = PlayerGifts(), EndedAt = RoundTime, EndedSinceCall = SinceCall };
                history.UpdateInPlay(recorded);
            }
        }
    }

    private void OnEnded(int coins, int score, IReadOnlyList<string> playerGifts)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        // A round without gifts for the player pays nothing, so it is recorded here; and a round whose record was
        // written before a late claim is brought up to date.
        if (!ReplayedRound.IsActive(World) && World.Service<RoundHistory>() is { } history
            && (recorded is null || recorded.InPlay || recorded.Gifts.Count != gifts.Count || recorded.Numbers.Count != numbers.Count))
        {
            Record(history, recorded?.Coins ?? 0, finished: true);
        }
    }

    private void Record(RoundHistory history, int coins, bool finished)
    {
        var prefs = World.Preferences;
        var first = recorded;
        var round = first is null
            ? NewRecord(history, coins, finished)
            : first with
            {
                InPlay = false,
                Finished = finished,
                PlayedAt = Now(history),
                Numbers = [.. numbers],
                Gifts = [.. gifts],
                PlayerGifts = PlayerGifts(),
                Coins = coins,
                Score = coins + coins / 2,
                EndedAt = RoundTime,
                EndedSinceCall = SinceCall,
            };

        if (!finished)
        {
            recorded = RoundPayment.SettleLeft(history, prefs, round);
            return;
        }

        recorded = round;
        if (first is null)
        {
            RoundPayment.Settle(history, prefs, round);
        }
        else
        {
            RoundPayment.Amend(history, prefs, round);
        }
    }

    private RoundRecord NewRecord(RoundHistory history, int coins, bool finished)
    {
        var prefs = World.Preferences;
        return new RoundRecord(
            RoundPayment.NextNumber(history, prefs),
            Now(history),
            seed, set, price, [.. numbers], [.. gifts], PlayerGifts(),
            coins, coins + coins / 2, finished, RoundTime, prefs.GetInt(IConstants.playerCoins, 0), SinceCall)
        { Salt = salt };
    }

    // Whole seconds, as the history keeps them.
    private static DateTimeOffset Now(RoundHistory history)
    {
        var now = history.Time.GetUtcNow().ToUniversalTime();
        return new DateTimeOffset(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, TimeSpan.Zero);
    }

    private List<string> PlayerGifts() => [.. gifts.Where(g => g.ByPlayer).Select(g => g.Gift)];
}
