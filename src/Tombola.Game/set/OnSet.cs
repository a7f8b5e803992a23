using System.Globalization;
using Tombola.Engine.Controls;
using Tombola.Engine.Scenes;
using Tombola.Engine.Timing;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Set;

/// <summary>
/// The player's set: lays the chosen set out on the six cards, holds the set-wide lists (the four set corners
/// and the nine set lines), the gifts still open and the gifts the player has won, and takes claimed gifts out
/// of play for everybody.
/// </summary>
public sealed partial class OnSet : Component
{
    public static OnSet instanse
    {
        get => World.Current.Instance<OnSet>();
        set => World.Current.Register(value);
    }

    public List<int> setCorners = [];
    public List<int> firstHLine_1 = [];
    public List<int> middleHLine_1 = [];
    public List<int> lastHLine_1 = [];
    public List<int> firstHLine_2 = [];
    public List<int> middleHLine_2 = [];
    public List<int> lastHLine_2 = [];
    public List<int> firstHLine_3 = [];
    public List<int> middleHLine_3 = [];
    public List<int> lastHLine_3 = [];

    /// <summary>The gift keys still to be won in this round.</summary>
    public List<string> giftList = GiftKeys.NewList();

    /// <summary>The gift keys the player has won, in the order won.</summary>
    public List<string> myGifts = [];

    /// <summary>One child per gift key, named by the key; its first child's picture shows whether it is taken.</summary>
    public Node giftsMenu = null!;

    /// <summary>The picture that marks a gift as taken.</summary>
    public string giftIsTakenImg = "gift-taken";

    public int num;

    /// <summary>True once every card has its numbers and the lists derived from them.</summary>
    public bool IsLaidOut { get; private set; }

    protected override void Start() => instanse = this;

    /// <summary>Writes set <paramref name="index"/> onto the cards, one card per frame, each derived after its frame.</summary>
    public IEnumerator<Wait?> setupSet(int index)
    {
        num = 0;
        var set = SetLists.instanse.lists[index];
        var cellCount = Node.GetChild(0).GetChild(0).ChildCount;
        for (var k = 0; k < Node.ChildCount; k++)
        {
            var cells = Node.GetChild(k).GetChild(0);
            for (var p = 0; p < cellCount; p++)
            {
                if (set[num] != 0)
                {
                    cells.GetChild(p).Get<Label>().Text = set[num].ToString(CultureInfo.InvariantCulture);
                }

                num++;
            }

            yield return Wait.EndOfFrame;
            Node.GetChild(k).Get<OnCard>().cardWinRolls();
        }

        IsLaidOut = true;
    }

    /// <summary>The lists of the set in the order they are struck and tested: the nine set lines.</summary>
    private IEnumerable<List<int>> SetLines()
    {
        yield return firstHLine_1;
        yield return firstHLine_2;
        yield return firstHLine_3;
        yield return middleHLine_1;
        yield return middleHLine_2;
        yield return middleHLine_3;
        yield return lastHLine_1;
        yield return lastHLine_2;
        yield return lastHLine_3;
    }

    /// <summary>Takes a gift out of play: marked taken in the gift menu, dropped by every poot and by the set.</summary>
    public void collectGifts(string giftName)
    {
        foreach (var item in giftsMenu.Children)
        {
            if (item.Name == giftName)
            {
                item.GetChild(0).Get<Picture>().Sprite = giftIsTakenImg;
            }
        }

        foreach (var poot in GameplayManager.instanse.Poots)
        {
            poot.collectGifts(giftName);
        }

        giftList.Remove(giftName);
    }

    /// <summary>Shows the winner banner for 2 seconds with the dombly cue.</summary>
    public void LuckyPlayerName(string playerName, string giftName) => WinnerBanner.Show(playerName, giftName);

    /// <summary>The player's claim of <paramref name="key"/>, if it is still open.</summary>
    internal void ClaimForPlayer(string key)
    {
        if (!giftList.Contains(key))
        {
            return;
        }

        instanse.collectGifts(key);
        myGifts.Add(key);
        GameplayManager.instanse.NoteClaim(key, TakenGift.Player);
        GameplayManager.instanse.chickIfGameIsFineshed();
        instanse.LuckyPlayerName(FixedTexts.You, key);
    }
}
