using System.Globalization;

namespace Tombola.Engine.Preferences;

/// <summary>File operations of the preference store that leave no half-written file behind.</summary>
internal static class AtomicFile
{
    /// <summary>
    /// Replaces the content of <paramref name="path"/> so that, however the process ends, the file holds either
    /// its old content or the new one whole: the bytes go to a temporary file in the same folder, reach the disk,
    /// and only then take the file's name in one rename.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Reads a file of at most <paramref name="maxBytes"/>.</summary>
    public static FileRead Read(string path, long maxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return new FileRead(FileReadKind.Missing, null, "");
            }

            if (info.Length > maxBytes)
            {
                return new FileRead(FileReadKind.TooLarge, null, $"it holds {info.Length} bytes");
            }

            return new FileRead(FileReadKind.Read, File.ReadAllBytes(path), "");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new FileRead(FileReadKind.Failed, null, ex.Message);
        }
    }

    /// <summary>
    /// Renames <paramref name="path"/> to "<paramref name="stem"/>-<paramref name="stamp"/>.json" in the same
    /// folder, adding "-2", "-3"… when that name is taken, so an earlier file kept aside is never replaced.
    /// Returns the new file name.
    /// </summary>
    public static string MoveAside(string path, string stem, string stamp)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        for (var n = 1; ; n++)
        {
            var name = n == 1
                ? $"{stem}-{stamp}.json"
                : string.Create(CultureInfo.InvariantCulture, $"{stem}-{stamp}-{n}.json");
            var target = Path.Combine(folder, name);
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            try
            {
                // Without overwrite the move fails rather than replace a file that appeared meanwhile.
                File.Move(path, target, overwrite: false);
                return name;
            }
            catch (IOException) when (File.Exists(target))
            {
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is harmless: the next write truncates it.
        }
    }
}

internal enum FileReadKind
{
    Missing,
    Read,
    TooLarge,
    Failed,
}

internal readonly record struct FileRead(FileReadKind Kind, byte[]? Bytes, string Problem);
