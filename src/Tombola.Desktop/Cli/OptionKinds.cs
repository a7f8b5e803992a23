using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tombola.Desktop.Cli;

/// <summary>
/// The two kinds of option the window and the commands take, built one way so that their mistakes read alike:
/// a flag, which takes no value, and an option with one value, each value given read by its reader.
/// </summary>
public static class OptionKinds
{
    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>
    /// An option with a value after it (<c>--seed 7</c> or <c>--seed=7</c>). Given twice, the last value counts, unless
    /// <paramref name="once"/> makes that a mistake. The next option's name is never taken for a value.
    /// </summary>
    public static Option<T> Valued<T>(string name, string valueName, string description, ValueReader<T> read, bool once = false)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        option.CustomParser = result =>
        {
            var given = result.Parent is OptionResult owner ? owner.IdentifierTokenCount : 1;
            if (result.Tokens.Count < given || result.Tokens.Any(t => IsOptionName(t.Value)))
            {
                result.AddError($"{name} needs a value.");
                return default!;
            }

            if (once && given > 1)
            {
                result.AddError($"{name} is given twice.");
                return default!;
            }

            var value = default(T)!;
            foreach (var token in result.Tokens)
            {
                if (read(name, token.Value, out value) is { } error)
                {
                    result.AddError(error);
                    return default!;
                }
            }

            return value;
        };
        return option;
    }

    /// <summary>The value of an option that was given on the line; null when it was not.</summary>
    public static T? Given<T>(this ParseResult result, Option<T> option)
        where T : struct =>
        result.GetResult(option) is { Implicit: false } ? result.GetValue(option) : null;

    /// <inheritdoc cref="Given{T}(ParseResult, Option{T})"/>
    public static string? Given(this ParseResult result, Option<string> option) =>
        result.GetResult(option) is { Implicit: false } ? result.GetValue(option) : null;

    // "-5" is a value (a seed), "--x" is the next option.
    internal static bool IsOptionName(string text) => text.StartsWith("--", StringComparison.Ordinal) || text == "-h";
}
