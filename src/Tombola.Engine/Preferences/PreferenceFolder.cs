using System.Globalization;

namespace Tombola.Engine.Preferences;

/// <summary>
/// Opens the preference files of a folder: the store file and its last good copy. A file that cannot be read as a
/// preference file is never written over: it is renamed aside, the log says so in one line, and the store starts
/// from the last good copy (or from defaults). A file that cannot even be opened, or a broken file that cannot be
/// renamed, keeps the whole session in memory, so that nothing the player had is lost by a write.
/// </summary>
internal static class PreferenceFolder
{
    private const string Prefix = "Preferences: ";

    public static OpenedPreferences Open(string folder, Action<string>? log, TimeProvider time)
    {
        var main = Path.Combine(folder, FilePreferenceStore.FileName);
        var backup = Path.Combine(folder, FilePreferenceStore.BackupFileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log?.Invoke($"{Prefix}the folder {folder} cannot be made ({ex.Message}); preferences are kept in memory only this session");
            return OpenedPreferences.InMemory(Empty);
        }

        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var found = Find(main, log);
        switch (found.Kind)
        {
            case FoundKind.Good:
                var copy = AtomicFile.Read(backup, PreferenceFileFormat.MaxFileBytes).Bytes;
                return new OpenedPreferences(found.Values, Writable: true, MainOnDisk: found.Bytes, BackupOnDisk: copy);

            case FoundKind.Missing:
                // Only a person removes the store file (its writes are renames), so it is taken as a wish to start
                // afresh; the last good copy is left alone until the next save replaces it.
                if (File.Exists(backup))
                {
                    log?.Invoke($"{Prefix}{FilePreferenceStore.FileName} is missing; starting from defaults");
                }

                return new OpenedPreferences(Empty, Writable: true, MainOnDisk: null, BackupOnDisk: null);

            case FoundKind.Unreadable:
                log?.Invoke($"{Prefix}{main} cannot be opened ({found.Problem}); it is left as it is and preferences are kept in memory only this session");
                return OpenedPreferences.InMemory(Empty);

            default:
                return Recover(main, backup, found.Problem, stamp, log);
        }
    }

    private static OpenedPreferences Recover(string main, string backup, string problem, string stamp, Action<string>? log)
    {
        var said = $"{Prefix}{FilePreferenceStore.FileName} could not be read ({problem})";
        string keptAs;
        try
        {
            keptAs = AtomicFile.MoveAside(main, "prefs.corrupt", stamp);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log?.Invoke($"{said} nor moved aside ({ex.Message}); it is left as it is and preferences are kept in memory only this session");
            return OpenedPreferences.InMemory(Empty);
        }

        said += $"; kept it as {keptAs}";
        var copy = Find(backup, log);
        switch (copy.Kind)
        {
            case FoundKind.Good:
                log?.Invoke($"{said} and started from the last good copy {FilePreferenceStore.BackupFileName}");
                return new OpenedPreferences(copy.Values, Writable: true, MainOnDisk: null, BackupOnDisk: copy.Bytes, RestoreMain: copy.Bytes);

            case FoundKind.Missing:
                log?.Invoke($"{said} and started from defaults (there is no last good copy)");
                return new OpenedPreferences(Empty, Writable: true, MainOnDisk: null, BackupOnDisk: null);

            case FoundKind.Unreadable:
                log?.Invoke($"{said}; the last good copy cannot be opened ({copy.Problem}), so defaults are kept in memory only this session");
                return OpenedPreferences.InMemory(Empty);

            default:
                try
                {
                    var copyKeptAs = AtomicFile.MoveAside(backup, "prefs.backup.corrupt", stamp);
                    log?.Invoke($"{said} and started from defaults (the last good copy could not be read either ({copy.Problem}); kept it as {copyKeptAs})");
                    return new OpenedPreferences(Empty, Writable: true, MainOnDisk: null, BackupOnDisk: null);
                }
                catch (Exception ex) when (IsFileFault(ex))
                {
                    log?.Invoke($"{said}; the last good copy could not be read ({copy.Problem}) nor moved aside ({ex.Message}), so defaults are kept in memory only this session");
                    return OpenedPreferences.InMemory(Empty);
                }
        }
    }

    private static Found Find(string path, Action<string>? log)
    {
        var read = AtomicFile.Read(path, PreferenceFileFormat.MaxFileBytes);
        switch (read.Kind)
        {
            case FileReadKind.Missing:
                return new Found(FoundKind.Missing, Empty, null, "");
            case FileReadKind.Failed:
                return new Found(FoundKind.Unreadable, Empty, null, read.Problem);
            case FileReadKind.TooLarge:
                return new Found(FoundKind.Broken, Empty, null, read.Problem);
        }

        ParsedPreferences parsed;
        try
        {
            parsed = PreferenceFileFormat.Parse(read.Bytes);
        }
        catch (FormatException ex)
        {
            return new Found(FoundKind.Broken, Empty, null, ex.Message);
        }

        foreach (var skipped in parsed.Skipped)
        {
            log?.Invoke($"{Prefix}skipped the entry {skipped} of {Path.GetFileName(path)}");
        }

        return new Found(FoundKind.Good, parsed.Values, read.Bytes, "");
    }

    private static bool IsFileFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static IReadOnlyDictionary<string, PreferenceValue> Empty => new Dictionary<string, PreferenceValue>();

    private enum FoundKind
    {
        Missing,
        Good,
        Broken,
        Unreadable,
    }

    private readonly record struct Found(FoundKind Kind, IReadOnlyDictionary<string, PreferenceValue> Values, byte[]? Bytes, string Problem);
}

/// <summary>
/// What opening found: the values to start from, whether the folder may be written this session, the bytes each
/// file holds now (null when absent or unknown), and the bytes to put back into a store file that was recovered.
/// </summary>
internal sealed record OpenedPreferences(
    IReadOnlyDictionary<string, PreferenceValue> Values,
    bool Writable,
    byte[]? MainOnDisk,
    byte[]? BackupOnDisk,
    byte[]? RestoreMain = null)
{
    public static OpenedPreferences InMemory(IReadOnlyDictionary<string, PreferenceValue> values) =>
        new(values, Writable: false, MainOnDisk: null, BackupOnDisk: null);
}
