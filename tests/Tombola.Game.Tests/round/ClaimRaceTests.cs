using Tombola.Engine.Controls;
using Tombola.Game.Poots;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Round;

/// <summary>
/// Claims that meet at the edges of a round: a player and a computer player finishing one gift in the same frame,
/// and a gift the player wins while the round end of an emptied pool is still adding up.
/// </summary>
public class ClaimRaceTests
{
    private static Label Cell(RoundFixture f, int card, int position) => f.Card(card).cardNumList[position];

    private static string PanelText(RoundFixture f, string name) => f.Round.fenishPanel.Find(name)!.Get<Label>().Text;

    /// <summary>A computer player on a copy of set index 0, the player's own set, alone under the roster.</summary>
    private static pootManager TwinPoot(RoundFixture f)
    {
        var node = f.Round.poot.Instantiate(f.Host.World);
        var poot = node.Get<pootManager>();
        poot.pootName = "Player#_twin";
        poot.StartCoroutine(poot.ChoppingSetList([.. f.Host.World.Instance<Game.Set.SetLists>().lists[0]]));
        node.SetParent(f.Round.pootList);
        return poot;
    }

    [Fact]
    public void A_player_and_a_computer_player_finishing_one_gift_in_the_same_frame_share_it_never()
    {
        var f = new RoundFixture(poots: false);
        var twin = TwinPoot(f);
        f.Ready();
        // Card 0's first line is 1, 22, 40, 68, 82: both have struck all but 82.
        f.Strike(1, 22, 40, 68);
        // The round's own calls go on meanwhile; none of them may be 82.
        f.Round.setNumbers.Remove(82);
        foreach (var n in new[] { 1, 22, 40, 68 })
        {
            f.Round.StartCoroutine(twin.removeNumFromLists(n));
        }

        f.Host.StepSeconds(twin.rangePickTime);
        Assert.Equal([82], twin.fCardLine[0]);

        f.Round.StartCoroutine(f.Round.PushStack(82));
        f.Round.StartCoroutine(twin.removeNumFromLists(82));

        // The strike is due ten seconds on, in frame 600; the tap goes in that very frame.
        f.Host.Step(599);
        Assert.Equal([82], twin.fCardLine[0]);
        f.Host.Tap(Cell(f, 0, 8).Node);
        Assert.Empty(twin.fCardLine[0]);

        // A tap is handled before the waiting tasks of its frame resume, so the player's test runs first.
        Assert.Equal([("fLine", "player")], f.Claims);
        Assert.Equal(["fLine"], f.Set.myGifts);
        Assert.DoesNotContain("fLine", f.Set.giftList);
        Assert.DoesNotContain("fLine", twin.giftList);
        Assert.Equal(6, f.Set.giftList.Count);
        // "فزت بهدية خط أول!"
        Assert.Equal(["!" + FixedTexts.GiftLabels[0] + " \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFE95\uFEB0\uFED3"], f.Round.luckyPlayerPanel.Children.Select(b => b.Find("Text")!.Get<Label>().Text));
        Assert.DoesNotContain("Player#_twin", f.Host.LogLines);
    }

    [Fact]
    public void A_gift_won_while_the_round_end_of_an_empty_pool_adds_up_is_counted_and_paid()
    {
        var f = new RoundFixture(price: 25, coins: 100, poots: false).Ready();
        // "mLine" (card 0) and "lLine" (card 1) won before; card 0's first line wants only 82, the one number
        // left in the pool. Two gifts keep the sum going for two frames, long enough for a tap.
        f.Strike(4, 23, 32, 59, 72);
        f.Strike(13, 39, 54, 67, 80);
        f.Strike(1, 22, 40, 68);
        f.Round.setNumbers.RemoveAll(n => n != 82);

        f.Host.StepUntil(() => f.Round.IsFinesh, 1000);
        Assert.Equal([82], f.Calls.Select(c => c.Number));
        Assert.False(f.Round.fenishPanel.ActiveSelf);

        // 82 still stands on wheel 0 while the round end lists the gifts; the tap claims "fLine".
        f.Host.Tap(Cell(f, 0, 8).Node);
        Assert.Equal(["mLine", "lLine", "fLine"], f.Set.myGifts);
        f.Host.Step(2);

        Assert.True(f.Round.fenishPanel.ActiveSelf);
        Assert.Equal(FixedTexts.Congratulations, PanelText(f, "StatusText"));
        Assert.Equal("300", PanelText(f, "Coins"));
        Assert.Equal("450", PanelText(f, "Score"));
        Assert.Equal(
            [FixedTexts.GiftLabels[1], FixedTexts.GiftLabels[2], FixedTexts.GiftLabels[0]],
            f.Round.giftsPanel.Children.Select(c => c.Get<Game.Round.OnGiftNameText>().giftName.Text));
        // 100 less the price of 25, plus 100 for each line.
        Assert.Equal(375, f.Host.Preferences.GetInt("playerCoins"));
        Assert.Equal(1, f.RoundEnds);
    }
}
