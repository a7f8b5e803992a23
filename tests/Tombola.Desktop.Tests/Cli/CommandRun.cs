using Tombola.Desktop.Cli;

namespace Tombola.Desktop.Tests.Cli;

/// <summary>Runs a command line as the program does, on a test's terminal; a line that would open the window fails.</summary>
internal static class CommandRun
{
    public static (int Code, string Output, string Error) Run(string input, params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = CommandLine.Run(args, new Terminal(new StringReader(input), output, error), _ => throw new InvalidOperationException("The line opened the window."));
        return (code, output.ToString().ReplaceLineEndings("\n"), error.ToString());
    }
}
