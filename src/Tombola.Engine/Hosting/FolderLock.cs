namespace Tombola.Engine.Hosting;

/// <summary>
/// Keeps one program at a time on a data folder: a lock file in it, held open under the operating system's lock for
/// as long as the program runs. Two programs saving beside each other would each write over the other's balance and
/// rounds. The system lets go of the lock however the process ends, a kill included, so the lock of a program that
/// died never blocks the next one. The file itself stays: were it removed, a program that had just opened it could
/// lock the removed file while a third locked a new one of the same name.
/// </summary>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream? stream;

    private FolderLock(FileStream? stream, string? problem)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked (it is used unguarded), or null when it is held.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Locks <paramref name="fileName"/> in <paramref name="folder"/>. Throws <see cref="DataFolderInUseException"/>
    /// when another program holds it; a lock file that cannot be made at all (a folder that cannot be written) leaves
    /// the folder unguarded, as the game then keeps its data in memory anyway.
    /// </summary>
    public static FolderLock Take(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            // Read and write: a named pipe of that name, opened for writing alone, would wait for a reader.
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0), null);
        }
        catch (IOException ex) when (HeldElsewhere(ex))
        {
            throw new DataFolderInUseException(folder, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FolderLock(null, $"Data folder: {path} cannot be locked ({ex.Message}), so another game could use the folder too");
        }
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => stream?.Dispose();

    // The system's answer to a lock another process holds: a sharing or lock violation on Windows; elsewhere the
    // runtime locks with flock, whose only failure it reports is "would block" (EWOULDBLOCK).
    private static bool HeldElsewhere(IOException ex)
    {
        if (OperatingSystem.IsWindows())
        {
            return ex.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021);
        }

        return ex.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}

/// <summary>Another program is running on the data folder, which only one may use at a time.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"another game is running on the data folder {folder}", inner)
{
    /// <summary>The folder in use.</summary>
    public string Folder { get; } = folder;
}
