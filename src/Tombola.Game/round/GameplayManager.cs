using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Randomness;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;
using Tombola.Game.Frontend;
using Tombola.Game.Poots;
using Tombola.Game.Set;
using Tombola.Game.Text;

namespace Tombola.Game.Round;

/// <summary>
/// Runs one round in the game scene: charges the price, lays out the player's set, makes the poots, then calls
/// the numbers 1 to 90 one at a time without replacement, every call handed to the wheels, the sound player and
/// every poot, until no gift is left or the pool is empty.
/// </summary>
public sealed partial class GameplayManager : Component
{
    public static GameplayManager instanse
    {
        get => World.Current.Instance<GameplayManager>();
        set => World.Current.Register(value);
    }

    /// <summary>The number pool: the numbers not yet called in this round.</summary>
    public List<int> setNumbers = [];

    /// <summary>The wait at the end of every call, after the last poot has been told.</summary>
    public float changeWheelsNumberTime = 5f;

    public Node wheelsList = null!;
    public Node pootList = null!;
    public Template poot = null!;
    public Template luckyPlayerPrif = null!;
    public Node luckyPlayerPanel = null!;
    public Label PlayerName = null!;
    public Label Coins = null!;
    public Node fenishPanel = null!;
    public Node giftsPanel = null!;
    public Template giftNameText = null!;
    public Node loading = null!;

    /// <summary>
    /// Index of the player's set in the catalogue, counted from 0 (0 to 99). The design gives it the name of the
    /// lobby's <see cref="GameManager.mySetNumber"/>, which counts from 1: this is that number less one.
    /// </summary>
    public int mySetNumber;

    /// <summary>The call history: the last five calls, oldest first.</summary>
    public List<int> list = [];

    /// <summary>Set when the round end starts; from then on every draw does nothing.</summary>
    public bool IsFinesh;

    public List<int> set_10 = [.. GiftCoins.Table(10)!];
    public List<int> set_25 = [.. GiftCoins.Table(25)!];
    public List<int> set_50 = [.. GiftCoins.Table(50)!];
    public List<int> set_100 = [.. GiftCoins.Table(100)!];

    public List<string> mGiftList = GiftKeys.NewList();

    private GameRandom draws = null!;

    /// <summary>The seed of this round's draws: the same seed calls the same numbers in the same order.</summary>
    public int RoundSeed { get; private set; }

    /// <summary>
    /// The round's secret salt (32 hex digits), drawn with the seed before anything is shown, and its fingerprint,
    /// the code the get-ready screen shows. A replay of a round recorded without a salt has neither.
    /// </summary>
    public string? RoundSalt { get; private set; }

    public string? RoundCode { get; private set; }

    /// <summary>How many numbers have been called in this round.</summary>
    public int CallCount { get; private set; }

    internal RoundEvents? Events => World.Service<RoundEvents>();

    /// <summary>Raised at every call with the number called, for what the round screen does on a call.</summary>
    public event Action<int>? NumberCalled;

    protected override void Start()
    {
        instanse = this;
        // The lobby's set number counts from 1; the round's mySetNumber is the catalogue index, from 0.
        mySetNumber = GameManager.instance.mySetNumber - 1;
        // A replay plays its recorded seed and takes no seed of the run's count.
        RoundSeed = ReplayedRound.Seed(World) ?? RoundSeeds.Next(World);
        draws = new GameRandom(RoundSeed);
        RoundSalt = ReplayedRound.IsActive(World) ? ReplayedRound.Salt(World) : RoundSecrets.Draw(World);
        // The round code is made with the set number, from 1.
        RoundCode = RoundSalt is null ? null : RoundCommitment.Code(RoundSeed, mySetNumber + 1, RoundSalt);
        World.Log.Write("Round seed = " + RoundSeed.ToString(CultureInfo.InvariantCulture));
        var prefs = World.Preferences;
        var playing = !ReplayedRound.IsActive(World);
        var price = prefs.GetInt(IConstants.SetPrice);
        var balance = prefs.GetInt(IConstants.playerCoins, 0);
        if (playing && RoundStart.Refusal(price, balance) is { } refusal)
        {
            Refuse(refusal);
            return;
        }

        Events?.OnRoundStarted(RoundSeed);
        if (playing && !Charge(price))
        {
            Refuse(RoundStart.NotRecorded);
            return;
        }

        for (var n = 1; n <= 90; n++)
        {
            setNumbers.Add(n);
        }

        Invoke(FirstDraw, 2);
        gameIsStarted();

        PlayerName.Text = ArabicText.Typed(StoredName.Read(prefs));
        // A replay is watched, not played: it costs nothing.
        Coins.Text = prefs.GetInt(IConstants.playerCoins, 0).ToString(CultureInfo.InvariantCulture);
    }

    public void gameIsStarted()
    {
        StartCoroutine(OnSet.instanse.setupSet(mySetNumber));
        CreatePoots(100);
    }

    /// <summary>
    /// The first draw, two seconds after the start. The set is laid out one card per frame, well within those two
    /// seconds; only frames far longer than usual (a fast game clock on a slow machine) could bring the first call
    /// before it, and a strike then would find the patterns of the cards still empty and claim them all. So the draw
    /// waits for the last card.
    /// </summary>
    private void FirstDraw()
    {
        if (OnSet.instanse is { IsLaidOut: false })
        {
            StartCoroutine(DrawOnceLaidOut());
        }
        else
        {
            randomWheelNum();
        }
    }

    private IEnumerator<Wait?> DrawOnceLaidOut()
    {
        while (OnSet.instanse is { IsLaidOut: false })
        {
            yield return Wait.NextFrame;
        }

        randomWheelNum();
    }

    /// <summary>One draw: takes a random number out of the pool and starts its call.</summary>
    public void randomWheelNum()
    {
        if (IsFinesh)
        {
            return;
        }

        try
        {
            var k = draws.Range(0, setNumbers.Count);
            var n = setNumbers[k];
            setNumbers.RemoveAt(k);
            StartCoroutine(GuardedCall(n));
        }
        catch (GameCodeException)
        {
            // A fault inside the call that the engine is reporting; it is not the draw's to hide.
            throw;
        }
        catch (Exception)
        {
            // An empty pool, or anything else that goes wrong in a draw, simply ends the draws.
        }
    }

    /// <summary>The call of <paramref name="numList"/>: wheels, spoken number, the poots one per frame, then the next draw.</summary>
    public IEnumerator<Wait?> putNumberInWheels(int numList)
    {
        CallCount++;
        Events?.OnNumberCalled(CallCount, numList);
        NumberCalled?.Invoke(numList);
        StartCoroutine(PushStack(numList));
        soundManager.instanse.playsoundNumberClip(numList);
        var telling = World.Clock.Time;
        for (var j = 0; j < pootList.ChildCount; j++)
        {
            var player = pootList.GetChild(j).Get<pootManager>();
            StartCoroutine(player.removeNumFromLists(numList));
            yield return Wait.EndOfFrame;
        }

        yield return Wait.Seconds(CallWait(World.Clock.Time - telling));
        if (setNumbers.Count == 0)
        {
            StartCoroutine(gameIsFinesh());
        }

        randomWheelNum();
    }

    /// <summary>The finish check: starts the round end once no gift is left.</summary>
    public void chickIfGameIsFineshed()
    {
        var c = OnSet.instanse.giftList.Count;
        World.Log.Write("GiftList Number = " + c.ToString(CultureInfo.InvariantCulture));
        if (c == 0)
        {
            StartCoroutine(gameIsFinesh());
        }
    }

    private void CreatePoots(int pootNumber)
    {
        for (var i = 0; i < pootNumber; i++)
        {
            if (i == mySetNumber)
            {
                continue;
            }

            var clone = poot.Instantiate(World);
            var player = clone.Get<pootManager>();
            var index = i.ToString(CultureInfo.InvariantCulture);
            player.setupPoot(i, "Player#_" + index);
            World.Log.Write("Player#_" + index + " setNumber = " + index);
            clone.SetParent(pootList, keepWorldPosition: true);
        }
    }
}
