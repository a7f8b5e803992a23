using Tombola.Engine.Logging;
using Tombola.Engine.Preferences;

namespace Tombola.Engine.Hosting;

/// <summary>
/// What a window host keeps on disk: the data folder, the log file in it, and the preference store. They are
/// opened in the order that lets the store's own messages at open (a broken file kept aside) reach the log file,
/// once the folder is locked for this program alone (<see cref="FolderLock"/>).
/// </summary>
public sealed class HostData : IDisposable
{
    private readonly FolderLock folderLock;

    private HostData(string folder, FolderLock folderLock, LogFile logFile, FilePreferenceStore preferences)
    {
        Folder = folder;
        this.folderLock = folderLock;
        LogFile = logFile;
        Preferences = preferences;
    }

    /// <summary>The data folder, made if it was missing.</summary>
    public string Folder { get; }

    /// <summary>The log file in the data folder, a sink of the world's log.</summary>
    public LogFile LogFile { get; }

    /// <summary>The player's preferences, kept in the data folder.</summary>
    public FilePreferenceStore Preferences { get; }

    /// <summary>
    /// Opens the data of the folder chosen by <see cref="DataFolder"/> for <paramref name="product"/>, adding the log file (and, when asked,
    /// standard error) as sinks of <paramref name="log"/>. Never throws for a folder that cannot be written: the
    /// game then runs with its preferences in memory, and the log says so. Throws
    /// <see cref="DataFolderInUseException"/>, having opened nothing, when another program is running on the folder.
    /// </summary>
    /// <param name="dataDir">The folder given on the command line, or null.</param>
    /// <param name="product">The names of the product's folder, variable and log file, which the game gives.</param>
    /// <param name="log">The world's debug log, made before the world so that it sees these first lines.</param>
    /// <param name="system">The host's standard error and clock.</param>
    /// <param name="echoToStandardError">Also writes every log line to standard error.</param>
    public static HostData Open(
        string? dataDir, ProductNames product, DebugLog log, HostSystem system, bool echoToStandardError = true) =>
        Open(dataDir, product, DataFolderEnvironment.System, log, system, echoToStandardError);

    /// <summary>Opens the data as the overload above does, with the folder chosen from <paramref name="environment"/>.</summary>
    public static HostData Open(
        string? dataDir,
        ProductNames product,
        DataFolderEnvironment environment,
        DebugLog log,
        HostSystem system,
        bool echoToStandardError)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(system);
        if (echoToStandardError)
        {
            log.AddSink(LogFile.StandardErrorSink(system.StandardError));
        }

        var folder = DataFolder.Prepare(dataDir, product, environment, log.Write);
        var folderLock = FolderLock.Take(folder, product.LockFileName);
        // A log file that cannot be written says so on standard error: back into the log it would only fail again.
        var logFile = new LogFile(folder, product.LogFileName, LogFile.StandardErrorSink(system.StandardError));
        log.AddSink(logFile.Sink);
        if (folderLock.Problem is { } problem)
        {
            log.Write(problem);
        }

        var preferences = new FilePreferenceStore(folder, log.Write, system.Clock, product.Preferences);
        return new HostData(folder, folderLock, logFile, preferences);
    }

    /// <summary>
    /// Closes the log file and lets go of the folder; the store has nothing left to write, every change having been
    /// saved at once.
    /// </summary>
    public void Dispose()
    {
        LogFile.Dispose();
        folderLock.Dispose();
    }
}
