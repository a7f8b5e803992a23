using System.Text;

namespace Tombola.Engine.Logging;

/// <summary>
/// A sink for <see cref="DebugLog.AddSink"/> that appends each line to a file of the data folder (the product's
/// <see cref="Hosting.ProductNames.LogFileName"/>, here <c>game.log</c>) and
/// writes it through unbuffered, so the file is whole up to the last line even when the game is killed. Writing
/// never throws into the game, a full disk included: a line that cannot be written is dropped, the first failure of
/// a run of them is reported once to <c>onFailure</c> (the host sends it to standard error, not back into the
/// log), and the next line tries the file again. A file left larger than <c>maxBytes</c> by earlier
/// sessions is renamed to <c>game.log.1</c> (replacing an older one) when the sink opens. A named pipe of that
/// name would hold the game at its first line until something read it, so an entry that cannot seek (a pipe, a
/// terminal) is never opened: that is reported once and the lines are dropped. A device that can seek, such as a
/// link to <c>/dev/null</c>, is written as a file.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The size past which a file left by earlier sessions is set aside as the older copy.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly Action<string>? onFailure;
    private readonly bool refused;
    private FileStream? stream;
    private bool failing;
    private bool disposed;

    /// <summary>Opens the log <paramref name="fileName"/> in <paramref name="folder"/>, setting aside one left larger than <paramref name="maxBytes"/>.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="fileName">The file's name, the product's (<see cref="Hosting.ProductNames.LogFileName"/>).</param>
    /// <param name="onFailure">Told once of each run of lines that could not be written.</param>
    /// <param name="maxBytes">The size past which an earlier session's file is set aside.</param>
    public LogFile(string folder, string fileName, Action<string>? onFailure = null, long maxBytes = DefaultMaxBytes)
    {
        this.onFailure = onFailure;
        Path = System.IO.Path.Combine(folder, fileName);
        try
        {
            var info = new FileInfo(Path);
            if (info.Exists && info.Length > maxBytes)
            {
                File.Move(Path, Path + ".1", overwrite: true);
            }
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // The file keeps growing; that is better than losing it.
        }

        if (!IsRegularOrMissing(Path))
        {
            refused = true;
            onFailure?.Invoke($"Log: {Path} is a named pipe or a device that cannot seek, so no log is kept");
        }
    }

    /// <summary>The file's full path.</summary>
    public string Path { get; }

    /// <summary>The sink to hand to <see cref="DebugLog.AddSink"/>.</summary>
    public Action<string> Sink => Write;

    /// <summary>A sink that writes each line to <paramref name="writer"/> (the host's standard error), never throwing.</summary>
    public static Action<string> StandardErrorSink(TextWriter writer) => line =>
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception ex) when (IsFileFault(ex) || ex is ObjectDisposedException)
        {
            // A closed terminal must not stop the game.
        }
    };

    /// <summary>Appends <paramref name="line"/> to the file, or drops it when the file cannot be written.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (disposed || refused)
            {
                return;
            }

            try
            {
                // Unbuffered: a line that cannot be written is not held back, to be flushed again (and fail again)
                // when the stream is closed.
                stream ??= new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
                stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
                failing = false;
            }
            catch (Exception ex) when (IsFileFault(ex))
            {
                Close();
                if (!failing)
                {
                    failing = true;
                    onFailure?.Invoke($"Log: cannot write {Path} ({ex.Message})");
                }
            }
        }
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // Every line was written, or dropped, when it came; closing has nothing of its own to lose.
        }

        stream = null;
    }

    // A named pipe or a device reports no length, as an empty log does. Opened for reading and writing, which never
    // waits for the other end of a pipe, it shows that it cannot seek, where a regular file can.
    private static bool IsRegularOrMissing(string path)
    {
        try
        {
            FileSystemInfo entry = new FileInfo(path);
            if (entry.LinkTarget is not null)
            {
                // A link reports its own length, not that of what it leads to.
                entry = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? entry;
            }

            if (entry is not FileInfo { Exists: true, Length: 0 })
            {
                return true;
            }

            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            return probe.CanSeek;
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // Whatever stops the look (a log that may only be written) is met again, and told, at the first line.
            return true;
        }
    }

    private static bool IsFileFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
