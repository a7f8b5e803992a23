using Tombola.Desktop.Cli;
using Tombola.Desktop.Commands;
using Tombola.Desktop.Hosting;
using Tombola.Game;

namespace Tombola.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && !args[0].StartsWith('-'))
        {
            if (CommandCatalog.Find(args[0]) is { } command)
            {
                return command(args[1..], Console.In, Machine.Out, Machine.Error);
            }

            Machine.Error.WriteLine($"Unknown command '{args[0]}'. See --help.");
            return CommandLine.UsageExitCode;
        }

        switch (CommandLine.Parse(args))
        {
            case ParseResult.Help:
                Machine.Out.WriteLine(Usage.Text(CommandCatalog.Names));
                return 0;
            case ParseResult.Version:
                Machine.Out.WriteLine($"tombola {GameVersion.Text}");
                return 0;
            case ParseResult.Error error:
                Machine.Error.WriteLine(error.Message);
                return CommandLine.UsageExitCode;
            case ParseResult.Run run:
                return DesktopApp.Run(run.Options, Machine.Out, Machine.Error);
            default:
                return CommandLine.UsageExitCode;
        }
    }
}
