/*
 * Compares the gift lines on each price card with the expected amounts, labels and layout. One
 * list of gift keys sets the order, and the amounts, labels and positions are all checked against
 * it.
 */
using Tombola.Game.Frontend;
using Tombola.Game.Scenes;
using Tombola.Game.Tests.Fixtures;
using Tombola.Game.Text;

namespace Tombola.Game.Tests.Frontend;

public class PriceCardGiftsTests
{
    /// <summary>
    /// The order matters: the expected amounts and FixedTexts.GiftLabels are matched to these keys
    /// by position.
    /// </summary>
    private static readonly string[] Gifts = ["fLine", "mLine", "lLine", "card", "corners", "allCard", "sHLine"];

    [Theory]
    [InlineData(10, 0, "+٥٠ +٥٠ +٥٠ +٣٠ +٣٠ +١٠٠ +٦٠")]
    [InlineData(25, 0, "+١٠٠ +١٠٠ +١٠٠ +٥٠ +٥٠ +٢٥٠ +١٥٠")]
    [InlineData(50, 1, "+150 +150 +150 +100 +100 +500 +200")]
    [InlineData(100, 1, "+250 +250 +250 +200 +200 +1000 +400")]
    public void Each_price_card_lists_every_gift_with_what_it_pays_at_that_price_in_the_player_s_digits(int price, int digits, string shown)
    {
        // A balance of zero keeps all the tested cards locked, which the closing assertions rely
        // on.
        var store = FrontEnd.ReturningPlayer(0);
        // Style 0 expects Arabic-Indic digits and 1 expects Latin ones; it is stored before the
        // screen opens.
        store.SetInt("DigitStyle", digits);
        var app = new FrontEnd(store).Open(SceneNames.Home);

        var lines = Gifts.Select(g => app.Find($"Price{price}/Gift_{g}")).ToList();
        // Dropping the five characters of "Gift_" recovers the key, so "Gift_card" gives "card"
        // again.
        Assert.Equal(shown, string.Join(" ", lines.Select(l => app.Drawn($"Price{price}/Gift_{l.Name[5..]}/Coins"))));
        Assert.Equal(FixedTexts.GiftLabels, lines.Select(l => l.Find("Label")!.Get<Engine.Controls.Label>().Text));

        // Read from the top in the catalogue's order, each label on the right of its coins, inside the card.
        var card = app.Find($"Price{price}").WorldRect;
        // Pairs each line with the next one; y grows downward, so a line's bottom may touch but
        // not pass the top of the line below.
        Assert.All(lines.Zip(lines.Skip(1)), p => Assert.True(p.First.WorldRect.Bottom <= p.Second.WorldRect.Y));
        Assert.All(lines, l => Assert.True(l.Find("Label")!.WorldRect.X >= l.Find("Coins")!.WorldRect.Right));
        Assert.All(lines, l => Assert.True(
            l.WorldRect.X >= card.X && l.WorldRect.Right <= card.Right && l.WorldRect.Y >= card.Y && l.WorldRect.Bottom <= card.Bottom,
            $"{l.Name} lies inside its card"));

        // A locked card keeps its gifts in sight.
        Assert.True(app.Find($"Price{price}/Lock").ActiveInHierarchy);
        Assert.All(lines, l => Assert.True(l.ActiveInHierarchy));
    }
}
