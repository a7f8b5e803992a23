using Tombola.Engine.Scenes;
using Tombola.Game.Round;
using Tombola.Game.Set;

namespace Tombola.Game.Poots;

/// <summary>
/// A computer opponent. It plays one set of the catalogue: it cuts it into the lists its gifts are judged on
/// (over twenty frames), strikes every call ten seconds after it is told of it, and claims every pattern that
/// a strike completes while its gift is still open.
/// </summary>
public sealed partial class pootManager : Component
{
    /// <summary>"Player#_" and the catalogue index of the poot's set.</summary>
    public string pootName = "";

    /// <summary>The six 27-cell card chunks of the set, blanks included.</summary>
    public List<List<int>> Lists = [];
    public List<List<int>> fCardLine = [];
    public List<List<int>> mCardLine = [];
    public List<List<int>> lCardLine = [];
    public List<List<int>> card = [];
    public List<int> corners = [];
    public List<List<int>> allCard = [];
    public List<List<int>> sHLine = [];

    /// <summary>The gift keys this poot still counts as open.</summary>
    public List<string> giftList = GiftKeys.NewList();

    private readonly List<int> heldStrikes = [];

    // Made when the analysis is done, and again at a strike whenever a list has been put in from outside since.
    private StrikePlan? plan;

    /// <summary>How many plans this poot has made: one a round, and one more after each list put in from outside.</summary>
    internal int PlansMade { get; private set; }

    private int index;

    /// <summary>Seconds between a call and this poot's strike.</summary>
    public float rangePickTime = 10f;

    /// <summary>The cell cursor of the set analysis.</summary>
    internal int Index => index;

    /// <summary>Whether the set analysis is done, so that a strike finds every list it reaches.</summary>
    public bool IsAnalysed { get; private set; }

    public void setupPoot(int listIndex, string pootName)
    {
        this.pootName = pootName;
        var set = SetLists.instanse.lists[listIndex];
        StartCoroutine(ChoppingSetList(set));
    }

    /// <summary>Drops a gift someone has claimed from this poot's open gifts.</summary>
    public void collectGifts(string giftName) => giftList.Remove(giftName);

    /// <summary>Takes a gift this poot won out of play for everybody, then asks the finish check.</summary>
    private void RPC_CollectGift(string giftName)
    {
        var round = GameplayManager.instanse;
        OnSet.instanse.collectGifts(giftName);
        round.NoteClaim(giftName, pootName);
        for (var j = 0; j < round.pootList.ChildCount; j++)
        {
            round.pootList.GetChild(j).Get<pootManager>().collectGifts(giftName);
        }

        round.chickIfGameIsFineshed();
    }

    /// <summary>Announces this poot's win: the log line, the banner and the cue.</summary>
    private void LuckyPlayerName(string playerName, string giftName)
    {
        World.Log.Write(playerName);
        WinnerBanner.Show(playerName, giftName);
    }
}
