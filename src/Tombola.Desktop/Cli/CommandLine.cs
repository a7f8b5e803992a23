using System.CommandLine;
using System.CommandLine.Completions;
using System.CommandLine.Help;
using Tombola.Desktop.Commands;
using Tombola.Game;

namespace Tombola.Desktop.Cli;

/// <summary>
/// The program's command line: the window's options, or a command with its own. System.CommandLine reads it; the
/// precedence, the sentences and the exit codes are the game's own: help wins wherever it stands, then the version,
/// then the first mistake (exit code 2).
/// </summary>
public static class CommandLine
{
    public const string Name = "tombola";

    /// <summary>The exit code of a run stopped by a bad command line.</summary>
    public const int UsageExitCode = 2;

    public const int MinWindowWidth = 800;
    public const int MinWindowHeight = 450;

    /// <summary>The largest window side asked for; more than any screen, and a window larger fails to open.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The seeds the game itself gives a round, and so the ones a round can be replayed from.</summary>
    public const int MinSeed = 0;

    // No response files: "@name" is a plain value, as a file name may start with it.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Runs the line: the window through <paramref name="runWindow"/>, or a command; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, Terminal terminal, Func<DesktopOptions, int> runWindow)
    {
        var (request, result) = Read(args, terminal);
        switch (request)
        {
            case null:
                // A position that is no place on the line has nothing to complete.
                return CompletionPosition.IsPlace(result) ? result.Invoke(Invocation(terminal)) : 0;
            case Request.Help:
                // The help of the command the line names, whatever else stands on it.
                var command = result.CommandResult.Command;
                return result.RootCommandResult.Command.Parse(command.Parents.Any() ? [command.Name, "--help"] : ["--help"], Parsing)
                    .Invoke(Invocation(terminal));
            case Request.Version:
                terminal.Output.WriteLine($"{Name} {GameVersion.Text}");
                return 0;
            case Request.Error error:
                terminal.Error.WriteLine(error.Message);
                return UsageExitCode;
            case Request.Run run:
                return runWindow(run.Options);
            default:
                return result.Invoke(Invocation(terminal));
        }
    }

    /// <summary>What the line asks for, without running anything.</summary>
    public static Request Parse(IReadOnlyList<string> args) => Read(args, Terminal.Null).Request!;

    // A null request is the shell's completion directive ("[suggest:N]"), which System.CommandLine answers itself.
    private static (Request? Request, ParseResult Result) Read(IReadOnlyList<string> args, Terminal terminal)
    {
        var completion = args.Count > 0 && args[0].StartsWith('[');
        var help = args.Any(a => a is "--help" or "-h");
        var window = new WindowOptions();
        var root = Root(window, completion, help);
        foreach (var factory in Reachable(args, completion || help))
        {
            root.Subcommands.Add(factory(terminal));
        }

        var result = root.Parse(args, Parsing);
        var command = result.CommandResult.Command;
        if (root is RootCommand withDirectives && result.GetResult(withDirectives.Directives.OfType<SuggestDirective>().First()) is not null)
        {
            return (null, result);
        }

        if (help)
        {
            return (new Request.Help(), result);
        }

        if (command == root && result.Tokens.Any(t => t.Value == "--version"))
        {
            return (new Request.Version(), result);
        }

        if (Problems.First(result) is { } problem)
        {
            return (new Request.Error(Problems.Line(command, problem)), result);
        }

        if (command != root)
        {
            return (new Request.Command(result), result);
        }

        var (options, mistake) = window.Read(result);
        return (options is null ? new Request.Error(Problems.Line(root, mistake!)) : new Request.Run(options), result);
    }

    /// <summary>
    /// The commands the line can reach: the one it starts with, or all of them for the help and the shell's
    /// completion. The window's own line makes none, so its start pays neither for them nor for finding them; a
    /// command's name after the window's options is then a word out of place, as a command goes first.
    /// </summary>
    private static IEnumerable<CommandFactory> Reachable(IReadOnlyList<string> args, bool all)
    {
        if (args.Count > 0 && !args[0].StartsWith('-') && CommandCatalog.Find(args[0]) is { } first)
        {
            return [first];
        }

        return all ? CommandCatalog.Names.Select(name => CommandCatalog.Find(name)!) : [];
    }

    /// <summary>
    /// The top of the line. Its parts that cost milliseconds to make are made only for the lines that use them, as
    /// the window's start is timed: the root that reads directives (for the shell's completion) and the help,
    /// whose texts come from the parser's resources; any other line sees --help as a plain flag.
    /// </summary>
    private static Command Root(WindowOptions window, bool completion, bool help)
    {
        const string description = "90-ball tombola in Arabic, six cards against ninety-nine players. With no command it opens the window. "
            + "Keys: F11 or Alt+Enter switches full screen.";
        var root = completion ? new RootCommand(description) : new Command(Name, description);
        root.Options.Clear();
        const string helpText = "show the help of tombola or of its command";
        // A fixed width, so that the help reads the same in a terminal and in a file.
        root.Options.Add(help
            ? new HelpOption("--help", "-h") { Description = helpText, Action = new HelpAction { MaxWidth = 110 } }
            : OptionKinds.Flag("--help", helpText, "-h"));
        root.Options.Add(OptionKinds.Flag("--version", "print the game's version"));
        foreach (var option in window.All)
        {
            root.Options.Add(option);
        }

        return root;
    }

    private static InvocationConfiguration Invocation(Terminal terminal) =>
        new() { Output = terminal.Output, Error = terminal.Error, EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null };
}
