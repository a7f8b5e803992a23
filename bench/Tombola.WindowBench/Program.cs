using System.Globalization;

namespace Tombola.WindowBench;

/// <summary>
/// Runs the game and an empty Raylib window one after the other, several times over, on the current display, and
/// prints the medians side by side: process start to the first frame on screen, the frames of a fixed stretch of a
/// round (drawn in fixed 1/60 s steps, so every run draws the same frames), the game scene's first frame and the
/// peak resident memory; then the processor time of each screen while it stands (<see cref="ScreenCpu"/>).
/// </summary>
public static class Program
{
    // Calls 24 to 33 of seed 1, from the 24th call to the 34th, with the player striking 2 s after each call.
    private const double DefaultFrom = 154.5667;
    private const double DefaultTo = 220.9;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "empty")
        {
            return EmptyWindow.Run(1280, 720, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0,
                args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0);
        }

        string? game = null;
        var runs = 5;
        var screenRuns = 3;
        bool frames = true, screens = true;
        double from = DefaultFrom, to = DefaultTo;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (args[i] is "--frames-only" or "--screens-only")
            {
                (frames, screens) = (args[i] == "--frames-only", args[i] == "--screens-only");
                i--;
                continue;
            }

            if (i + 1 >= args.Length)
            {
                Console.Error.WriteLine($"{args[i]} needs a value.");
                return 2;
            }

            switch (args[i])
            {
                case "--game":
                    game = args[i + 1];
                    break;
                case "--runs":
                    runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--screen-runs":
                    screenRuns = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--from":
                    from = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                case "--to":
                    to = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option {args[i]}.");
                    return 2;
            }
        }

        if (game is null || !File.Exists(game))
        {
            Console.Error.WriteLine("Usage: Tombola.WindowBench --game PATH-TO-tombola [--runs N] [--from SECONDS --to SECONDS] [--screen-runs N] [--frames-only | --screens-only]");
            return 2;
        }

        var empty = Environment.ProcessPath!;
        if (frames)
        {
            Frames(game, empty, runs, from, to);
        }

        return screens ? ScreenCpu.Run(game, empty, screenRuns, Console.Out) : 0;
    }

    private static void Frames(string game, string empty, int runs, double from, double to)
    {
        var frames = (int)Math.Round((to - from) * 60);
        var results = new Results();
        for (var run = 0; run < runs; run++)
        {
            // The order alternates, so neither side always runs on a machine just warmed by the other.
            var gameFirst = run % 2 == 1;
            for (var side = 0; side < 2; side++)
            {
                if (side == 0 == gameFirst)
                {
                    results.GameStart.Add(InFreshFolder(dir => ChildRun.Run(game, ["--vsync", "off", "--measure", "0:0", "--data-dir", dir])));
                    results.GameRound.Add(InFreshFolder(dir => ChildRun.Run(game, ["--scene", "Game", "--seed", "1", "--autoplay", "2",
                        "--vsync", "off", "--measure", Invariant($"{from}:{to}"), "--data-dir", dir])));
                }
                else
                {
                    results.EmptyStart.Add(ChildRun.Run(empty, ["empty", "0"]));
                    results.EmptyRound.Add(ChildRun.Run(empty, ["empty", frames.ToString(CultureInfo.InvariantCulture)]));
                }
            }

            Console.Error.WriteLine($"run {run + 1} of {runs} done");
        }

        results.Print(Console.Out, runs, from, to);
        Console.Out.WriteLine();
    }

    private static ChildRun InFreshFolder(Func<string, ChildRun> run)
    {
        var dir = Directory.CreateTempSubdirectory("tombola-bench-").FullName;
        try
        {
            return run(dir);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
