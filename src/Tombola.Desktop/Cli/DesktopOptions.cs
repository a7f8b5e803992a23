namespace Tombola.Desktop.Cli;

/// <summary>What the player (or a script) asked for on the command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>The folder for preferences and the log; null lets the data-folder rules choose.</summary>
    public string? DataDir { get; init; }

    /// <summary>The scene to open on; null opens the game's first scene.</summary>
    public string? Scene { get; init; }

    public int? Seed { get; init; }

    public float TimeScale { get; init; } = 1f;

    /// <summary>A PNG to save of the window at <see cref="ScreenshotAt"/> seconds of game time, before quitting.</summary>
    public string? Screenshot { get; init; }

    public double ScreenshotAt { get; init; } = 1.0;

    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public long? Frames { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Prints the frames per second of the run when it ends.</summary>
    public bool ReportFps { get; init; }

    /// <summary>Echoes every line of the debug log to standard error, not only the errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>When set, the player's cards are struck by themselves this many seconds after each call (a demonstration).</summary>
    public double? AutoPlay { get; init; }

    /// <summary>Input to feed at game times (<see cref="Input.ScriptedInput"/>); null feeds none.</summary>
    public string? Input { get; init; }

    /// <summary>
    /// For the window benchmark: frames step 1/60 s, only the first frame and those from From to To seconds of game
    /// time are drawn, each of those is timed, and the figures are printed when the run ends at To.
    /// </summary>
    public (double From, double To)? Measure { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>True when the size was given on the line (--size): it wins over the size the profile keeps.</summary>
    public bool SizeGiven { get; init; }
}
