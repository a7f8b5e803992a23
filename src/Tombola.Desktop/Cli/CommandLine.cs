using System.Globalization;

namespace Tombola.Desktop.Cli;

/// <summary>Reads the window's command line by hand, so every mistake gets a plain sentence.</summary>
public static class CommandLine
{
    /// <summary>The exit code of a run stopped by a bad command line.</summary>
    public const int UsageExitCode = 2;

    public const int MinWindowWidth = 800;
    public const int MinWindowHeight = 450;

    /// <summary>The largest window side asked for; more than any screen, and a window larger fails to open.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The seeds the game itself gives a round, and so the ones a round can be replayed from.</summary>
    public const int MinSeed = 0;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            return new ParseResult.Help();
        }

        if (args.Any(a => a is "--version"))
        {
            return new ParseResult.Version();
        }

        var options = new DesktopOptions();
        var atGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                return Fail($"'{arg}' is not an option or a command.");
            }

            var (name, inline) = Split(arg);
            if (name is "--fps")
            {
                if (inline is not null)
                {
                    return Fail("--fps takes no value.");
                }

                options = options with { ReportFps = true };
                continue;
            }

            if (name is "--verbose")
            {
                if (inline is not null)
                {
                    return Fail("--verbose takes no value.");
                }

                options = options with { Verbose = true };
                continue;
            }

            string value;
            if (inline is not null)
            {
                value = inline;
            }
            else if (i + 1 < args.Count && !IsOptionName(args[i + 1]))
            {
                value = args[++i];
            }
            else
            {
                return IsKnown(name) ? Fail($"{name} needs a value.") : Unknown(name);
            }

            string? error = null;
            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = NonEmpty(name, value, ref error) };
                    break;
                case "--scene":
                    options = options with { Scene = NonEmpty(name, value, ref error) };
                    break;
                case "--seed":
                    options = options with { Seed = Integer(name, value, MinSeed, ref error) };
                    break;
                case "--time-scale":
                    options = options with { TimeScale = (float)Real(name, value, ref error) };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = NonEmpty(name, value, ref error) };
                    break;
                case "--at":
                    options = options with { ScreenshotAt = Real(name, value, ref error) };
                    atGiven = true;
                    break;
                case "--frames":
                    options = options with { Frames = Integer(name, value, 1, ref error) };
                    break;
                case "--vsync":
                    options = options with { VSync = OnOff(name, value, ref error) };
                    break;
                case "--autoplay":
                    options = options with { AutoPlay = Real(name, value, ref error) };
                    break;
                case "--measure":
                    options = options with { Measure = Stretch(name, value, ref error) };
                    break;
                case "--size":
                    var (w, h) = Size(name, value, ref error);
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                default:
                    return Unknown(name);
            }

            if (error is not null)
            {
                return Fail(error);
            }
        }

        if (atGiven && options.Screenshot is null)
        {
            return Fail("--at says when to take the picture, so it goes with --screenshot FILE.");
        }

        return new ParseResult.Run(options);
    }

    private static readonly string[] Known =
        ["--data-dir", "--scene", "--seed", "--time-scale", "--screenshot", "--at", "--frames", "--vsync", "--size", "--fps", "--autoplay", "--verbose", "--measure"];

    private static bool IsKnown(string name) => Array.IndexOf(Known, name) >= 0;

    // "-5" is a value (a seed), "--x" is the next option.
    private static bool IsOptionName(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg == "-h";

    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    private static ParseResult.Error Fail(string message) => new($"{message} See --help.");

    private static ParseResult.Error Unknown(string name) => Fail($"Unknown option {name}.");

    private static string NonEmpty(string name, string value, ref string? error)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            error = $"{name} needs a value that is not empty.";
        }

        return value;
    }

    private static int Integer(string name, string value, int min, ref string? error)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
        {
            error = min == int.MinValue
                ? $"{name} takes a whole number, not '{value}'."
                : $"{name} takes a whole number of {min} or more, not '{value}'.";
        }

        return n;
    }

    private static double Real(string name, string value, ref string? error)
    {
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !double.IsFinite(x) || x < 0)
        {
            error = $"{name} takes a number of 0 or more (like 1.5), not '{value}'.";
            return 0;
        }

        if (x > float.MaxValue)
        {
            error = $"{name} is too large: '{value}'.";
        }

        return x;
    }

    private static (double From, double To) Stretch(string name, string value, ref string? error)
    {
        var parts = value.Split(':');
        if (parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var from)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var to)
            && from >= 0 && to >= from && to < 1e6)
        {
            return (from, to);
        }

        error = $"{name} takes two game times FROM:TO in seconds, FROM not after TO, like 150:210, not '{value}'.";
        return (0, 0);
    }

    private static bool OnOff(string name, string value, ref string? error)
    {
        switch (value)
        {
            case "on":
                return true;
            case "off":
                return false;
            default:
                error = $"{name} takes 'on' or 'off', not '{value}'.";
                return true;
        }
    }

    private static (int W, int H) Size(string name, string value, ref string? error)
    {
        var parts = value.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            if (w >= MinWindowWidth && h >= MinWindowHeight && w <= MaxWindowSide && h <= MaxWindowSide)
            {
                return (w, h);
            }

            error = w > MaxWindowSide || h > MaxWindowSide
                ? $"{name} is at most {MaxWindowSide}x{MaxWindowSide}, not '{value}'."
                : $"{name} is at least {MinWindowWidth}x{MinWindowHeight}, not '{value}'.";
            return (0, 0);
        }

        error = $"{name} takes a width and a height like 1280x720, not '{value}'.";
        return (0, 0);
    }
}
