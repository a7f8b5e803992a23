namespace Tombola.Engine.Hosting;

/// <summary>
/// The folder that holds the player's preferences and the log, named after the product (<see cref="ProductNames"/>,
/// here "game"). The first of these that is set wins: a path given on the command line (<c>--data-dir</c>), the
/// environment variable <c>GAME_DATA_DIR</c>, then on Linux <c>$XDG_DATA_HOME/game</c> or
/// <c>~/.local/share/game</c>, elsewhere the user's application data folder followed by <c>game</c>.
/// </summary>
public static class DataFolder
{
    /// <summary>Chooses the folder from the given environment, without making it.</summary>
    public static string Resolve(string? explicitPath, ProductNames product, DataFolderEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(product);
        var folderName = product.DataFolderName;
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            return Path.GetFullPath(explicitPath);
        }

        if (environment.Variable(product.DataFolderVariable) is { } fromVariable && !string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        if (environment.IsLinux)
        {
            // A relative XDG_DATA_HOME is invalid and is to be ignored.
            if (environment.Variable("XDG_DATA_HOME") is { } xdg && Path.IsPathFullyQualified(xdg))
            {
                return Path.Combine(xdg, folderName);
            }

            if (environment.Home is { Length: > 0 } home)
            {
                return Path.Combine(home, ".local", "share", folderName);
            }
        }

        if (environment.ApplicationData is { Length: > 0 } appData)
        {
            return Path.Combine(appData, folderName);
        }

        // No home at all (a bare service account): the system's temporary folder still lets the game save.
        return Path.Combine(environment.TemporaryFolder, folderName);
    }

    /// <summary>
    /// Chooses the folder and makes it. Never throws: when the folder cannot be made the log gets one line and the
    /// path is still returned, so that the store and the log file can fall back on memory.
    /// </summary>
    public static string Prepare(
        string? explicitPath, ProductNames product, DataFolderEnvironment environment, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(product);
        string folder;
        try
        {
            folder = Resolve(explicitPath, product, environment);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Only a path with a character no file name may hold gets here.
            folder = Path.Combine(environment.TemporaryFolder, product.DataFolderName);
            log?.Invoke($"Data folder: the path given is not usable ({ex.Message}); using {folder}");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Invoke($"Data folder: {folder} cannot be made ({ex.Message})");
        }

        return folder;
    }
}

/// <summary>What <see cref="DataFolder"/> reads from the machine, so that tests can give their own.</summary>
public sealed record DataFolderEnvironment(
    Func<string, string?> Variable,
    bool IsLinux,
    string? Home,
    string? ApplicationData,
    string TemporaryFolder)
{
    /// <summary>This process's environment variables, platform and user folders.</summary>
    public static DataFolderEnvironment System => new(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        Path.GetTempPath());
}
