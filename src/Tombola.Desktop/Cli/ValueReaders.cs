using System.Globalization;

namespace Tombola.Desktop.Cli;

/// <summary>Reads one value of an option: null and the value, or a sentence that says what is wrong with the text.</summary>
public delegate string? ValueReader<T>(string name, string text, out T value);

/// <summary>The readers of the values the window and the commands take, each with its plain sentence for a mistake.</summary>
public static class ValueReaders
{
    public static string? NonEmpty(string name, string text, out string value)
    {
        value = text;
        return string.IsNullOrWhiteSpace(text) ? $"{name} needs a value that is not empty." : null;
    }

    public static ValueReader<int> WholeNumber(int min, int max = int.MaxValue) =>
        (string name, string text, out int value) =>
        {
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max)
            {
                return null;
            }

            return max == int.MaxValue
                ? $"{name} takes a whole number of {min} or more, not '{text}'."
                : $"{name} takes a whole number from {min} to {max}, not '{text}'.";
        };

    public static ValueReader<int> OneOf(IReadOnlyList<int> allowed) =>
        (string name, string text, out int value) =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && allowed.Contains(value)
                ? null
                : $"{name} is one of {string.Join(", ", allowed)}, not '{text}'.";

    /// <summary>One of a few names, which are looked up only when the option is given.</summary>
    public static ValueReader<string> OneOfNames(Func<IReadOnlyList<string>> names) =>
        (string name, string text, out string value) =>
        {
            if (NonEmpty(name, text, out value) is { } empty)
            {
                return empty;
            }

            var allowed = names();
            return allowed.Contains(text, StringComparer.Ordinal) ? null : $"{name} is one of {string.Join(", ", allowed)}, not '{text}'.";
        };

    /// <summary>
    /// A path of the machine's, as given. The system hands the program its line as UTF-8: bytes that are not UTF-8
    /// arrive as U+FFFD, which names another file, so such a path is refused rather than used.
    /// </summary>
    public static string? Path(string name, string text, out string value)
    {
        if (NonEmpty(name, text, out value) is { } empty)
        {
            return empty;
        }

        return text.Contains('\uFFFD', StringComparison.Ordinal)
            ? $"{name} cannot be used: its bytes are not UTF-8 (they read as '{text}'), so give a path in UTF-8."
            : null;
    }

    /// <summary>A PNG file to write: the picture's one format, so the name says it.</summary>
    public static string? PngFile(string name, string text, out string value)
    {
        if (Path(name, text, out value) is { } problem)
        {
            return problem;
        }

        return text.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? null : $"{name} saves a PNG, so FILE ends in .png, not '{text}'.";
    }

    public static string? Real(string name, string text, out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value) || value < 0)
        {
            value = 0;
            return $"{name} takes a number of 0 or more (like 1.5), not '{text}'.";
        }

        return value > float.MaxValue ? $"{name} is too large: '{text}'." : null;
    }

    /// <summary>A stretch of game time, in seconds.</summary>
    // A class, not a pair: the parser's code for a pair would be compiled at start-up, not ahead (see ValueOption).
    public sealed record GameTimes(double From, double To);

    /// <summary>A window's size in pixels.</summary>
    public sealed record Pixels(int Width, int Height);

    public static string? Stretch(string name, string text, out GameTimes value)
    {
        var parts = text.Split(':');
        if (parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var from)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var to)
            && from >= 0 && to >= from && to < 1e6)
        {
            value = new GameTimes(from, to);
            return null;
        }

        value = new GameTimes(0, 0);
        return $"{name} takes two game times FROM:TO in seconds, FROM not after TO, like 150:210, not '{text}'.";
    }

    /// <summary>Input to feed at game times, kept as written once it reads as a script.</summary>
    public static string? InputScript(string name, string text, out string value)
    {
        value = text;
        return Input.ScriptedInput.Parse(text).Problem is { } problem ? $"{name}: {problem}" : null;
    }

    /// <summary>"on" or "off", kept as text: the parser never gives a true-or-false option a word like "off".</summary>
    public static string? OnOff(string name, string text, out string value)
    {
        value = text;
        return text is "on" or "off" ? null : $"{name} takes 'on' or 'off', not '{text}'.";
    }

    public static string? Size(string name, string text, out Pixels value)
    {
        value = new Pixels(0, 0);
        var parts = text.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            return $"{name} takes a width and a height like 1280x720, not '{text}'.";
        }

        if (w > CommandLine.MaxWindowSide || h > CommandLine.MaxWindowSide)
        {
            return $"{name} is at most {CommandLine.MaxWindowSide}x{CommandLine.MaxWindowSide}, not '{text}'.";
        }

        if (w < CommandLine.MinWindowWidth || h < CommandLine.MinWindowHeight)
        {
            return $"{name} is at least {CommandLine.MinWindowWidth}x{CommandLine.MinWindowHeight}, not '{text}'.";
        }

        value = new Pixels(w, h);
        return null;
    }
}
