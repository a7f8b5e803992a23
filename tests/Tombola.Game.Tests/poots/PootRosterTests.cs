/*
 * Checks the poots a new round makes: one for each of the 100 catalogue sets except the player's,
 * in ascending order and named after the set's index. The roster is complete as soon as the
 * PootRound exists, while the lists cut from each set fill only over the following frames.
 */
namespace Tombola.Game.Tests.Poots;

public class PootRosterTests
{
    /// <summary>
    /// The order counts, since it is compared with giftList item by item.
    /// </summary>
    private static readonly string[] SevenGifts = ["fLine", "mLine", "lLine", "card", "corners", "allCard", "sHLine"];

    [Theory]
    [InlineData(0)]
    [InlineData(41)]
    [InlineData(99)]
    public void There_is_one_poot_for_every_other_set_in_ascending_order(int playerSetIndex)
    {
        var f = new PootRound(playerSetIndex);

        var expected = Enumerable.Range(0, 100).Where(i => i != playerSetIndex).Select(i => $"Player#_{i}");
        Assert.Equal(expected, f.Poots.Select(p => p.pootName));
        Assert.Equal(99, f.Round.pootList.ChildCount);
        Assert.DoesNotContain(f.Poots, p => p.pootName == $"Player#_{playerSetIndex}");
    }

    [Fact]
    public void The_poot_after_the_players_set_takes_its_place_in_the_roster()
    {
        var f = new PootRound(41);

        // Poots below the player's set stand at their own set index; those above it move down by
        // one, so set 42 is at 41.
        Assert.Equal("Player#_40", f.Poots[40].pootName);
        Assert.Equal("Player#_42", f.Poots[41].pootName);
    }

    [Fact]
    public void Every_poot_made_is_logged_with_its_set_index()
    {
        var f = new PootRound(0);

        Assert.Contains("Player#_7 setNumber = 7", f.Host.LogLines);
        Assert.Equal(99, f.Host.LogLines.Count(l => l.Contains(" setNumber = ", StringComparison.Ordinal)));
        Assert.DoesNotContain("Player#_0 setNumber = 0", f.Host.LogLines);
    }

    [Fact]
    public void Every_new_poot_has_the_seven_gifts_open_and_strikes_ten_seconds_after_a_call()
    {
        var f = new PootRound(0);

        Assert.All(f.Poots, p =>
        {
            Assert.Equal(SevenGifts, p.giftList);
            Assert.Equal(10f, p.rangePickTime);
            // The corners are still empty because this round has not been stepped through the
            // analysis.
            Assert.Empty(p.corners);
        });
    }

    [Fact]
    public void Each_poot_plays_the_catalogue_set_of_its_name()
    {
        var f = new PootRound(0).Analysed();

        Assert.All(f.Poots, p =>
        {
            var index = int.Parse(p.pootName["Player#_".Length..]);
            // The six chunks joined together give back the whole set, blanks included, so this
            // needs the analysed round.
            Assert.Equal(f.CatalogueSet(index), p.Lists.SelectMany(chunk => chunk));
        });
    }
}
