using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tombola.Game.Round;

/// <summary>
/// The round's fingerprint, shown before its first call: the SHA-256 of <c>SEED:SET:SALT</c> (the seed in decimal,
/// the set number 1 to 100, the salt as 32 lowercase hex digits), its first 60 bits written as twelve characters of
/// Crockford's base 32 in three groups, "7K3M-QX2A-9FTB". Everything in a round but the player's strikes follows
/// from its seed and set; the salt, 128 secret random bits shown only once the round is over, keeps the seed from
/// being found from the fingerprint by trying each of its 2^31 values. Sixty bits keep the code short to read and
/// still out of reach of a search for another seed and salt that give the same code.
/// </summary>
public static class RoundCommitment
{
    /// <summary>The salt's length in bytes: 128 bits.</summary>
    public const int SaltBytes = 16;

    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    private const int CodeLength = 12;
    private const int GroupLength = 4;

    /// <summary>The text whose hash is the fingerprint.</summary>
    public static string Message(int seed, int setNumber, string salt) =>
        string.Create(CultureInfo.InvariantCulture, $"{seed}:{setNumber}:{salt}");

    /// <summary>The whole SHA-256 of <see cref="Message"/>, in lowercase hex.</summary>
    public static string Hash(int seed, int setNumber, string salt) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(Message(seed, setNumber, salt))));

    /// <summary>The code shown for a round: the hash's first 60 bits, five bits a character, grouped by four.</summary>
    public static string Code(int seed, int setNumber, string salt)
    {
        var hash = SHA256.HashData(Encoding.ASCII.GetBytes(Message(seed, setNumber, salt)));
        var bits = 0UL;
        for (var i = 0; i < 8; i++)
        {
            bits = (bits << 8) | hash[i];
        }

        var code = new StringBuilder(CodeLength + 2);
        for (var i = 0; i < CodeLength; i++)
        {
            if (i > 0 && i % GroupLength == 0)
            {
                code.Append('-');
            }

            code.Append(Alphabet[(int)(bits >> (59 - 5 * i)) & 31]);
        }

        return code.ToString();
    }

    /// <summary>A salt as the round keeps it: 32 lowercase hex digits.</summary>
    public static string SaltText(ReadOnlySpan<byte> salt) => Convert.ToHexStringLower(salt);

    /// <summary>
    /// <paramref name="text"/> as a salt: 32 hex digits in either case, spaces and dashes between them allowed (as a
    /// person copies it from the screen); null when it is not one.
    /// </summary>
    public static string? ReadSalt(string? text)
    {
        var digits = Strip(text)?.ToLowerInvariant();
        return digits is { Length: SaltBytes * 2 } && digits.All(char.IsAsciiHexDigit) ? digits : null;
    }

    /// <summary>
    /// <paramref name="text"/> as a code, as the screen writes it: case, spaces and dashes do not matter, and O, I and
    /// L read as 0, 1 and 1, as base 32 of this kind allows; null when it is not twelve of its characters.
    /// </summary>
    public static string? ReadCode(string? text)
    {
        var plain = Strip(text)?.ToUpperInvariant().Replace('O', '0').Replace('I', '1').Replace('L', '1');
        if (plain is not { Length: CodeLength } || !plain.All(c => Alphabet.Contains(c, StringComparison.Ordinal)))
        {
            return null;
        }

        return string.Join('-', Enumerable.Range(0, CodeLength / GroupLength).Select(g => plain.Substring(g * GroupLength, GroupLength)));
    }

    /// <summary>A salt shown for reading: its 32 digits in four groups of eight.</summary>
    public static string Grouped(string salt) =>
        salt.Length == SaltBytes * 2 ? string.Join(' ', Enumerable.Range(0, 4).Select(g => salt.Substring(g * 8, 8))) : salt;

    private static string? Strip(string? text) =>
        text is null ? null : string.Concat(text.Where(c => c is not (' ' or '-')));
}
