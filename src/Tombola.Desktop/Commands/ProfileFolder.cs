using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Game;

namespace Tombola.Desktop.Commands;

/// <summary>
/// Opens the profile of a command's <c>--data-dir</c> as the game opens it, or says in one line why it cannot: the
/// folder cannot be made (a file of that name stands there), so nothing would be kept; or a game is running on it,
/// and writing beside it would lose its rounds or this command's.
/// </summary>
internal static class ProfileFolder
{
    public static HostData? Open(string command, string folder, DebugLog log, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error.WriteLine($"{CommandLine.Name} {command}: --data-dir {folder} is not a folder that can keep the profile ({ex.Message}).");
            return null;
        }

        try
        {
            return HostData.Open(folder, TombolaGame.Product, log, new HostSystem(error, Machine.Clock), echoToStandardError: false);
        }
        catch (DataFolderInUseException inUse)
        {
            error.WriteLine($"{CommandLine.Name} {command}: {inUse.Message}; only one game can use it at a time.");
            return null;
        }
    }
}
