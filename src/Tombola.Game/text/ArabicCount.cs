using System.Globalization;

namespace Tombola.Game.Text;

/// <summary>A noun the game counts, in the three forms Arabic gives it after a number.</summary>
/// <param name="Singular">After 1, and after 11 and above (عملة).</param>
/// <param name="Dual">After 2 (عملتان).</param>
/// <param name="Plural">After 3 to 10, and after nothing at all, 0 (عملات).</param>
public sealed record CountedNoun(string Singular, string Dual, string Plural)
{
    /// <summary>
    /// The form after 11 and above, where the noun is in the accusative: the same as the singular for a noun that
    /// ends in taa marbuta (11 عملة), with its alif and tanween for one that does not (11 رقمًا).
    /// </summary>
    public string Counted { get; init; } = Singular;

    /// <summary>
    /// The dual after a preposition or as an object ("بعد ثانيتين"، "ربحت عملتين"): its nominative's "ان" as "ين".
    /// </summary>
    public string DualOblique { get; init; } = Dual.EndsWith("ان", StringComparison.Ordinal) ? Dual[..^2] + "ين" : Dual;

    /// <summary>"One" after the singular when a count of one is said in words, agreeing with the noun's gender.</summary>
    public string One { get; init; } = "واحدة";

    public static readonly CountedNoun Coin = new("عملة", "عملتان", "عملات");

    public static readonly CountedNoun Second = new("ثانية", "ثانيتان", "ثوانٍ");

    public static readonly CountedNoun Round = new("جولة", "جولتان", "جولات");

    public static readonly CountedNoun Gift = new("هدية", "هديتان", "هدايا");

    /// <summary>A called number, as counted on the gift bar: رقم واحد، رقمان، 3 أرقام، 11 رقمًا.</summary>
    public static readonly CountedNoun Number = new("رقم", "رقمان", "أرقام") { Counted = "رقمًا", One = "واحد" };
}

/// <summary>
/// A number with its counted noun, by the Arabic rules: 1 عملة، 2 عملتان، 3 to 10 عملات، 11 to 99 عملة (رقمًا, the
/// noun's <see cref="CountedNoun.Counted"/> form). Past a
/// hundred the last two digits decide as they would alone (103 عملات، 111 عملة), and a round hundred or thousand
/// takes the singular (100 عملة). Zero takes the plural, as "no coins" does (لا عملات). The text is logical, in
/// Western digits: the caller shapes it, and the digit style is applied where it is drawn.
/// </summary>
public static class ArabicCount
{
    public static string Of(int count, CountedNoun noun) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + Form(count, noun);

    /// <summary>
    /// A count as a reader says it: one and two are told by the noun itself (رقم واحد، رقمان; never "2 رقمان"), and
    /// every other count by its number and noun as <see cref="Of"/> gives them. <paramref name="oblique"/> gives the
    /// dual as it stands after a preposition or as an object (بعد ثانيتين).
    /// </summary>
    public static string Said(int count, CountedNoun noun, bool oblique = false)
    {
        ArgumentNullException.ThrowIfNull(noun);
        return count switch
        {
            1 => noun.Singular + " " + noun.One,
            2 => oblique ? noun.DualOblique : noun.Dual,
            _ => Of(count, noun),
        };
    }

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

        return (n % 100) switch
        {
            >= 3 and <= 10 => noun.Plural,
            >= 11 => noun.Counted,
            _ => noun.Singular, // a round hundred, and 101 or 102
        };
    }
}
