using Raylib_cs;
using Tombola.Desktop.Audio;
using Tombola.Desktop.Cli;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Game;
using Tombola.Game.History;

namespace Tombola.Desktop.Hosting;

/// <summary>Puts the program together: the data folder and log, sound, the world, then the window.</summary>
public static class DesktopApp
{
    public static int Run(DesktopOptions options, TextWriter output, TextWriter error)
    {
        var log = new DebugLog();
        log.AddSink(TerminalEcho.Sink(error, options.Verbose));
        using var data = OpenData(options.DataDir, log, error);
        if (data is null)
        {
            return 1;
        }

        output.WriteLine($"Tombola: the log is in {data.LogFile.Path}");
        if (WindowLibrary.Problem() is { } missing)
        {
            log.Write($"Window: {missing}.");
            return 1;
        }

        // Raylib's own chatter stays out of the terminal; its warnings still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var assets = AssetsBesideProgram.Folder;
        var audio = SoundDevice.Open(log.Write);
        try
        {
            using var sound = new RaylibSoundBackend(assets, audio, log.Write);
            // The host's clock dates the rounds of the history; the game itself never reads the machine's clock.
            var history = HistoryFile.Open(data.Folder, log.Write, Machine.Clock);
            var world = WorldSetup.Create(options, data.Preferences, log, sound, assets, history);
            if (WorldSetup.FirstScene(world, options.Scene) is not { } scene)
            {
                // The command line has checked the name against the same scenes; this is the last word.
                error.WriteLine($"{CommandLine.Name}: --scene is one of {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))}, not '{options.Scene}'. See '{CommandLine.Name} --help'.");
                return CommandLine.UsageExitCode;
            }

            using var host = new GameHost(options, world, sound, assets, log.Write);
            using var signals = CloseSignals.Handle(world.RequestQuit);
            return host.Run(scene, output);
        }
        finally
        {
            SoundDevice.Close(audio);
        }
    }

    // Two games saving into one folder would each write over the other's balance and rounds: the second says so.
    private static HostData? OpenData(string? folder, DebugLog log, TextWriter error)
    {
        try
        {
            return HostData.Open(folder, TombolaGame.Product, log, new HostSystem(error, Machine.Clock), echoToStandardError: false);
        }
        catch (DataFolderInUseException inUse)
        {
            error.WriteLine($"{CommandLine.Name}: {inUse.Message}; only one game can use it at a time.");
            return null;
        }
    }
}
