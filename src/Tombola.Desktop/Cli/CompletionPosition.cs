using System.CommandLine;
using System.CommandLine.Completions;
using System.Globalization;

namespace Tombola.Desktop.Cli;

/// <summary>
/// The place on the line that the shell's completion directive (<c>[suggest:N]</c>) asks about: a whole number of
/// 0 or more, or none (the end of the line). The parser would fault on anything else (a sign, a word, a number too
/// large for it), so the program answers such a question with nothing.
/// </summary>
public static class CompletionPosition
{
    public static bool IsPlace(ParseResult result)
    {
        var directive = ((RootCommand)result.RootCommandResult.Command).Directives.OfType<SuggestDirective>().First();
        return result.GetResult(directive) is not { } given
            || given.Values.All(v => v.Length == 0 || int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }
}
