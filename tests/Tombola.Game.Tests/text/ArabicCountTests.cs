using Tombola.Game.Text;

namespace Tombola.Game.Tests.Text;

public class ArabicCountTests
{
    [Theory]
    [InlineData(0, "0 عملات")] // nothing counts like "no coins", in the plural
    [InlineData(1, "1 عملة")]
    [InlineData(2, "2 عملتان")]
    [InlineData(3, "3 عملات")]
    [InlineData(10, "10 عملات")]
    [InlineData(11, "11 عملة")]
    [InlineData(25, "25 عملة")]
    [InlineData(99, "99 عملة")]
    [InlineData(100, "100 عملة")]
    [InlineData(102, "102 عملة")]
    [InlineData(103, "103 عملات")] // past a hundred the last two digits decide
    [InlineData(110, "110 عملات")]
    [InlineData(111, "111 عملة")]
    [InlineData(1000, "1000 عملة")]
    [InlineData(-3, "-3 عملات")]
    public void Coins_take_the_arabic_plural_of_their_count(int count, string text) =>
        Assert.Equal(text, ArabicCount.Of(count, CountedNoun.Coin));

    [Theory]
    [InlineData(1, "ثانية", "جولة")]
    [InlineData(2, "ثانيتان", "جولتان")]
    [InlineData(5, "ثوان", "جولات")]
    [InlineData(30, "ثانية", "جولة")]
    public void Other_nouns_follow_the_same_rules(int count, string second, string round)
    {
        Assert.Equal(second, ArabicCount.Form(count, CountedNoun.Second));
        Assert.Equal(round, ArabicCount.Form(count, CountedNoun.Round));
    }

    [Theory]
    [InlineData(int.MinValue)] // its size does not fit an int
    [InlineData(int.MaxValue)]
    public void The_largest_counts_still_get_a_form(int count) =>
        Assert.Equal("عملة", ArabicCount.Form(count, CountedNoun.Coin)); // both end in 11-99 (…48, …47)
}
