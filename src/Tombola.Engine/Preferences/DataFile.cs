namespace Tombola.Engine.Preferences;

/// <summary>
/// The preference store's careful file operations, for the game's other files in the data folder (the round
/// history): reads capped in size, writes that leave the old content or the new one whole, and a damaged file
/// renamed aside under a name that never replaces an earlier one.
/// </summary>
public static class DataFile
{
    /// <summary>Reads a regular file of at most <paramref name="maxBytes"/>; an empty one is refused.</summary>
    public static FileRead Read(string path, long maxBytes) => PreferenceFiles.System.Read(path, maxBytes);

    /// <summary>Replaces the content of <paramref name="path"/> atomically, through a flushed temporary file and a rename.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Write(PreferenceFiles.System, path, bytes);

    /// <summary>Renames <paramref name="path"/> to "<paramref name="stem"/>-<paramref name="stamp"/>.json" (or "-2", "-3"…); returns the new name.</summary>
    public static string MoveAside(string path, string stem, string stamp) => AtomicFile.MoveAside(PreferenceFiles.System, path, stem, stamp);

    /// <summary>Writes <paramref name="bytes"/> to "<paramref name="stem"/>-<paramref name="stamp"/>.json" in <paramref name="folder"/> (or "-2", "-3"…); returns the new name.</summary>
    public static string CopyAside(string folder, ReadOnlySpan<byte> bytes, string stem, string stamp) =>
        AtomicFile.CopyAside(PreferenceFiles.System, folder, bytes, stem, stamp);
}
