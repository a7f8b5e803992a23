using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tombola.Desktop.Cli;

/// <summary>
/// An option with a value after it (<c>--seed 7</c> or <c>--seed=7</c>), each value given read by its reader, which
/// says in a sentence what is wrong with it. Given twice, the last value counts, unless <c>once</c> makes that a
/// mistake. The next option's name is never taken for a value.
/// </summary>
/// <remarks>
/// The parser holds only the text: its code for text is compiled ahead with the program, while its code for a
/// number or a pair would be compiled at start-up, some milliseconds before the window opens.
/// </remarks>
public sealed class ValueOption<T>
{
    private readonly ValueReader<T> read;

    /// <param name="suggestions">The values the shell's completion offers, when there are few.</param>
    public ValueOption(string name, string valueName, string description, ValueReader<T> read, bool once = false, string[]? suggestions = null)
    {
        this.read = read;
        Option = new Option<string>(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = result => Check(name, result, once),
        };
        if (suggestions is not null)
        {
            Option.CompletionSources.Add(suggestions);
        }
    }

    public Option<string> Option { get; }

    /// <summary>The value the line gives, when it gives one; the line has been read without a mistake.</summary>
    public bool TryGet(ParseResult result, out T value)
    {
        if (result.GetResult(Option) is { Implicit: false, Tokens.Count: > 0 } given)
        {
            read(Option.Name, given.Tokens[^1].Value, out value);
            return true;
        }

        value = default!;
        return false;
    }

    private string? Check(string name, ArgumentResult result, bool once)
    {
        var given = result.Parent is OptionResult owner ? owner.IdentifierTokenCount : 1;
        if (result.Tokens.Count < given || result.Tokens.Any(t => OptionKinds.IsOptionName(t.Value)))
        {
            result.AddError($"{name} needs a value.");
            return null;
        }

        if (once && given > 1)
        {
            result.AddError($"{name} is given twice.");
            return null;
        }

        foreach (var token in result.Tokens)
        {
            if (read(name, token.Value, out _) is { } error)
            {
                result.AddError(error);
                return null;
            }
        }

        return result.Tokens[^1].Value;
    }
}
