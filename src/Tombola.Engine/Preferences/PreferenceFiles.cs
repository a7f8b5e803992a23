namespace Tombola.Engine.Preferences;

/// <summary>
/// Every file operation of the preference store, in one place, so that a test can stop the store between any two
/// of them (as a kill would) or make one fail (as a full disk would). The store never touches a file otherwise.
/// </summary>
internal class PreferenceFiles
{
    public static readonly PreferenceFiles System = new();

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/>. The reported length is not trusted: at most
    /// one byte past the cap is ever read, so a link to an endless device cannot fill the memory. A file that
    /// reports no length is taken as empty without being opened, which is also what keeps a named pipe (or a
    /// device) from being opened at all: opening a pipe waits for a writer that never comes.
    /// </summary>
    public virtual FileRead Read(string path, long maxBytes)
    {
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                info = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? info;
            }

            // A folder of that name is no missing file: taken for one, the store would be put back over it in vain
            // at every save.
            if (Directory.Exists(info.FullName))
            {
                return new FileRead(FileReadKind.Refused, null, "it is a folder");
            }

            if (!info.Exists)
            {
                return new FileRead(FileReadKind.Missing, null, "");
            }

            if (info is not FileInfo { Length: > 0 } file)
            {
                return new FileRead(FileReadKind.Refused, null, "it is empty, or not a regular file");
            }

            if (file.Length > maxBytes)
            {
                return new FileRead(FileReadKind.Refused, null, $"it holds {file.Length} bytes");
            }

            return ReadCapped(file.FullName, maxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new FileRead(FileReadKind.Failed, null, ex.Message);
        }
    }

    /// <summary>Makes or truncates <paramref name="path"/>, writes the bytes and waits until they are on the disk.</summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file, or a folder (kept aside whole, never over another); a link is renamed, not what it points at.</summary>
    public virtual void Move(string from, string to, bool overwrite)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite);
        }
    }

    public virtual bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>Makes the names in <paramref name="folder"/> (a rename just done) reach the disk.</summary>
    public virtual void FlushFolder(string folder) => FolderFlush.Flush(folder);

    private static FileRead ReadCapped(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                {
                    return new FileRead(FileReadKind.Refused, null, $"it holds more than {maxBytes} bytes");
                }

                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
            }

            var n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0)
            {
                return new FileRead(FileReadKind.Read, buffer[..total], "");
            }

            total += n;
        }
    }
}

public enum FileReadKind
{
    Missing,
    Read,
    /// <summary>Not read: too large, or not a regular file; never a preference file of ours.</summary>
    Refused,
    Failed,
}

public readonly record struct FileRead(FileReadKind Kind, byte[]? Bytes, string Problem);
