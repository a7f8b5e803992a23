/*
 * Turns a simulate line into a SimulationRequest and plays it, either on its options alone or on a
 * profile's folder. Create hands the parsed line to Definition.Read, which checks what single
 * options cannot, and passes a good request to Run, which goes through OnProfile when a folder was
 * given. The public Read makes the same request without playing anything. Results go to the
 * output, refusals and failures to the error stream, and the exit code tells a usage mistake, a
 * failure and an unpaid round apart.
 */
using System.CommandLine;
using System.Globalization;
using Tombola.Desktop.Cli;
using Tombola.Desktop.Hosting;
using Tombola.Engine.Logging;
using Tombola.Engine.Scenes;
using Tombola.Game.History;
using Tombola.Game.Simulation;

namespace Tombola.Desktop.Commands;

/// <summary><c>tombola simulate</c>: plays whole rounds headless on the game clock and writes what happened.</summary>
public static class SimulateCommand
{
    /// <summary>The exit code of a round that the profile's balance cannot pay.</summary>
    public const int UnpaidExitCode = 3;

    /// <summary>
    /// CommandCatalog binds this method by its name, its one Terminal parameter and the exact
    /// return type Command; declared as returning Definition, it would drop out of the catalog.
    /// </summary>
    public static Command Create(Terminal terminal)
    {
        var command = new Definition();
        command.SetAction(result =>
        {
            var (request, problem) = command.Read(result);
            if (request is null)
            {
                terminal.Error.WriteLine(Problems.Line(command, problem!));
                return CommandLine.UsageExitCode;
            }

            return Run(request, terminal.Output, terminal.Error);
        });
        return command;
    }

    /// <summary>The rounds a line that the parser read without a mistake asks for, or the sentence of what it lacks.</summary>
    public static (SimulationRequest? Request, string? Problem) Read(ParseResult result) =>
        result.CommandResult.Command is Definition command
            ? command.Read(result)
            : throw new ArgumentException("The line is not simulate's.", nameof(result));

    private static int Run(SimulationRequest request, TextWriter output, TextWriter error)
    {
        try
        {
            if (request.DataDir is not null)
            {
                // Called inside the try, so a round that fails on a profile is reported and ends
                // with 1 just as one without a profile does.
                return OnProfile(request, output, error);
            }

            Simulation.Run(request, output);
            return 0;
        }
        catch (Exception ex) when (ex is GameCodeException or TimeoutException)
        {
            // Pushes out what the rounds have written so far before the error line, so the two
            // keep their order on a terminal that shows both.
            output.Flush();
            error.WriteLine($"tombola simulate: the round failed: {ex.Message}");
            return 1;
        }
    }

    private static int OnProfile(SimulationRequest request, TextWriter output, TextWriter error)
    {
        var log = new DebugLog();
        // Stays open until this method returns or throws, so the folder is held for all the rounds
        // and not for each in turn.
        using var data = ProfileFolder.Open("simulate", request.DataDir!, log, error);
        if (data is null)
        {
            // ProfileFolder.Open has already written the reason to the error stream.
            return 1;
        }

        var history = HistoryFile.Open(data.Folder, log.Write, Machine.Clock);
        // A null result means the rounds were played; text is the reason for a refusal and leads
        // to exit code 3 instead of 1.
        if (ProfileSimulation.Run(request, data.Preferences, history, output) is { } refused)
        {
            output.Flush();
            error.WriteLine($"tombola simulate: {refused}");
            return UnpaidExitCode;
        }

        return 0;
    }

    private static string? ReadPlayer(string name, string text, out PlayerMode value)
    {
        // Parse gives null for text it cannot read, and the "!" only quiets the compiler: value
        // may be used only when the returned message is null.
        value = PlayerMode.Parse(text)!;
        return value is null ? $"{name} is absent, auto or auto:SECONDS (0 or more), not '{text}'." : null;
    }

    /// <summary>The command with its options, and the request they make.</summary>
    private sealed class Definition : Command
    {
        private readonly ValueOption<int> seed = new(
            "--seed", "N", "the seed of the first round's draws (0 or more); round k plays seed N + k - 1; must be given", ValueReaders.WholeNumber(CommandLine.MinSeed), once: true);

        private readonly ValueOption<int> set = new("--set", "S", "the player's set number, 1 to 100; must be given", ValueReaders.WholeNumber(1, 100), once: true);

        /// <summary>
        /// The prices checked come from SimulationRequest.Prices, but the help sentence spells them
        /// out, so a change to that list needs the sentence changed too.
        /// </summary>
        private readonly ValueOption<int> price = new("--price", "P", "the price of a round: 10, 25, 50 or 100; must be given", ValueReaders.OneOf(SimulationRequest.Prices), once: true, [.. SimulationRequest.Prices.Select(p => p.ToString(CultureInfo.InvariantCulture))]);

        private readonly ValueOption<PlayerMode> player = new(
            "--player",
            "absent|auto[:R]",
            "absent (the default) never taps; auto:R taps each called number of his cards R seconds after it reaches wheel 0 (auto alone is 2 seconds)",
            ReadPlayer,
            once: true,
            ["absent", "auto"]);

        private readonly ValueOption<int> rounds = new("--rounds", "K", "plays K rounds (default 1)", ValueReaders.WholeNumber(1, SimulationRequest.MaxRounds), once: true);

        private readonly Option<string> json = OptionKinds.Flag("--json", "one JSON object per line: round, call, claim and end");

        private readonly ValueOption<string> dataDir = new(
            "--data-dir",
            "DIR",
            "plays on the profile in DIR: the price is charged from its balance, the winnings paid into it, and each round written to its history (see stats); a round the balance cannot pay is refused with exit code 3",
            ValueReaders.Path,
            once: true);

        public Definition()
            : base(
                "simulate",
                "Plays whole rounds on the game's own code with no window and no sound, as fast as the machine goes, and writes "
                + "a summary of each, or with --json one JSON object per line (docs/CLI.md, \"Simulation\"). "
                + "Example: tombola simulate --seed 7 --set 12 --price 25 --player auto:1.5 --json")
        {
            Options.Add(seed.Option);
            Options.Add(set.Option);
            Options.Add(price.Option);
            Options.Add(player.Option);
            Options.Add(rounds.Option);
            Options.Add(json);
            Options.Add(dataDir.Option);
        }

        /// <summary>
        /// Exactly one half of the pair is non-null, which is what lets Create use problem! once
        /// the request is null.
        /// </summary>
        public (SimulationRequest? Request, string? Problem) Read(ParseResult result)
        {
            // Collects the absent options so that one message names them together: with only --set
            // given it reads "--seed, --price must be given."
            var missing = new[] { seed, set, price }.Where(o => !result.IsGiven(o.Option)).Select(o => o.Option.Name).ToList();
            if (missing.Count > 0)
            {
                return (null, $"{string.Join(", ", missing)} must be given.");
            }

            seed.TryGet(result, out var first);
            var count = rounds.TryGet(result, out var k) ? k : 1;
            // Round k plays seed first + k - 1, so the last seed must fit an int; the sum is made
            // as a long because an int would wrap. Seed 2147483647 passes with 1 round and is
            // refused with 2.
            if ((long)first + count - 1 > int.MaxValue)
            {
                return (null, $"--seed {first} with --rounds {count} runs past the largest seed, {int.MaxValue}.");
            }

            // The results of these TryGet calls can be ignored, as the check for missing options
            // has already returned when one was not given.
            set.TryGet(result, out var setNumber);
            price.TryGet(result, out var coins);
            var mode = player.TryGet(result, out var given) ? given : PlayerMode.Absent;
            var folder = dataDir.TryGet(result, out var dir) ? dir : null;
            return (new SimulationRequest(first, setNumber, coins, mode, count, result.IsGiven(json), folder), null);
        }
    }
}
