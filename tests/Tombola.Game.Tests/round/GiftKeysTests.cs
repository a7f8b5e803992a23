using System.Globalization;
using Tombola.Game.Round;

namespace Tombola.Game.Tests.Round;

/// <summary>
/// A gift key is shown by its label, found by the key and not by its place in some list; a key the catalogue does
/// not hold (a record written by another version, say) is shown as it stands rather than failing the screen.
/// </summary>
public class GiftKeysTests
{
    [Theory]
    [InlineData("fLine", "FEDD FEED 0623 0020 FEC2 FEA7")] // "خط أول"
    [InlineData("mLine", "FEC2 FEB3 FEED 0020 FEC2 FEA7")] // "خط وسط"
    [InlineData("lLine", "FEAE FEF4 FEA7 0623 0020 FEC2 FEA7")] // "خط أخير"
    [InlineData("card", "FE94 FED7 FE8E FEC4 FE91")] // "بطاقة"
    [InlineData("corners", "FE8E FEF3 FE8D FEED FEAF")] // "زوايا"
    [InlineData("allCard", "FEE2 FEDB FE8D FEAE FE98 FEE3")] // "متراكم"
    [InlineData("sHLine", "FEF2 FED8 FED3 0623")] // "أفقي"
    public void Each_key_is_shown_by_its_own_label(string key, string codePoints) =>
        Assert.Equal(codePoints, CodePoints(GiftKeys.Label(key)));

    [Theory]
    [InlineData("")]
    [InlineData("LLINE")]
    [InlineData("fullHouse")]
    public void A_key_the_catalogue_does_not_hold_is_shown_as_it_stands(string key) =>
        Assert.Equal(key, GiftKeys.Label(key));

    private static string CodePoints(string text) =>
        string.Join(' ', text.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
