using System.CommandLine;
using System.CommandLine.Parsing;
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
    public static Command Create(Terminal terminal)
    {
        var seed = OptionKinds.Valued("--seed", "N", "the seed of the first round's draws (0 or more); round k plays seed N + k - 1; must be given", ValueReaders.WholeNumber(CommandLine.MinSeed), once: true);
        var set = OptionKinds.Valued("--set", "S", "the player's set number, 1 to 100; must be given", ValueReaders.WholeNumber(1, 100), once: true);
        var price = OptionKinds.Valued("--price", "P", "the price of a round: 10, 25, 50 or 100; must be given", ValueReaders.OneOf(SimulationRequest.Prices), once: true);
        var player = OptionKinds.Valued<PlayerMode>(
            "--player",
            "absent|auto[:R]",
            "absent (the default) never taps; auto:R taps each called number of his cards R seconds after it reaches wheel 0 (auto alone is 2 seconds)",
            ReadPlayer,
            once: true);
        var rounds = OptionKinds.Valued("--rounds", "K", "plays K rounds (default 1)", ValueReaders.WholeNumber(1, SimulationRequest.MaxRounds), once: true);
        var json = OptionKinds.Flag("--json", "one JSON object per line: round, call, claim and end");
        var dataDir = OptionKinds.Valued<string>(
            "--data-dir",
            "DIR",
            "plays on the profile in DIR: the price is charged from its balance, the winnings paid into it, and each round written to its history (see stats); a round the balance cannot pay is refused with exit code 3",
            ValueReaders.NonEmpty,
            once: true);
        var command = new Command(
            "simulate",
            "Plays whole rounds on the game's own code with no window and no sound, as fast as the machine goes, and writes "
            + "a summary of each, or with --json one JSON object per line (README, \"Simulation\"). "
            + "Example: tombola simulate --seed 7 --set 12 --price 25 --player auto:1.5 --json")
        {
            seed,
            set,
            price,
            player,
            rounds,
            json,
            dataDir,
        };
        command.SetAction(result =>
        {
            var (request, problem) = Read(result);
            return request is null ? Refuse(command, problem!, terminal) : Run(request, terminal.Output, terminal.Error);
        });
        return command;
    }

    /// <summary>The rounds a line read without a problem asks for, or the sentence of what it lacks.</summary>
    public static (SimulationRequest? Request, string? Problem) Read(ParseResult result)
    {
        T? Given<T>(string name)
            where T : struct => result.GetResult(name) is OptionResult { Implicit: false } given ? given.GetValueOrDefault<T>() : null;

        var (seed, set, price, rounds) = (Given<int>("--seed"), Given<int>("--set"), Given<int>("--price"), Given<int>("--rounds") ?? 1);
        if (seed is null || set is null || price is null)
        {
            var missing = new[] { ("--seed", seed), ("--set", set), ("--price", price) }.Where(m => m.Item2 is null).Select(m => m.Item1);
            return (null, $"{string.Join(", ", missing)} must be given.");
        }

        if ((long)seed + rounds - 1 > int.MaxValue)
        {
            return (null, $"--seed {seed} with --rounds {rounds} runs past the largest seed, {int.MaxValue}.");
        }

        var player = result.GetResult("--player") is OptionResult { Implicit: false } mode ? mode.GetValueOrDefault<PlayerMode>() : PlayerMode.Absent;
        var dataDir = result.GetResult("--data-dir") is OptionResult { Implicit: false } folder ? folder.GetValueOrDefault<string>() : null;
        return (new SimulationRequest(seed.Value, set.Value, price.Value, player, rounds, result.GetValue<bool>("--json"), dataDir), null);
    }

    private static string? ReadPlayer(string name, string text, out PlayerMode value)
    {
        value = PlayerMode.Parse(text)!;
        return value is null ? $"{name} is absent, auto or auto:SECONDS (0 or more), not '{text}'." : null;
    }

    private static int Refuse(Command command, string sentence, Terminal terminal)
    {
        terminal.Error.WriteLine(Problems.Line(command, sentence));
        return CommandLine.UsageExitCode;
    }

    private static int Run(SimulationRequest request, TextWriter output, TextWriter error)
    {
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
