/*
 * Strikes chosen numbers on one poot and checks which gifts it claims, in what order, and with
 * which banners, sounds and log lines. A strike takes the number out of the poot's pattern lists,
 * and a pattern left empty claims its gift if that gift is still open. A claim closes the gift for
 * the whole round, so the poots and the player compete for the same seven. Most tests first run
 * the poots' analysis to its end, because the pattern lists are filled only then, and strike
 * before the round's own first call.
 */
using Tombola.Game.Poots;
using Tombola.Game.Round;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Poots;

public class PootClaimTests
{
    /// <summary>
    /// Each entry reads the list from the poot when it is called, so it finds the lists that poot
    /// has at that moment. The set corners are missing because they are one list, not a list of
    /// lists.
    /// </summary>
    private static readonly Dictionary<string, Func<pootManager, List<List<int>>>> CardLists = new()
    {
        ["fCardLine"] = p => p.fCardLine,
        ["mCardLine"] = p => p.mCardLine,
        ["lCardLine"] = p => p.lCardLine,
        ["card"] = p => p.card,
        ["allCard"] = p => p.allCard,
        ["sHLine"] = p => p.sHLine,
    };

    // "لاعب آلي 0 فاز بهدية" and the gift's label: the sentence of the banner for the poot "Player#_0".
    private static string Banner(string gift) =>
        GiftKeys.Label(gift) + " \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFEAF\uFE8E\uFED3 0 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB";

    /// <summary>Everything a strike could change on a poot, as one text.</summary>
    private static string State(pootManager p)
    {
        // An empty list still leaves its separator, so [[1, 22], []] becomes "1,22;" and differs
        // from [[1, 22]].
        static string Lists(IEnumerable<List<int>> lists) => string.Join(";", lists.Select(l => string.Join(",", l)));
        return string.Join(
            "|",
            Lists(p.Lists),
            Lists(p.fCardLine),
            Lists(p.mCardLine),
            Lists(p.lCardLine),
            Lists(p.card),
            Lists(p.allCard),
            Lists(p.sHLine),
            string.Join(",", p.corners),
            string.Join(",", p.giftList));
    }

    [Fact]
    public void A_strike_that_completes_a_line_takes_its_gift_out_of_play_for_everybody()
    {
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);

        // The numbers are copied first, since the strikes empty the very list they come from.
        f.Strike(poot, [.. poot.fCardLine[2]]);

        Assert.Equal([("fLine", "Player#_0")], f.Claims);
        string[] open = ["mLine", "lLine", "card", "corners", "allCard", "sHLine"];
        Assert.All(f.Poots, p => Assert.Equal(open, p.giftList));
        Assert.Equal(open, f.Set.giftList);
        Assert.Contains("GiftList Number = 6", f.Host.LogLines);
        Assert.Single(f.Host.LogLines, l => l == "Player#_0");
        Assert.Equal([Banner("fLine")], f.Banners);
        Assert.Equal(1, f.DomblyCues);
    }

    [Fact]
    public void A_poots_banner_shows_for_two_seconds()
    {
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);
        f.Strike(poot, [.. poot.lCardLine[5]]);
        Assert.Equal([Banner("lLine")], f.Banners);

        // The host runs 60 frames a second, so two seconds are 120 frames: the banner is still
        // there after 119 and gone after one more.
        f.Host.Step(119);
        Assert.Single(f.Banners);
        f.Host.Step();
        Assert.Empty(f.Banners);
    }

    [Theory]
    [InlineData(45)]
    [InlineData(1)]
    public void A_number_that_is_not_on_the_poots_set_changes_nothing(int number)
    {
        var f = new PootRound(99);
        // Zero marks a blank cell in a set, so swapping the number for 0 makes sure the crafted
        // set lacks it, even where the catalogue set has it, as with 1.
        var poot = f.AddPoot("Crafted", [.. f.CatalogueSet(0).Select(n => n == number ? 0 : n)]);
        var before = State(poot);

        f.Strike(poot, number);

        Assert.Equal(before, State(poot));
        Assert.Empty(f.Claims);
        Assert.Empty(f.Banners);
        Assert.DoesNotContain("Crafted", f.Host.LogLines);
    }

    [Fact]
    public void One_strike_can_complete_a_cards_first_line_and_its_corners_and_claims_both_in_turn()
    {
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);

        // Card 0 of set 0: first line 1 22 40 68 82, corners 1 82 11 86; the last strike, 1, completes both.
        f.Strike(poot, 22, 40, 68, 82, 11, 86, 1);

        // The gift "card" goes for the four corners of one card; "corners" is a separate gift for
        // the corners of the whole set, and stays open here.
        Assert.Equal([("fLine", "Player#_0"), ("card", "Player#_0")], f.Claims);
        Assert.Equal([Banner("fLine"), Banner("card")], f.Banners);
        Assert.Equal(2, f.DomblyCues);
        Assert.Equal(2, f.Host.LogLines.Count(l => l == "Player#_0"));
    }

    /// <summary>
    /// The poot's lists are cut down to the one number struck, so that a single strike completes them all; the
    /// claims follow the order of the tests: each card's five in turn, then the set corners, then the set lines.
    /// </summary>
    [Theory]
    [InlineData("mCardLine 0, sHLine 1", "mLine sHLine")]
    [InlineData("sHLine 0, corners, allCard 3", "allCard corners sHLine")]
    [InlineData("lCardLine 5, fCardLine 4, card 1", "card fLine lLine")]
    [InlineData("fCardLine 0, fCardLine 3", "fLine")]
    [InlineData("sHLine 2, sHLine 7", "sHLine")]
    public void The_claims_of_one_strike_follow_the_order_of_the_tests(string completed, string claims)
    {
        const int number = 45;
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);
        foreach (var list in completed.Split(", "))
        {
            var parts = list.Split(' ');
            if (parts[0] == "corners")
            {
                poot.corners = [number];
            }
            else
            {
                // For "lCardLine 5" this replaces the last line of the card at index 5 with [45],
                // leaving that pattern one strike from complete.
                CardLists[parts[0]](poot)[int.Parse(parts[1])] = [number];
            }
        }

        f.Strike(poot, number);

        var expected = claims.Split(' ');
        // Compared unsorted, because the order is the point: "card 1" comes before "fCardLine 4"
        // as card 1 is tested before card 4. Two first lines give one claim, since the first
        // closes the gift.
        Assert.Equal(expected, f.Claims.Select(c => c.Gift));
        Assert.All(f.Claims, c => Assert.Equal("Player#_0", c.Winner));
        Assert.Equal(expected.Select(Banner), f.Banners);
        Assert.Equal(expected.Length, f.DomblyCues);
    }

    [Fact]
    public void A_gift_the_player_has_taken_is_never_claimed_by_a_poot()
    {
        var f = new PootRound(99);
        // Long enough for the twenty-frame analysis to finish, yet short of the first call.
        f.Host.StepSeconds(1.2);
        // A card's lines are nine cells each, so cells 9 to 17 are the middle line of the player's
        // first card; blanks are dropped.
        var playersMiddleLine = f.CatalogueSet(99).Skip(9).Take(9).Where(n => n != 0).ToArray();
        f.Host.RunGameCode(() =>
        {
            foreach (var n in playersMiddleLine)
            {
                f.Set.removeNumberFromLists(n);
            }
        });

        Assert.Equal([("mLine", "player")], f.Claims);
        var poot = f.Poot(0);

        f.Strike(poot, [.. poot.mCardLine[0]]);

        // The strike still empties the line; only the claim fails, as the gift has left the poot's
        // list.
        Assert.Empty(poot.mCardLine[0]);
        Assert.Equal([("mLine", "player")], f.Claims);
        Assert.DoesNotContain("mLine", poot.giftList);
        Assert.DoesNotContain("Player#_0", f.Host.LogLines);
    }

    // The tests run after every strike, whether or not the number is on the poot's set: a pattern that is already
    // complete wins at the next strike of any number.
    [Fact]
    public void A_pattern_already_empty_wins_at_the_next_strike_whatever_number_it_strikes()
    {
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);
        f.Strike(poot, 5);
        poot.card[2] = [];
        poot.sHLine[4] = [];

        // No list holds 1000, so the strike removes nothing and the claims can come only from the
        // two patterns emptied above.
        f.Strike(poot, 1000);

        Assert.Equal([("card", "Player#_0"), ("sHLine", "Player#_0")], f.Claims);
    }

    [Fact]
    public void A_number_a_pattern_holds_twice_is_struck_once_a_strike()
    {
        var f = new PootRound(99).Analysed();
        var poot = f.Poot(0);
        poot.fCardLine[1] = [45, 45];

        // One strike removes one copy: [45, 45] becomes [45], which is not yet complete, and only
        // the second strike empties it and claims.
        f.Strike(poot, 45);
        Assert.Equal([45], poot.fCardLine[1]);
        Assert.Empty(f.Claims);

        f.Strike(poot, 45);
        Assert.Empty(poot.fCardLine[1]);
        Assert.Equal([("fLine", "Player#_0")], f.Claims);
    }
}
