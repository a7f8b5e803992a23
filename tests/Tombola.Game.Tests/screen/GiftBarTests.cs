using Tombola.Engine.Controls;
using Tombola.Engine.Geometry;
using Tombola.Game.Round;
using Tombola.Game.Scenes.Game;
using Tombola.Game.Simulation;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

public class GiftBarTests
{
    private static GiftBarItem Item(RoundFixture f, string gift) => f.Set.giftsMenu.Find(gift)!.Get<GiftBarItem>();

    private static int?[] Counts(RoundFixture f) => [.. GiftKeys.All.Select(g => Item(f, g).Count)];

    /// <summary>
    /// Labels hold Arabic already shaped and in display order, so the expected text is written in
    /// joined letter forms from left to right.
    /// </summary>
    private const string TwoToGo = "\uFEE5\uFE8E\uFEE4\uFED7\uFEAD"; // "رقمان"

    private const string ThreeToGo = "\uFEE1\uFE8E\uFED7\uFEAD\uFE83 3"; // "3 أرقام", the number to the right

    // Set 1: card 0's first line 1 22 40 68 82, its corners 1 82 11 86; card 1's first line 2 21 33 52 70;
    // the set corners 1 70 8 90. Counts in gift order: fLine, mLine, lLine, card, corners, allCard, sHLine.
    public static TheoryData<int[], int?[]> Strikes => new()
    {
        { [], [5, 5, 5, 4, 4, 15, 10] },
        { [1, 22, 40, 68], [1, 5, 5, 3, 3, 11, 6] },                    // a line one away
        { [1, 82], [3, 5, 5, 2, 3, 13, 8] },                            // the card's corners two away
        { [22, 40, 68, 82, 2, 21, 33, 52], [1, 5, 5, 3, 4, 11, 2] },    // the set line needs 1 and 70, one on each card
        { [8, 19, 47, 65, 16, 37, 56, 61], [5, 5, 1, 3, 3, 11, 2] },    // the bottom row's last lines but 79 and 90
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void Each_gift_shows_the_fewest_numbers_the_player_still_needs_for_it(int[] strikes, int?[] expected)
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Strike(strikes);

        Assert.Equal(expected, Counts(f));
        // A gift one number away is drawn larger, and only such a gift.
        Assert.Equal(expected.Select(count => count == 1), GiftKeys.All.Select(g => Item(f, g).Node.VisualScale > 1f));
    }

    [Fact]
    public void Each_count_reads_with_the_plural_form_of_its_number()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Strike(1, 82);

        // In gift order: 3, 5, 5, 2, 3, 13 and 8 to go (the table above).
        // Drawn: "3 أرقام", "5 أرقام", "5 أرقام", "رقمان", "3 أرقام", "13 رقمًا" (the tanween after its meem), "8 أرقام".
        string[] expected = [ThreeToGo, "\uFEE1\uFE8E\uFED7\uFEAD\uFE83 5", "\uFEE1\uFE8E\uFED7\uFEAD\uFE83 5", TwoToGo, ThreeToGo, "\uFE8E\uFEE4\u064B\uFED7\uFEAD 13", "\uFEE1\uFE8E\uFED7\uFEAD\uFE83 8"];
        Assert.Equal(expected, GiftKeys.All.Select(g => Item(f, g).ToGo.Text));
        Assert.Contains('\u064B', Item(f, "allCard").ToGo.Text); // the tanween is drawn, not dropped
    }

    [Fact]
    public void One_to_go_stands_out_by_size_rim_and_words_and_goes_back_when_the_gift_is_won()
    {
        var f = new RoundFixture(poots: false).Ready();
        // Three of the line's five numbers leave two, which still has the normal size; 68 then
        // leaves one, and 82 completes the line and claims the gift.
        f.Strike(1, 22, 40);
        var fLine = Item(f, "fLine");
        Assert.Equal(TwoToGo, fLine.ToGo.Text);
        Assert.Equal(1f, fLine.Node.VisualScale);

        f.Strike(68);
        Assert.Equal("\uFEAA\uFEA3\uFE8D\uFEED \uFEE2\uFED7\uFEAD", fLine.ToGo.Text); // "رقم واحد"
        Assert.True(fLine.Node.VisualScale > 1f);
        Assert.True(fLine.Background.OutlineWidth >= 4);

        f.Strike(82);
        Assert.True(fLine.Taken!.ByPlayer);
        // A won gift has no count at all, not 0, so it can't be taken for an open one with nothing
        // left to strike.
        Assert.Null(fLine.Count);
        Assert.Equal(1f, fLine.Node.VisualScale);
    }

    [Fact]
    public void A_gift_the_player_won_and_one_a_computer_player_took_read_apart()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Strike(1, 22, 40, 68, 82);
        // A poot's claim, as its strike makes it.
        f.Host.RunGameCode(() => f.Set.collectGifts("mLine"));
        f.Round.NoteClaim("mLine", "Player#_43");

        // Strikes made after both claims must not bring a count back to a gift that is taken.
        f.Strike(4, 23);
        var mine = Item(f, "fLine");
        var theirs = Item(f, "mLine");
        Assert.Equal("\uFE8E\uFEEC\uFE91 \uFE95\uFEB0\uFED3", mine.ToGo.Text); // "فزت بها"
        // The poot's words carry the number from the end of its name, so "Player#_43" reads as 43.
        Assert.Equal("43 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB", theirs.ToGo.Text); // "لاعب آلي 43"
        Assert.NotEqual(mine.Background.Color, theirs.Background.Color);
        Assert.Null(theirs.Count);
        Assert.Equal("gift-taken", theirs.Icon.Sprite);
    }

    [Fact]
    public void In_every_look_a_gifts_words_and_icon_keep_apart_and_another_winners_name_gets_a_whole_row()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Strike(1, 22, 40, 68); // fLine one to go
        f.Host.RunGameCode(() => f.Set.collectGifts("mLine"));
        f.Round.NoteClaim("mLine", "Player#_43");

        f.Strike(82, 4); // fLine won; the set's lines go on
        foreach (var gift in GiftKeys.All)
        {
            var item = Item(f, gift);
            var shown = new[] { item.ToGo, item.Node.Find("Label")!.Get<Label>(), item.Value }
                .Where(l => l.Enabled && l.Text.Length > 0).Select(l => (l.Text, l.Node.Rect))
                .Append((Text: "icon", item.Icon.Node.Rect)).ToList();
            for (var a = 0; a < shown.Count; a++)
            {
                for (var b = a + 1; b < shown.Count; b++)
                {
                    Assert.False(shown[a].Rect.Overlaps(shown[b].Rect), $"{gift}: {shown[a].Text} and {shown[b].Text} overlap");
                }
            }
        }

        var theirs = Item(f, "mLine");
        Assert.Equal(theirs.Node.Find("Label")!.Rect.Width, theirs.ToGo.Node.Rect.Width);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(17)]
    public void Over_a_whole_round_an_open_gift_never_reads_done_and_every_gift_the_player_won_first_read_one_to_go(int seed)
    {
        var host = RoundSimulator.CreatePlayerHost(seed);
        var shownOne = new HashSet<string>();
        var faults = new List<string>();
        // Runs after each frame. Faults are collected with their gift and frame number instead of
        // asserted at once, so a failure lists them all.
        void Check()
        {
            // The set may not exist yet, may be destroyed, or may have no menu; such a frame has
            // no bar to read and is passed over.
            if (host.World.Registered<Tombola.Game.Set.OnSet>() is not { IsDestroyed: false } set || set.giftsMenu is null)
            {
                return;
            }

            foreach (var gift in GiftKeys.All)
            {
                var item = set.giftsMenu.Find(gift)!.Get<GiftBarItem>();
                // Being in giftList means the gift is still open. A taken gift's null count
                // matches neither 0 nor 1.
                if (set.giftList.Contains(gift) && item.Count is 0)
                {
                    faults.Add($"{gift} reads 0 while open at frame {host.Frame}");
                }

                if (set.giftList.Contains(gift) && item.Count is 1)
                {
                    shownOne.Add(gift);
                }
            }
        }

        var round = RoundSimulator.PlayIn(host, 1, 25, PlayerMode.Auto(), afterFrame: Check);

        Assert.Empty(faults);
        // Assert.All passes on an empty list, so the player must have won something for the check
        // below to mean anything.
        Assert.NotEmpty(round.End.Gifts);
        // A won gift must have shown one to go, while open, at the end of at least one frame
        // before it was taken.
        Assert.All(round.End.Gifts, g => Assert.Contains(g, shownOne));
    }
}
