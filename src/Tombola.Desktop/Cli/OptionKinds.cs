using System.CommandLine;

namespace Tombola.Desktop.Cli;

/// <summary>
/// The flags of the window and the commands, built one way so that their mistakes read alike, and the one question
/// asked of a flag. Options with a value are <see cref="ValueOption{T}"/>.
/// </summary>
public static class OptionKinds
{
    /// <summary>
    /// An option that takes no value. The parser holds it as text, as it holds every option here: its code for text
    /// is compiled ahead with the program, while its code for a true-or-false option would be compiled at start-up.
    /// </summary>
    public static Option<string> Flag(string name, string description, params string[] aliases) =>
        new(name, aliases) { Description = description, Arity = ArgumentArity.Zero };

    public static bool IsGiven(this ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };

    // "-5" is a value (a seed), "--x" is the next option.
    internal static bool IsOptionName(string text) => text.StartsWith("--", StringComparison.Ordinal) || text == "-h";
}
