using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var error = TerminalWriter.Quiet(Machine.Error);
        try
        {
            // The window's few lines on standard output are notices: one that cannot be written is dropped.
            return CommandLine.Run(
                args,
                new Terminal(Console.In, TerminalWriter.Checked(Machine.Out), error),
                options => DesktopApp.Run(options, TerminalWriter.Quiet(Machine.Out), error));
        }
        catch (TerminalWriteException ex)
        {
            error.WriteLine($"{CommandLine.Name}: cannot write to standard output ({ex.Message}).");
            return 1;
        }
    }
}
