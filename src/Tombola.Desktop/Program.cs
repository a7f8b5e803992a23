/*
 * Hands the arguments to CommandLine.Run, with DesktopApp.Run as a callback taking the options.
 */
using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;

namespace Tombola.Desktop;

public static class Program
{
    /// <summary>
    /// The returned int becomes the process's exit code.
    /// </summary>
    public static int Main(string[] args) =>
        CommandLine.Run(args, new Terminal(Console.In, Machine.Out, Machine.Error), options => DesktopApp.Run(options, Machine.Out, Machine.Error));
}
