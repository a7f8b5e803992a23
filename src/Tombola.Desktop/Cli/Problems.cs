using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tombola.Desktop.Cli;

/// <summary>
/// The one mistake told of a command line that cannot run: the one that stands first on the line, in the same plain
/// sentences for the window and every command, followed by where that command's help is.
/// </summary>
public static class Problems
{
    /// <summary>The line for standard error: "tombola shape: Unknown option --x. See 'tombola shape --help'."</summary>
    public static string Line(Command command, string sentence)
    {
        var path = command.Parents.Any() ? $"{CommandLine.Name} {command.Name}" : CommandLine.Name;
        return $"{path}: {sentence} See '{path} --help'.";
    }

    /// <summary>The first mistake on the line, or null when the parser found none.</summary>
    public static string? First(ParseResult result)
    {
        // A word the parser does not know is among its errors too.
        if (result.Errors.Count == 0)
        {
            return null;
        }

        var tokens = result.Tokens;
        var found = new List<(int At, string Sentence)>();
        var taken = new HashSet<int>();
        foreach (var text in result.UnmatchedTokens)
        {
            var at = IndexOf(tokens, text, taken);
            found.Add((at, Unmatched(result, text, at > 0 ? tokens[at - 1] : null, at)));
        }

        foreach (var error in result.Errors)
        {
            // The parser's own words for a word it does not know; told above in ours.
            if (error.SymbolResult is CommandResult or null)
            {
                continue;
            }

            var option = error.SymbolResult as OptionResult ?? error.SymbolResult.Parent as OptionResult;
            var sentence = option is not null && option.Tokens.Count < option.IdentifierTokenCount
                ? $"{option.Option.Name} needs a value."
                : error.Message;
            found.Add((option?.IdentifierToken is { } name ? IndexOf(tokens, name.Value, []) : int.MaxValue, sentence));
        }

        return found.Count == 0 ? null : found.MinBy(f => f.At).Sentence;
    }

    private static string Unmatched(ParseResult result, string text, Token? before, int at)
    {
        var command = result.CommandResult.Command;
        if (before is { Type: TokenType.Option } && command.Options.FirstOrDefault(o => o.Name == before.Value) is { Arity.MaximumNumberOfValues: 0 } flag)
        {
            return LooksLikeOption(text) ? $"Unknown option {text}." : $"{flag.Name} takes no value, not '{text}'.";
        }

        if (LooksLikeOption(text))
        {
            return $"Unknown option {text}.";
        }

        if (command.Parents.Any())
        {
            return $"'{text}' is not an option of {command.Name}.";
        }

        return at == 0 ? $"Unknown command '{text}'." : $"'{text}' is not an option or a command.";
    }

    // "-x" and "--x" are options; "-5" is a number out of place.
    private static bool LooksLikeOption(string text) => text.Length > 1 && text[0] == '-' && !char.IsAsciiDigit(text[1]);

    private static int IndexOf(IReadOnlyList<Token> tokens, string text, HashSet<int> taken)
    {
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].Value == text && taken.Add(i))
            {
                return i;
            }
        }

        return int.MaxValue;
    }
}
