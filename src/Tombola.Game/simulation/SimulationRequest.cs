using System.Globalization;

namespace Tombola.Game.Simulation;

/// <summary>What the simulate command is asked to play, read from its command line.</summary>
public sealed record SimulationRequest(int Seed, int SetNumber, int Price, PlayerMode Player, int Rounds, bool Json, string? DataDir = null)
{
    public const string Usage =
        "usage: simulate --seed N --set S --price P [--player absent|auto[:REACTION_SECONDS]] [--rounds K] [--json] [--data-dir DIR]";

    public const int MaxRounds = 100_000;

    /// <summary>The prices a round can be played at.</summary>
    public static IReadOnlyList<int> Prices { get; } = [10, 25, 50, 100];

    /// <summary>Reads the arguments after the command's name: a request, or a sentence that says what is wrong.</summary>
    public static (SimulationRequest? Request, string? Error) Parse(IReadOnlyList<string> args)
    {
        int? seed = null, set = null, price = null, rounds = null;
        PlayerMode? player = null;
        string? dataDir = null;
        var json = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--json")
            {
                json = true;
                continue;
            }

            if (name is not ("--seed" or "--set" or "--price" or "--player" or "--rounds" or "--data-dir"))
            {
                return Fail($"'{name}' is not an option of simulate.");
            }

            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return Fail($"{name} needs a value.");
            }

            var value = args[++i];
            string? error = null;
            switch (name)
            {
                case "--seed":
                    seed = Once(name, seed, Integer(name, value, 0, int.MaxValue, ref error), ref error);
                    break;
                case "--set":
                    set = Once(name, set, Integer(name, value, 1, 100, ref error), ref error);
                    break;
                case "--price":
                    var p = Integer(name, value, int.MinValue, int.MaxValue, ref error);
                    if (error is null && !Prices.Contains(p))
                    {
                        error = $"--price is one of {string.Join(", ", Prices)}, not {value}.";
                    }

                    price = Once(name, price, p, ref error);
                    break;
                case "--data-dir":
                    error = dataDir is not null ? "--data-dir is given twice." : string.IsNullOrWhiteSpace(value) ? "--data-dir needs a folder." : null;
                    dataDir = value;
                    break;
                case "--rounds":
                    rounds = Once(name, rounds, Integer(name, value, 1, MaxRounds, ref error), ref error);
                    break;
                default:
                    var mode = PlayerMode.Parse(value);
                    if (mode is null)
                    {
                        error = $"--player is absent, auto or auto:SECONDS (0 or more), not '{value}'.";
                    }
                    else if (player is not null)
                    {
                        error = "--player is given twice.";
                    }

                    player = mode;
                    break;
            }

            if (error is not null)
            {
                return Fail(error);
            }
        }

        if (seed is null || set is null || price is null)
        {
            var missing = new[] { ("--seed", seed), ("--set", set), ("--price", price) }.Where(m => m.Item2 is null).Select(m => m.Item1);
            return Fail($"{string.Join(", ", missing)} must be given.");
        }

        var count = rounds ?? 1;
        if ((long)seed.Value + count - 1 > int.MaxValue)
        {
            return Fail($"--seed {seed} with --rounds {count} runs past the largest seed, {int.MaxValue}.");
        }

        return (new SimulationRequest(seed.Value, set.Value, price.Value, player ?? PlayerMode.Absent, count, json, dataDir), null);
    }

    private static (SimulationRequest?, string?) Fail(string error) => (null, error);

    private static int Integer(string name, string value, int min, int max, ref string? error)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            error = $"{name} takes a whole number, not '{value}'.";
            return 0;
        }

        if (n < min || n > max)
        {
            error = max == int.MaxValue ? $"{name} is at least {min}, not {value}." : $"{name} is {min} to {max}, not {value}.";
        }

        return n;
    }

    private static int? Once(string name, int? previous, int value, ref string? error)
    {
        if (previous is not null)
        {
            error ??= $"{name} is given twice.";
        }

        return value;
    }
}
