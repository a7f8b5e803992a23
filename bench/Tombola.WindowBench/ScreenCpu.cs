using System.Diagnostics;
using System.Globalization;

namespace Tombola.WindowBench;

/// <summary>
/// The processor time a screen takes while it stands, against the empty window paced at 60 frames a second: each
/// program is started as a player starts the game (vsync on, a fresh data folder), driven to its screen with
/// xdotool where it takes a key or a click, and its own processor time (user and system, all its threads, the
/// software renderer's included, from /proc) is read at the start and the end of a fixed stretch after its start.
/// Reading the process's own time keeps the figure from counting what the rest of the machine does.
/// </summary>
public static class ScreenCpu
{
    /// <summary>A screen, how the game is opened on it, what is pressed to reach it, and the stretch measured.</summary>
    public sealed record Screen(string Name, string[] Args, (double At, string Xdotool)[] Steps, double From = 6, double To = 18);

    // The window is found by its process ({pid}) and given the keyboard, as a player's click on it would; the
    // coordinates of a click are the window's own (1280x720, the canvas's).
    private const string Focus = "search --sync --onlyvisible --pid {pid} --class tombola windowfocus --sync";
    private const string Away = "mousemove 1279 799";

    public static readonly Screen[] Screens =
    [
        new("Splash", ["--scene", "Splash"], [(0.5, Focus)], From: 1.0, To: 2.9),
        new("Login (first run)", ["--scene", "Login"], [(2.5, Focus)]),
        new("Home with the start video", ["--scene", "Home"], [(2.5, Focus)]),
        new("Home, the video closed", ["--scene", "Home"], [(2.5, Focus), (3, "key Escape")]),
        new("Home, the settings open", ["--scene", "Home"], [(2.5, Focus), (3, "key Escape"),
            (3.5, "search --onlyvisible --pid {pid} --class tombola mousemove --window %1 443 68 click 1"), (4, Away)]),
        new("Lobby", ["--scene", "Loppy"], [(2.5, Focus)]),
        new("Game (a round, seed 1)", ["--scene", "Game", "--seed", "1"], [(2.5, Focus)]),
        new("Game, the help open", ["--scene", "Game", "--seed", "1"], [(2.5, Focus), (3, "key h")]),
        new("Record", ["--scene", "Record"], [(2.5, Focus)]),
    ];

    /// <summary>Runs every screen and the empty window <paramref name="runs"/> times, interleaved, and prints the medians.</summary>
    public static int Run(string game, string empty, int runs, TextWriter output)
    {
        if (!OperatingSystem.IsLinux())
        {
            output.WriteLine("The screens' processor time is read from /proc: Linux only.");
            return 0;
        }

        var cores = Screens.ToDictionary(s => s.Name, _ => new List<double>());
        (double From, double To)[] stretches = [.. Screens.Select(s => (s.From, s.To)).Distinct()];
        var emptyCores = stretches.ToDictionary(s => s, _ => new List<double>());
        var load = new List<double> { LoadAverage() };
        for (var run = 0; run < runs; run++)
        {
            // The screens in turn forwards and backwards, with the empty window (every stretch from one run of it)
            // before the first and the middle one: its figure moves with the machine's load as much as theirs.
            var order = run % 2 == 0 ? Screens : [.. Screens.Reverse()];
            for (var k = 0; k < order.Length; k++)
            {
                if (k == 0 || k == order.Length / 2)
                {
                    var floor = Measure(empty, ["empty", "100000000", "60"], [], stretches, fresh: false);
                    for (var i = 0; i < stretches.Length; i++)
                    {
                        emptyCores[stretches[i]].Add(floor[i]);
                    }
                }

                var screen = order[k];
                cores[screen.Name].Add(Measure(game, screen.Args, screen.Steps, [(screen.From, screen.To)], fresh: true)[0]);
            }

            load.Add(LoadAverage());
            Console.Error.WriteLine($"screens: run {run + 1} of {runs} done");
        }

        output.WriteLine(Invariant($"Processor time of a standing screen, {runs} runs of each, interleaved with the empty window paced at 60 frames a second; medians."));
        output.WriteLine(Invariant($"Load average (1 min) at the start and after each run: {string.Join(", ", load.Select(l => l.ToString("0.0", CultureInfo.InvariantCulture)))}."));
        output.WriteLine();
        output.WriteLine("| screen | stretch | cores | empty window | ratio |");
        output.WriteLine("|---|---|---:|---:|---:|");
        foreach (var screen in Screens)
        {
            var standing = Median(cores[screen.Name]);
            var floor = Median(emptyCores[(screen.From, screen.To)]);
            output.WriteLine(Invariant($"| {screen.Name} | {screen.From:0.#}–{screen.To:0.#} s | {standing:0.000} | {floor:0.000} | {standing / floor:0.00}× |"));
        }

        return 0;
    }

    // A run that ends before its stretch (a window the display could not open, a machine short of memory), or
    // whose window did not take the keyboard, is told and taken again, once.
    private static double[] Measure(string file, string[] args, (double At, string Xdotool)[] steps, (double From, double To)[] stretches, bool fresh)
    {
        try
        {
            return MeasureOnce(file, args, steps, stretches, fresh);
        }
        catch (EndedEarlyException ex)
        {
            Console.Error.WriteLine($"screens: {ex.Message}; taken again.");
            return MeasureOnce(file, args, steps, stretches, fresh);
        }
    }

    // The program's processor time over each stretch, in cores (seconds of processor time per second); the
    // stretches follow each other.
    private static double[] MeasureOnce(string file, string[] args, (double At, string Xdotool)[] steps, (double From, double To)[] stretches, bool fresh)
    {
        var dir = fresh ? Directory.CreateTempSubdirectory("tombola-bench-").FullName : null;
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        if (dir is not null)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(dir);
        }

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start.");
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        try
        {
            foreach (var (at, command) in steps)
            {
                SleepUntil(watch, at);
                var pid = process.Id.ToString(CultureInfo.InvariantCulture);
                Xdotool(command.Replace("{pid}", pid, StringComparison.Ordinal));
                if (command == Focus && Xdotool("getwindowfocus") != Xdotool($"search --onlyvisible --pid {pid} --class tombola"))
                {
                    // A screen measured out of focus would stand still and prove nothing.
                    throw new EndedEarlyException($"the window of {file} {string.Join(' ', args)} did not take the keyboard");
                }
            }

            var cores = new double[stretches.Length];
            for (var i = 0; i < stretches.Length; i++)
            {
                SleepUntil(watch, stretches[i].From);
                var (start, startAt) = (ProcessorSeconds(process), watch.Elapsed.TotalSeconds);
                SleepUntil(watch, stretches[i].To);
                var (end, endAt) = (ProcessorSeconds(process), watch.Elapsed.TotalSeconds);
                cores[i] = (end - start) / (endAt - startAt);
            }

            return cores;
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }

            process.WaitForExit();
            if (dir is not null)
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    // Runs xdotool and returns what it printed.
    private static string Xdotool(string command)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command.Split(' '))
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start.");
        if (!process.WaitForExit(5000))
        {
            process.Kill();
            throw new InvalidOperationException($"xdotool {command} did not finish within 5 s.");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {command} failed: {process.StandardError.ReadToEnd()}");
        }

        return process.StandardOutput.ReadToEnd().Trim();
    }

    // utime and stime, the 14th and 15th fields of /proc/PID/stat (after the name in parentheses), in clock ticks
    // of 1/100 s on Linux.
    private static double ProcessorSeconds(Process process)
    {
        string stat;
        try
        {
            stat = File.ReadAllText($"/proc/{process.Id}/stat");
        }
        catch (IOException)
        {
            stat = "";
        }

        if (stat.Length == 0 || process.HasExited)
        {
            throw new EndedEarlyException($"{process.StartInfo.FileName} {string.Join(' ', process.StartInfo.ArgumentList)} ended before its stretch did");
        }

        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    private static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    private static void SleepUntil(Stopwatch watch, double seconds)
    {
        var left = seconds - watch.Elapsed.TotalSeconds;
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private sealed class EndedEarlyException(string message) : Exception(message);
}
