namespace Tombola.Desktop.Hosting;

/// <summary>
/// Which lines of the debug log reach the terminal. Normal play keeps the terminal quiet: the log goes to its file,
/// and only the lines that tell of something broken (a fault in game code, a window, file or folder that does not
/// work) are echoed to standard error; <c>--verbose</c> echoes every line.
/// </summary>
public static class TerminalEcho
{
    private static readonly string[] ErrorStarts =
    [
        "Error in ",
        "Window: ",
        "Log: cannot",
        "Data folder: ",
        "Preferences: could not",
        "Screenshot: cannot",
        "Screenshot: could not",
    ];

    /// <summary>True for a log line that says something is broken, as opposed to a notice of how the game runs.</summary>
    public static bool IsError(string line)
    {
        foreach (var start in ErrorStarts)
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        // A sound file the game ships with and cannot read is a broken install.
        return line.StartsWith("Sound: ", StringComparison.Ordinal) && line.Contains(" is missing or unreadable", StringComparison.Ordinal);
    }

    /// <summary>The sink for the log: every line when <paramref name="verbose"/>, else only the errors.</summary>
    public static Action<string> Sink(TextWriter error, bool verbose) => line =>
    {
        if (!verbose && !IsError(line))
        {
            return;
        }

        try
        {
            error.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // A closed terminal must not stop the game.
        }
    };
}
