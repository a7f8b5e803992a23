/*
 * Raises winner lines and banners in a running round and measures where they land on the 1280x720
 * canvas. Claims feeds names straight into the round and the set, the host is then stepped so the
 * layout can react, and AssertCoversNothingRead compares world rectangles with whatever Read lists
 * at that moment. The later tests let time pass as well, to see banners shrink, grow back and
 * vanish, and to tell the player's own notice from the banner that comes with it.
 */
using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Engine.Scenes;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Round;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

/// <summary>
/// Where the winner banners and the player's own notice stand: never over a line of the winners list, a wheel or a
/// card, inside the screen, apart and tall enough to read however many come at once.
/// </summary>
public class BannerFitTests
{
    /// <summary>
    /// World coordinates let nodes under different parents be compared with each other and with the
    /// canvas edges.
    /// </summary>
    private static Rect Rect(RoundFixture f, string node) => f.Host.Find(node).WorldRect;

    /// <summary>What a player reads during the round and no banner may cover.</summary>
    private static List<(string What, Rect Where)> Read(RoundFixture f) =>
    [
        ("the wheels", Rect(f, "WheelsPanel")),
        .. f.Set.Node.Children.Select((c, i) => ($"card {i + 1}", c.WorldRect)),
        .. f.Host.Find("WinnersList").Children.Select(l => ($"the winners' {l.Name}", l.WorldRect)),
    ];

    /// <summary>
    /// Read is evaluated again for each node, so the winners' lines are measured where they stand
    /// now, after the list has grown. An empty sequence passes without checking anything, so a
    /// caller that relies on banners being there has to assert that itself.
    /// </summary>
    private static void AssertCoversNothingRead(RoundFixture f, IEnumerable<Node> shown)
    {
        foreach (var node in shown)
        {
            var r = node.WorldRect;
            // The limits are inclusive: a banner whose right edge is exactly 1280 still counts as
            // on the screen.
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= 1280 && r.Bottom <= 720, $"{node.Name} at {r} leaves the screen");
            Assert.True(r.Height >= 20, $"{node.Name} at {r} is too thin to read");
            foreach (var (what, where) in Read(f))
            {
                Assert.False(r.Overlaps(where), $"{node.Name} at {r} covers {what} at {where}");
            }
        }
    }

    /// <summary>
    /// The two loops are independent: NoteClaim fills the winners list and LuckyPlayerName adds
    /// banners, so (0, 7) gives seven banners beside an empty list. Each list line takes the next
    /// gift from GiftKeys.All, which limits listLines to the number of gifts, while the banners all
    /// reuse "fLine".
    /// </summary>
    private static void Claims(RoundFixture f, int listLines, int banners) => f.Host.RunGameCode(() =>
    {
        for (var i = 0; i < listLines; i++)
        {
            f.Round.NoteClaim(GiftKeys.All[i], "Player#_" + i);
        }

        for (var i = 0; i < banners; i++)
        {
            f.Set.LuckyPlayerName("Player#_" + i, "fLine");
        }
    });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 7)]
    [InlineData(3, 1)] // the moment of seed 8 at 152.5 s: three winners and the third gift's banner
    [InlineData(3, 3)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    public void Banners_stand_under_the_winners_and_cover_no_winner_wheel_or_card(int listLines, int banners)
    {
        var f = new RoundFixture(poots: false).Ready();
        Claims(f, listLines, banners);
        f.Host.Step();

        var shown = f.Round.luckyPlayerPanel.Children.ToList();
        // The count comes first, because the geometry checks below would also pass on an empty
        // panel.
        Assert.Equal(banners, shown.Count);
        Assert.Equal(listLines, f.Host.Find("WinnersList").ChildCount);
        AssertCoversNothingRead(f, shown);
        // Zipping the list with itself shifted by one pairs neighbours: three banners give (0, 1)
        // and (1, 2), a single banner gives no pair. It also requires the children to run from top
        // to bottom, and lets edges touch.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.True(p.First.WorldRect.Bottom <= p.Second.WorldRect.Y, "banners overlap"));
        // When a banner is made lower its text box must follow, or the text would stick out of it.
        Assert.All(shown, b => Assert.Equal(b.Rect.Height, b.Find("Text")!.Rect.Height));
    }

    [Fact]
    public void A_banner_shown_moves_down_when_the_list_grows_under_it_and_a_single_one_keeps_its_height()
    {
        var f = new RoundFixture(poots: false).Ready();
        Claims(f, 1, 1);
        f.Host.Step();
        var banner = Assert.Single(f.Round.luckyPlayerPanel.Children);
        Assert.Equal(50, banner.Rect.Height);

        // Only the list grows here, from one line to two. The banner already on screen has to give
        // way without a new banner prompting a layout.
        f.Host.RunGameCode(() => f.Round.NoteClaim("mLine", "Player#_5"));
        f.Host.Step();
        AssertCoversNothingRead(f, f.Round.luckyPlayerPanel.Children);
        Assert.Equal(50, banner.Rect.Height);
    }

    [Fact]
    public void A_burst_shrinks_to_fit_and_the_rest_grow_back_once_it_is_gone()
    {
        var f = new RoundFixture(poots: false).Ready();
        Claims(f, 5, 6);

        f.Host.StepSeconds(1);
        AssertCoversNothingRead(f, f.Round.luckyPlayerPanel.Children);
        // With six banners under five list lines there is no room for the full height of 50 that a
        // lone banner has.
        Assert.True(f.Round.luckyPlayerPanel.GetChild(0).Rect.Height < 50);
        f.Host.RunGameCode(() => f.Set.LuckyPlayerName("Player#_9", "mLine"));

        // By now the burst is 2.5 s old and gone, while the banner added after the first second is
        // 1.5 s old and still up. It must have regained its full height and the top place in the
        // panel.
        f.Host.StepSeconds(1.5);
        var left = Assert.Single(f.Round.luckyPlayerPanel.Children);
        Assert.Equal(50, left.Rect.Height);
        Assert.Equal(0, left.Rect.Y);
    }

    [Fact]
    public void The_players_own_win_adds_a_larger_notice_off_his_cards_that_lives_as_long_as_the_banner()
    {
        var f = new RoundFixture(poots: false).Ready();
        DigitStylePreference.Choose(f.Host.World, DigitStyle.Western);
        f.Host.StepSeconds(1);

        // Card 0's first line of set 1: the strike of 82 completes it.
        f.Strike(1, 22, 40, 68, 82);
        f.Host.Step();

        var notices = f.Host.Find("PlayerWinNotices");
        var notice = Assert.Single(notices.Children);
        var banner = Assert.Single(f.Round.luckyPlayerPanel.Children);
        AssertCoversNothingRead(f, [notice, banner]);
        var text = notice.Find("Text")!.Get<Label>();
        Assert.True(text.FontSize > banner.Find("Text")!.Get<Label>().FontSize, "the notice is no larger than the banner");
        // Compares areas, so the notice has to take more than twice the banner's space, whatever
        // its proportions.
        Assert.True(notice.WorldRect.Width * notice.WorldRect.Height > 2 * banner.WorldRect.Width * banner.WorldRect.Height);
        // "فزت بهدية خط أول!"
        Assert.Equal(
            "!\uFEDD\uFEED\u0623 \uFEC2\uFEA7 \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFE95\uFEB0\uFED3",
            DisplayDigits.For(f.Host.World).Shown(text));

        // The two steps bracket the lifetime: the notice is still there after 1.9 s and has gone,
        // together with the banner, after 2.1 s.
        f.Host.StepSeconds(1.9);
        Assert.Single(notices.Children);
        f.Host.StepSeconds(0.2);
        Assert.Empty(notices.Children);
        Assert.Empty(f.Round.luckyPlayerPanel.Children);
    }

    [Fact]
    public void A_computer_players_win_adds_no_notice()
    {
        var f = new RoundFixture(poots: false).Ready();
        // This makes both the list line and the banner for Player#_0, so an empty notice node
        // shows that neither of them is enough to raise a notice.
        Claims(f, 1, 1);
        f.Host.Step();
        Assert.Empty(f.Host.Find("PlayerWinNotices").Children);
    }
}
