namespace Tombola.Desktop.Cli;

/// <summary>What a command line asks for: the window with options, a command, the help, the version, or nothing but an error.</summary>
public abstract record Request
{
    private Request()
    {
    }

    public sealed record Run(DesktopOptions Options) : Request;

    /// <summary>A command such as sets or simulate, read without a problem by the parser and ready to run.</summary>
    public sealed record Command(System.CommandLine.ParseResult Line) : Request;

    public sealed record Help : Request;

    public sealed record Version : Request;

    /// <summary>The line to write on standard error: what is wrong, and where the help is.</summary>
    public sealed record Error(string Message) : Request;
}
