/*
 * Checks what the round end does with the gifts a player has won: the labels, coins and score on
 * the result panel, and the payment into the balance. Most tests fill the set's myGifts by hand
 * and start gameIsFinesh themselves, so no number has to be called or struck. That coroutine lists
 * one gift per frame and shows the panel after the last, so each test must step enough frames
 * before it reads the panel. The coin table is also checked on its own, through getGiftCoins and
 * GiftCoins.Worth.
 */
using Tombola.Engine.Controls;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Round;

public class RoundEndTests
{
    /// <summary>
    /// Plays only the end of a round: the gifts are entered as won without any claim, so the set's
    /// giftList keeps its seven entries.
    /// </summary>
    private static RoundFixture EndWith(int price, int coins, params string[] gifts)
    {
        var f = new RoundFixture(price: price, coins: coins, poots: false).Ready();
        f.Set.myGifts.AddRange(gifts);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        // The first label comes as the coroutine starts and the panel one frame after the last
        // label, so two gifts need two frames; one more is stepped to spare.
        f.Host.Step(gifts.Length + 1);
        return f;
    }

    private static string Text(RoundFixture f, string name) => f.Round.fenishPanel.Find(name)!.Get<Label>().Text;

    private static string[] GiftLines(RoundFixture f) =>
        [.. f.Round.giftsPanel.Children.Select(c => c.Get<OnGiftNameText>().giftName.Text)];

    /// <summary>
    /// The coins are the sum of the table's values and the score is one and a half times that. At
    /// 50, "mLine", "corners" and "lLine" give 150 + 100 + 150 = 400 and a score of 600. A price of
    /// 0 pays nothing, yet the panel still congratulates and lists the gift.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { "fLine", "allCard" }, 350, 525)]
    [InlineData(10, new[] { "card" }, 30, 45)]
    [InlineData(100, new[] { "sHLine" }, 400, 600)]
    [InlineData(50, new[] { "mLine", "corners", "lLine" }, 400, 600)]
    [InlineData(0, new[] { "allCard" }, 0, 0)]
    public void The_result_panel_lists_the_gifts_won_with_their_coins_and_score(int price, string[] gifts, int coins, int score)
    {
        var f = EndWith(price, 100, gifts);

        Assert.True(f.Round.fenishPanel.ActiveSelf);
        Assert.Equal(FixedTexts.Congratulations, Text(f, "StatusText"));
        Assert.Equal(coins.ToString(), Text(f, "Coins"));
        Assert.Equal(score.ToString(), Text(f, "Score"));
        // The labels stand in the same order as GiftKeys.All, so a key's index there finds its
        // label; the lines must follow the order in which the gifts were won.
        Assert.Equal(gifts.Select(g => FixedTexts.GiftLabels[GiftKeys.All.ToList().IndexOf(g)]), GiftLines(f));
    }

    [Fact]
    public void A_player_who_won_nothing_sees_the_consolation_panel_at_once()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        // No frame is stepped before this: with no gifts to list, the coroutine reaches the panel
        // without a wait.
        Assert.True(f.Round.fenishPanel.ActiveSelf);
        Assert.Equal(FixedTexts.BetterLuck, Text(f, "StatusText"));
        Assert.Equal("0", Text(f, "Coins"));
        Assert.Equal("0", Text(f, "Score"));
        Assert.Equal([FixedTexts.NoGifts], GiftLines(f));
    }

    [Fact]
    public void The_gift_labels_come_one_per_frame_and_the_panel_after_the_last()
    {
        var f = new RoundFixture(price: 25, poots: false).Ready();
        f.Set.myGifts.AddRange(["fLine", "allCard"]);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        // The first label is there before any frame has passed, since the coroutine runs to its
        // first wait as it is started.
        Assert.Single(GiftLines(f));
        Assert.False(f.Round.fenishPanel.ActiveSelf);
        f.Host.Step();
        Assert.Equal(2, GiftLines(f).Length);
        Assert.False(f.Round.fenishPanel.ActiveSelf);
        f.Host.Step();
        Assert.True(f.Round.fenishPanel.ActiveSelf);
    }

    [Fact]
    public void The_round_end_runs_once_and_pays_the_winnings_into_the_balance_once()
    {
        var f = EndWith(25, 100, "fLine", "allCard");
        // The round has already ended once, so a second start must add no label, raise no second
        // RoundEnded and pay nothing.
        f.Round.StartCoroutine(f.Round.gameIsFinesh());
        f.Host.RunGameCode(f.Round.chickIfGameIsFineshed);

        f.Host.Step(5);
        Assert.Equal(2, GiftLines(f).Length);
        Assert.Equal(1, f.RoundEnds);
        // 100 less the price of 25, plus the 350 won.
        Assert.Equal(425, f.Host.Preferences.GetInt("playerCoins"));
        // The balance label in the scene must show the same sum as the stored preference.
        Assert.Equal("425", f.Round.Coins.Text);
    }

    [Fact]
    public void The_finish_check_logs_the_gifts_left_and_ends_the_round_only_when_none_is()
    {
        var f = new RoundFixture(poots: false).Ready();
        // Four of the seven gifts go, which leaves the three that the log line reports.
        f.Set.giftList.RemoveRange(0, 4);
        f.Host.RunGameCode(f.Round.chickIfGameIsFineshed);
        Assert.False(f.Round.IsFinesh);
        f.Set.giftList.Clear();
        f.Host.RunGameCode(f.Round.chickIfGameIsFineshed);

        Assert.Contains("GiftList Number = 3", f.Host.LogLines);
        Assert.Contains("GiftList Number = 0", f.Host.LogLines);
        // The flag is set within the check itself; no frame is needed for it.
        Assert.True(f.Round.IsFinesh);
    }

    [Theory]
    // The whole coin table, gift by gift, at the prices 10, 25, 50 and 100.
    [InlineData(10, "fLine", 50)]
    [InlineData(25, "fLine", 100)]
    [InlineData(50, "fLine", 150)]
    [InlineData(100, "fLine", 250)]
    [InlineData(10, "mLine", 50)]
    [InlineData(25, "mLine", 100)]
    [InlineData(50, "mLine", 150)]
    [InlineData(100, "mLine", 250)]
    [InlineData(10, "lLine", 50)]
    [InlineData(25, "lLine", 100)]
    [InlineData(50, "lLine", 150)]
    [InlineData(100, "lLine", 250)]
    [InlineData(10, "card", 30)]
    [InlineData(25, "card", 50)]
    [InlineData(50, "card", 100)]
    [InlineData(100, "card", 200)]
    [InlineData(10, "corners", 30)]
    [InlineData(25, "corners", 50)]
    [InlineData(50, "corners", 100)]
    [InlineData(100, "corners", 200)]
    [InlineData(10, "allCard", 100)]
    [InlineData(25, "allCard", 250)]
    [InlineData(50, "allCard", 500)]
    [InlineData(100, "allCard", 1000)]
    [InlineData(10, "sHLine", 60)]
    [InlineData(25, "sHLine", 150)]
    [InlineData(50, "sHLine", 200)]
    [InlineData(100, "sHLine", 400)]
    [InlineData(75, "allCard", 0)]
    [InlineData(0, "fLine", 0)]
    public void Each_gift_pays_by_the_price_and_adds_its_label(int price, string gift, int coins)
    {
        // The cards need not be handed over for this, so the fixture is used without Ready.
        var f = new RoundFixture(poots: false);
        // The call does two things: it returns the coins and adds the gift's label to the panel,
        // which the last assertion counts.
        Assert.Equal(coins, f.Round.getGiftCoins(price, gift));
        Assert.Equal(coins, GiftCoins.Worth(price, [gift])); // what a round left or recorded is paid from

        // The label is added even where the gift pays 0, as at the prices 75 and 0, which have no
        // row in the table.
        Assert.Single(GiftLines(f));
    }

    [Fact]
    public void The_coin_table_refuses_a_missing_list_of_gifts_at_any_price()
    {
        // 75 is not in the table and would pay 0 for any gift, so this shows that the null check
        // does not depend on a known price.
        Assert.Throws<ArgumentNullException>(() => GiftCoins.Worth(75, null!));
        // A key the table does not hold adds 0 to the sum instead of failing it: "noGift" leaves
        // the total at 180.
        Assert.Equal(50 + 30 + 100, GiftCoins.Worth(10, ["fLine", "card", "allCard", "noGift"]));
    }

    [Fact]
    public void Without_a_round_history_the_winnings_still_reach_the_balance_and_its_label()
    {
        // The service is removed only after the set-up, so the round has started as usual and its
        // price is already paid.
        var f = new RoundFixture(price: 25, coins: 100, poots: false).Ready();
        // The history service taken away: the round end pays straight into the profile.
        f.Host.World.AddService<Game.History.RoundHistory>(null!);
        f.Set.myGifts.AddRange(["fLine", "card"]);
        f.Round.StartCoroutine(f.Round.gameIsFinesh());

        // Two frames bring the second label and the panel; the third is to spare.
        f.Host.Step(3);

        // 100 less the price of 25, plus 100 for the first line and 50 for the card's corners.
        Assert.Equal(225, f.Host.Preferences.GetInt("playerCoins"));
        // The label must follow the balance on this path too, where no history takes part in the
        // payment.
        Assert.Equal("225", f.Round.Coins.Text);
    }
}
