using Tombola.Desktop.Cli;
using Tombola.Engine.Scenes;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola simulate</c>: plays whole rounds headless on the game clock and writes what happened.</summary>
public static class SimulateCommand
{
    public const string Usage = """
        Usage: tombola simulate --seed N --set S --price P [--player absent|auto[:REACTION_SECONDS]] [--rounds K] [--json]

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
          --help, -h      show this text

        Example: tombola simulate --seed 7 --set 12 --price 25 --player auto:1.5 --json
        """;

    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter error)
    {
        if (args is ["--help" or "-h"])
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
}
