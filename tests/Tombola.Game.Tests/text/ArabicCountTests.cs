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
    [InlineData(5, "ثوانٍ", "جولات")]
    [InlineData(30, "ثانية", "جولة")]
    public void Other_nouns_follow_the_same_rules(int count, string second, string round)
    {
        Assert.Equal(second, ArabicCount.Form(count, CountedNoun.Second));
        Assert.Equal(round, ArabicCount.Form(count, CountedNoun.Round));
    }

    // A noun without taa marbuta shows where the accusative after 11 and the singular after 1, 100 or 102 part.
    [Theory]
    [InlineData(1, "رقم", "رقم واحد")]
    [InlineData(2, "رقمان", "رقمان")]
    [InlineData(3, "أرقام", "3 أرقام")]
    [InlineData(10, "أرقام", "10 أرقام")]
    [InlineData(11, "رقمًا", "11 رقمًا")]
    [InlineData(15, "رقمًا", "15 رقمًا")]
    [InlineData(99, "رقمًا", "99 رقمًا")]
    [InlineData(100, "رقم", "100 رقم")]
    [InlineData(102, "رقم", "102 رقم")]
    [InlineData(105, "أرقام", "105 أرقام")]
    [InlineData(111, "رقمًا", "111 رقمًا")]
    [InlineData(0, "أرقام", "0 أرقام")]
    public void Numbers_counted_take_the_accusative_after_eleven_and_one_and_two_are_said_by_the_noun(int count, string form, string said)
    {
        Assert.Equal(form, ArabicCount.Form(count, CountedNoun.Number));
        Assert.Equal(said, ArabicCount.Said(count, CountedNoun.Number));
    }

    [Theory]
    [InlineData(1, "عملة واحدة")] // a feminine noun takes the feminine "one"
    [InlineData(2, "عملتان")]
    [InlineData(11, "11 عملة")] // taa marbuta: the accusative is written as the singular
    public void Coins_said_on_their_own(int count, string said) =>
        Assert.Equal(said, ArabicCount.Said(count, CountedNoun.Coin));

    // One and two are said by the noun alone, never as "2 عملتان"; the dual ends in "ين" after a preposition or as an object.
    [Theory]
    [InlineData(1, false, "جولة واحدة", "ثانية واحدة", "رقم واحد")]
    [InlineData(2, false, "جولتان", "ثانيتان", "رقمان")]
    [InlineData(2, true, "جولتين", "ثانيتين", "رقمين")]
    [InlineData(1, true, "جولة واحدة", "ثانية واحدة", "رقم واحد")]
    [InlineData(3, true, "3 جولات", "3 ثوانٍ", "3 أرقام")]
    public void One_and_two_are_said_by_the_noun_with_the_dual_in_its_case(int count, bool oblique, string round, string second, string number)
    {
        Assert.Equal(round, ArabicCount.Said(count, CountedNoun.Round, oblique));
        Assert.Equal(second, ArabicCount.Said(count, CountedNoun.Second, oblique));
        Assert.Equal(number, ArabicCount.Said(count, CountedNoun.Number, oblique));
    }

    [Theory]
    [InlineData(int.MinValue)] // its size does not fit an int
    [InlineData(int.MaxValue)]
    public void The_largest_counts_still_get_a_form(int count) =>
        Assert.Equal("عملة", ArabicCount.Form(count, CountedNoun.Coin)); // both end in 11-99 (…48, …47)
}
