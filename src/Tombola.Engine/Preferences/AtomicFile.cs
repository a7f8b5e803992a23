using System.Globalization;

namespace Tombola.Engine.Preferences;

/// <summary>File operations of the preference store that leave no half-written file behind.</summary>
internal static class AtomicFile
{
    /// <summary>
    /// Replaces the content of <paramref name="path"/> so that, however the process ends, the file holds either
    /// its old content or the new one whole: the bytes go to a temporary file in the same folder, reach the disk,
    /// take the file's name in one rename, and the folder is flushed so that the rename itself is kept.
    /// </summary>
    public static void Write(PreferenceFiles files, string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            files.WriteDurably(temporary, bytes);
            files.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The old file is untouched; a temporary file left behind would be harmless, as the next write
            // truncates it, but it is not left to puzzle whoever looks in the folder.
            TryDelete(files, temporary);
            throw;
        }

        files.FlushFolder(Path.GetDirectoryName(path) ?? ".");
    }

    /// <summary>
    /// Renames <paramref name="path"/> to "<paramref name="stem"/>-<paramref name="stamp"/>.json" in the same
    /// folder, adding "-2", "-3"… when that name is taken, so an earlier file kept aside is never replaced.
    /// Returns the new file name.
    /// </summary>
    public static string MoveAside(PreferenceFiles files, string path, string stem, string stamp)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        for (var n = 1; ; n++)
        {
            var name = AsideName(stem, stamp, n);
            var target = Path.Combine(folder, name);
            if (files.Exists(target))
            {
                continue;
            }

            try
            {
                // Without overwrite the move fails rather than replace a file that appeared meanwhile.
                files.Move(path, target, overwrite: false);
                files.FlushFolder(folder);
                return name;
            }
            catch (IOException) when (files.Exists(target))
            {
            }
        }
    }

    /// <summary>
    /// Writes a copy of <paramref name="bytes"/> (a damaged file that stays where it is until it is replaced) to
    /// the first free name as <see cref="MoveAside"/> chooses it. Returns the new file name.
    /// </summary>
    public static string CopyAside(PreferenceFiles files, string folder, ReadOnlySpan<byte> bytes, string stem, string stamp)
    {
        for (var n = 1; ; n++)
        {
            var name = AsideName(stem, stamp, n);
            if (!files.Exists(Path.Combine(folder, name)))
            {
                files.WriteDurably(Path.Combine(folder, name), bytes);
                return name;
            }
        }
    }

    private static string AsideName(string stem, string stamp, int n) => n == 1
        ? $"{stem}-{stamp}.json"
        : string.Create(CultureInfo.InvariantCulture, $"{stem}-{stamp}-{n}.json");

    private static void TryDelete(PreferenceFiles files, string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is harmless: the next write truncates it.
        }
    }
}
