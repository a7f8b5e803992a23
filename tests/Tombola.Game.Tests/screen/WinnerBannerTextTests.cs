using Tombola.Engine.Controls;
using Tombola.Engine.Text;
using Tombola.Game.Frontend;
using Tombola.Game.Tests.Fixtures;

namespace Tombola.Game.Tests.Screen;

/// <summary>
/// The winner banner says in a sentence who won which gift, as it is drawn: the gift by its label and the winner as
/// the winners list names him, never a gift key or a poot's internal name. Written as code points, display order.
/// </summary>
public class WinnerBannerTextTests
{
    public static TheoryData<string, string, DigitStyle, string> Banners => new()
    {
        // "لاعب آلي ٩٣ فاز بهدية خط أول"
        { "Player#_93", "fLine", DigitStyle.ArabicIndic, "\uFEDD\uFEED\u0623 \uFEC2\uFEA7 \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFEAF\uFE8E\uFED3 \u0669\u0663 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB" },
        // "لاعب آلي 93 فاز بهدية خط أول"
        { "Player#_93", "fLine", DigitStyle.Western, "\uFEDD\uFEED\u0623 \uFEC2\uFEA7 \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFEAF\uFE8E\uFED3 93 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB" },
        // "لاعب آلي ٠ فاز بهدية خط أخير", the hamza on the last line's alef
        { "Player#_0", "lLine", DigitStyle.ArabicIndic, "\uFEAE\uFEF4\uFEA7\u0623 \uFEC2\uFEA7 \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFEAF\uFE8E\uFED3 \u0660 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB" },
        // "فزت بهدية متراكم!": the player, in the second person
        { "\uFE96\uFEE7\u0623", "allCard", DigitStyle.ArabicIndic, "!\uFEE2\uFEDB\uFE8D\uFEAE\uFE98\uFEE3 \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFE95\uFEB0\uFED3" },
        // "فزت بهدية أفقي!"
        { "\uFE96\uFEE7\u0623", "sHLine", DigitStyle.Western, "!\uFEF2\uFED8\uFED3\u0623 \uFE94\uFEF3\uFEAA\uFEEC\uFE91 \uFE95\uFEB0\uFED3" },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banner_is_a_sentence_with_the_gifts_label_and_the_winners_list_name(string winner, string gift, DigitStyle style, string drawn)
    {
        var f = new RoundFixture(poots: false).Ready();
        DigitStylePreference.Choose(f.Host.World, style);
        f.Host.RunGameCode(() => f.Set.LuckyPlayerName(winner, gift));

        var label = Assert.Single(f.Round.luckyPlayerPanel.Children).Find("Text")!.Get<Label>();
        Assert.Equal(drawn, DisplayDigits.For(f.Host.World).Shown(label));
        Assert.DoesNotContain(gift, label.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("Player", label.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_poot_is_named_the_same_way_in_the_banner_and_in_the_winners_list()
    {
        var f = new RoundFixture(poots: false).Ready();
        f.Host.RunGameCode(() =>
        {
            f.Round.NoteClaim("card", "Player#_45");
            f.Set.LuckyPlayerName("Player#_45", "card");
        });

        var who = Assert.Single(f.Host.Find("WinnersList").Children).Find("Who")!.Get<Label>().Text;
        var banner = Assert.Single(f.Round.luckyPlayerPanel.Children).Find("Text")!.Get<Label>().Text;
        // "لاعب آلي 45", in the list and opening the banner's sentence (its right end in display order).
        Assert.Equal("45 \uFEF2\uFEDF\uFE81 \uFE90\uFECB\uFEFB", who);
        Assert.EndsWith(" " + who, banner, StringComparison.Ordinal);
    }
}
