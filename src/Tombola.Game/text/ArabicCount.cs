using System.Globalization;

namespace Tombola.Game.Text;

/// <summary>A noun the game counts, in the three forms Arabic gives it after a number.</summary>
/// <param name="Singular">After 1, and after 11 and above (عملة).</param>
/// <param name="Dual">After 2 (عملتان).</param>
/// <param name="Plural">After 3 to 10, and after nothing at all, 0 (عملات).</param>
public sealed record CountedNoun(string Singular, string Dual, string Plural)
{
    public static readonly CountedNoun Coin = new("عملة", "عملتان", "عملات");

    public static readonly CountedNoun Second = new("ثانية", "ثانيتان", "ثوان");

    public static readonly CountedNoun Round = new("جولة", "جولتان", "جولات");
}

/// <summary>
/// A number with its counted noun, by the Arabic rules: 1 عملة، 2 عملتان، 3 to 10 عملات، 11 to 99 عملة. Past a
/// hundred the last two digits decide as they would alone (103 عملات، 111 عملة), and a round hundred or thousand
/// takes the singular (100 عملة). Zero takes the plural, as "no coins" does (لا عملات). The text is logical, in
/// Western digits: the caller shapes it, and the digit style is applied where it is drawn.
/// </summary>
public static class ArabicCount
{
    public static string Of(int count, CountedNoun noun) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + Form(count, noun);

    /// <summary>The noun's form after <paramref name="count"/>; a negative count takes the form of its size.</summary>
    public static string Form(int count, CountedNoun noun)
    {
        ArgumentNullException.ThrowIfNull(noun);
        var n = Math.Abs((long)count);
        if (n == 0)
        {
            return noun.Plural;
        }

        if (n == 1)
        {
            return noun.Singular;
        }

        if (n == 2)
        {
            return noun.Dual;
        }

        return (n % 100) is >= 3 and <= 10 ? noun.Plural : noun.Singular;
    }
}
