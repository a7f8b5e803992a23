/*
 * Makes the random text that the monkey queues as typing. Next picks one of ten kinds with equal
 * chance and builds it from the alphabets and piece tables through the helpers below. All draws
 * come from the caller's Random, so a seed repeats the same texts, and one draw more or less here
 * shifts everything the caller draws afterwards.
 */
using System.Text;

namespace Tombola.Game.Tests.Robustness;

/// <summary>Text a careless or hostile typist might enter: Arabic with its marks, Latin, control characters, emoji, floods.</summary>
internal static class MonkeyText
{
    public const int FloodLength = 10_000;

    private const string Arabic = "ءآأؤإئابةتثجحخدذرزسشصضطظعغفقكلمنهوىي";
    private const string Marks = "\u064B\u064C\u064D\u064E\u064F\u0650\u0651\u0652\u0670";
    private const string Latin = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 .,-_'\"!?@#";
    private const string ArabicDigits = "٠١٢٣٤٥٦٧٨٩۰۱۲۳";

    // Nul, tab, line breaks, backspace, escape, delete, bidi marks and overrides, joiners, the byte-order mark.
    private static readonly string[] Controls =
        ["\0", "\t", "\n", "\r", "\r\n", "\b", "\u001b", "\u007f", "\u200e", "\u200f", "\u202a", "\u202b", "\u202c", "\u202d", "\u202e", "\u2066", "\u2069", "\u200c", "\u200d", "\ufeff", "\u0085", "\u2028"];

    // Whole emoji (pairs, modifiers, ZWJ sequences, flags, keycaps) and halves of surrogate pairs on their own.
    private static readonly string[] Emoji =
        ["😀", "👍🏽", "👨‍👩‍👧‍👦", "🇸🇦", "🏳️‍🌈", "1️⃣", "❤️", "🀄", "\ud83d", "\ude00", "\ude00\ud83d"];

    /// <summary>
    /// Upper bounds are exclusive: Next(1, 30) gives 1 to 29. For controls and emoji the number
    /// counts pieces, not characters.
    /// </summary>
    public static string Next(Random random) => random.Next(10) switch
    {
        0 => From(random, Arabic, random.Next(1, 30)),
        1 => Interleave(random, Arabic, Marks, random.Next(1, 20)),
        2 => From(random, Latin, random.Next(1, 30)),
        3 => Pick(random, Controls, random.Next(1, 6)),
        4 => Pick(random, Emoji, random.Next(1, 6)),
        5 => From(random, ArabicDigits + "0123456789", random.Next(1, 12)),
        6 => Mixed(random, random.Next(1, 40)),
        7 => "لا" + From(random, Arabic, random.Next(0, 5)) + "لأ",
        8 => Mixed(random, FloodLength),
        _ => "",
    };

    /// <summary>A run of <paramref name="length"/> characters from all of the kinds at once.</summary>
    public static string Mixed(Random random, int length)
    {
        // The spare room is for the last piece, which may run past the length before the cut.
        var text = new StringBuilder(length + 8);
        // No piece is empty, so each turn adds at least one character and the loop ends.
        while (text.Length < length)
        {
            text.Append(random.Next(5) switch
            {
                0 => From(random, Arabic, 1),
                1 => From(random, Marks, 1),
                2 => From(random, Latin, 1),
                3 => Pick(random, Controls, 1),
                _ => Pick(random, Emoji, 1),
            });
        }

        // The cut counts UTF-16 units and may split a piece: with length 1 and 😀 drawn first, only
        // the first half of its pair is returned.
        return text.ToString(0, length);
    }

    private static string From(Random random, string alphabet, int length)
    {
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            // Picks single UTF-16 units, so an alphabet must hold no surrogate pairs; emoji go
            // through Pick instead.
            chars[i] = alphabet[random.Next(alphabet.Length)];
        }

        return new string(chars);
    }

    private static string Interleave(Random random, string letters, string marks, int length)
    {
        var text = new StringBuilder();
        for (var i = 0; i < length; i++)
        {
            text.Append(letters[random.Next(letters.Length)]);
            // Each letter gets 0, 1 or 2 marks, so 5 letters give 5 to 15 characters.
            for (var m = random.Next(3); m > 0; m--)
            {
                text.Append(marks[random.Next(marks.Length)]);
            }
        }

        return text.ToString();
    }

    private static string Pick(Random random, string[] pieces, int count)
    {
        var text = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            // Pieces are joined with nothing between them, so two lone halves drawn in the right
            // order form a whole emoji.
            text.Append(pieces[random.Next(pieces.Length)]);
        }

        return text.ToString();
    }
}
