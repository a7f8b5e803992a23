using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;
using Tombola.Engine.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Scenes;
using Tombola.Game;
using Tombola.Game.History;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola simulate</c>: plays whole rounds headless on the game clock and writes what happened.</summary>
public static class SimulateCommand
{
    public const string Usage = """
        Usage: tombola simulate --seed N --set S --price P [--player absent|auto[:REACTION_SECONDS]] [--rounds K] [--json] [--data-dir DIR]

        Plays whole rounds on the game's own code with no window and no sound, as fast as the machine goes, and
        writes a short summary of each, or with --json one JSON object per line (see README, "Simulation").

        Options:
          --seed N        the seed of the first round's draws (0 or more); round k plays seed N + k - 1
          --set S         the player's set number, 1 to 100
          --price P       the price of a round: 10, 25, 50 or 100
          --player absent the player never taps (the default)
          --player auto:R the player taps each called number of his cards R seconds after it reaches wheel 0
                          (auto alone is 2 seconds)
          --rounds K      plays K rounds (default 1)
          --json          one JSON object per line: round, call, claim and end
          --data-dir DIR  plays on the profile in DIR: the price is charged from its balance, the winnings paid
                          into it, and each round written to its history (see stats); a round the balance
                          cannot pay is refused with exit code 3
          --help, -h      show this text

        Example: tombola simulate --seed 7 --set 12 --price 25 --player auto:1.5 --json
        """;

    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter error)
    {
        // Help wins wherever it stands, as on the window's own command line.
        if (args.Any(a => a is "--help" or "-h"))
        {
            output.WriteLine(Usage);
            return 0;
        }

        var (request, problem) = SimulationRequest.Parse(args);
        if (request is null)
        {
            error.WriteLine($"tombola simulate: {problem}");
            error.WriteLine(SimulationRequest.Usage);
            return CommandLine.UsageExitCode;
        }

        try
        {
            if (request.DataDir is not null)
            {
                return OnProfile(request, output, error);
            }

            Simulation.Run(request, output);
            return 0;
        }
        catch (Exception ex) when (ex is GameCodeException or TimeoutException)
        {
            output.Flush();
            error.WriteLine($"tombola simulate: the round failed: {ex.Message}");
            return 1;
        }
    }

    /// <summary>The exit code of a round that the profile's balance cannot pay.</summary>
    public const int UnpaidExitCode = 3;

    private static int OnProfile(SimulationRequest request, TextWriter output, TextWriter error)
    {
        var log = new DebugLog();
        using var data = HostData.Open(request.DataDir, TombolaGame.Product, log, new HostSystem(error, Machine.Clock), echoToStandardError: false);
        var history = HistoryFile.Open(data.Folder, log.Write, Machine.Clock);
        if (ProfileSimulation.Run(request, data.Preferences, history, output) is { } refused)
        {
            output.Flush();
            error.WriteLine($"tombola simulate: {refused}");
            return UnpaidExitCode;
        }

        return 0;
    }
}
