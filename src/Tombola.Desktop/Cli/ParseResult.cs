namespace Tombola.Desktop.Cli;

/// <summary>The outcome of reading the command line: run with options, show the help, or stop on an error.</summary>
public abstract record ParseResult
{
    private ParseResult()
    {
    }

    public sealed record Run(DesktopOptions Options) : ParseResult;

    public sealed record Help : ParseResult;

    public sealed record Version : ParseResult;

    public sealed record Error(string Message) : ParseResult;
}
