using System.Globalization;

namespace Tombola.Engine.Preferences;

/// <summary>
/// Opens the preference files of a folder: the store file and its last good copy. A file that cannot be read as a
/// preference file is never written over: it is kept aside, the log says so in one line, and the store starts
/// from the last good copy (or from defaults). A file that cannot even be opened, or a broken file that cannot be
/// kept aside, keeps the whole session in memory, so that nothing the player had is lost by a write.
/// <para>
/// The steps are ordered so that a kill between any two of them leaves a folder from which the next start comes
/// back to the same values: the store file is replaced or renamed only once what it holds is kept elsewhere (the
/// last good copy, or a copy kept aside), and a missing store file is taken from the last good copy.
/// </para>
/// </summary>
internal static class PreferenceFolder
{
    private const string Prefix = "Preferences: ";

    public static OpenedPreferences Open(string folder, Action<string>? log, TimeProvider time, PreferenceFiles files)
    {
        var main = Path.Combine(folder, FilePreferenceStore.FileName);
        var backup = Path.Combine(folder, FilePreferenceStore.BackupFileName);
        try
        {
            files.CreateFolder(folder);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log?.Invoke($"{Prefix}the folder {folder} cannot be made ({ex.Message}); preferences are kept in memory only this session");
            return OpenedPreferences.InMemory(Empty);
        }

        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var found = Find(files, main, log);
        switch (found.Kind)
        {
            case FoundKind.Good when found.SkippedKeys is null:
                var copy = files.Read(backup, PreferenceFileFormat.MaxFileBytes).Bytes;
                return new OpenedPreferences(found.Values, Writable: true, MainOnDisk: found.Bytes, BackupOnDisk: copy);

            case FoundKind.Good:
                return Mend(files, folder, backup, found, stamp, log);

            case FoundKind.Missing:
                // The store file is only ever replaced by a rename, so it is missing when a start was stopped while
                // putting it back, or when a person removed it: either way the last good copy is what it held.
                return FromBackup(files, backup, $"{Prefix}{FilePreferenceStore.FileName} is missing", stamp, log, quietWhenNone: true);

            case FoundKind.Unreadable:
                log?.Invoke($"{Prefix}{main} cannot be opened ({found.Problem}); it is left as it is and preferences are kept in memory only this session");
                return OpenedPreferences.InMemory(Empty);

            default:
                return Recover(files, main, backup, found.Problem, stamp, log);
        }
    }

    /// <summary>
    /// A store file that reads but has entries that do not: it is not a good copy. Its readable values are kept,
    /// an entry left out takes its value from the last good copy when that one holds it, the damaged file is kept
    /// aside, and the mended values replace it; the last good copy stays as it is.
    /// </summary>
    private static OpenedPreferences Mend(PreferenceFiles files, string folder, string backup, Found found, string stamp, Action<string>? log)
    {
        var values = new Dictionary<string, PreferenceValue>(found.Values, StringComparer.Ordinal);
        var copy = Find(files, backup, log);
        var taken = new List<string>();
        if (copy.Kind == FoundKind.Good)
        {
            foreach (var key in found.SkippedKeys!)
            {
                if (!values.ContainsKey(key) && copy.Values.TryGetValue(key, out var value))
                {
                    values[key] = value;
                    taken.Add($"'{key}'");
                }
            }
        }

        var said = $"{Prefix}{FilePreferenceStore.FileName} has entries that cannot be read";
        var fromCopy = taken.Count > 0
            ? $"; took {string.Join(", ", taken)} from the last good copy {FilePreferenceStore.BackupFileName}"
            : "";
        string keptAs;
        try
        {
            // A copy first, so that the damaged file is kept before anything replaces it.
            keptAs = AtomicFile.CopyAside(files, folder, found.Bytes, "prefs.corrupt", stamp);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log?.Invoke($"{said}{fromCopy}; it could not be kept aside ({ex.Message}), so it is left as it is and preferences are kept in memory only this session");
            return OpenedPreferences.InMemory(values);
        }

        log?.Invoke($"{said}; kept it as {keptAs}{fromCopy}");
        return new OpenedPreferences(
            values,
            Writable: true,
            MainOnDisk: found.Bytes,
            BackupOnDisk: copy.Bytes,
            RestoreMain: PreferenceFileFormat.Serialize(values),
            SaveBackup: false);
    }

    private static OpenedPreferences Recover(PreferenceFiles files, string main, string backup, string problem, string stamp, Action<string>? log)
    {
        var said = $"{Prefix}{FilePreferenceStore.FileName} could not be read ({problem})";
        string keptAs;
        try
        {
            // Moved rather than copied: nothing in it can be read, and from here a missing store file is taken
            // from the last good copy, whenever the start is stopped.
            keptAs = AtomicFile.MoveAside(files, main, "prefs.corrupt", stamp);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log?.Invoke($"{said} nor moved aside ({ex.Message}); it is left as it is and preferences are kept in memory only this session");
            return OpenedPreferences.InMemory(Empty);
        }

        return FromBackup(files, backup, $"{said}; kept it as {keptAs}", stamp, log, quietWhenNone: false);
    }

    /// <summary>Starts from the last good copy, putting it back as the store file; else from defaults.</summary>
    private static OpenedPreferences FromBackup(PreferenceFiles files, string backup, string said, string stamp, Action<string>? log, bool quietWhenNone)
    {
        var copy = Find(files, backup, log);
        switch (copy.Kind)
        {
            case FoundKind.Good:
                log?.Invoke($"{said} and started from the last good copy {FilePreferenceStore.BackupFileName}");
                return new OpenedPreferences(
                    copy.Values,
                    Writable: true,
                    MainOnDisk: null,
                    BackupOnDisk: copy.Bytes,
                    RestoreMain: copy.SkippedKeys is null ? copy.Bytes : PreferenceFileFormat.Serialize(copy.Values),
                    SaveBackup: false);

            case FoundKind.Missing:
                // Neither file: a first start.
                if (!quietWhenNone)
                {
                    log?.Invoke($"{said} and started from defaults (there is no last good copy)");
                }

                return new OpenedPreferences(Empty, Writable: true, MainOnDisk: null, BackupOnDisk: null);

            case FoundKind.Unreadable:
                log?.Invoke($"{said}; the last good copy cannot be opened ({copy.Problem}), so defaults are kept in memory only this session");
                return OpenedPreferences.InMemory(Empty);

            default:
                try
                {
                    var copyKeptAs = AtomicFile.MoveAside(files, backup, "prefs.backup.corrupt", stamp);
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

    private static Found Find(PreferenceFiles files, string path, Action<string>? log)
    {
        var read = files.Read(path, PreferenceFileFormat.MaxFileBytes);
        switch (read.Kind)
        {
            case FileReadKind.Missing:
                return new Found(FoundKind.Missing, Empty, null, "", null);
            case FileReadKind.Failed:
                return new Found(FoundKind.Unreadable, Empty, null, read.Problem, null);
            case FileReadKind.Refused:
                return new Found(FoundKind.Broken, Empty, null, read.Problem, null);
        }

        ParsedPreferences parsed;
        try
        {
            parsed = PreferenceFileFormat.Parse(read.Bytes);
        }
        catch (FormatException ex)
        {
            return new Found(FoundKind.Broken, Empty, null, ex.Message, null);
        }

        foreach (var skipped in parsed.Skipped)
        {
            log?.Invoke($"{Prefix}skipped the entry {skipped} of {Path.GetFileName(path)}");
        }

        return new Found(FoundKind.Good, parsed.Values, read.Bytes, "", parsed.Skipped.Count > 0 ? parsed.SkippedKeys : null);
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

    /// <summary>A file as found; <c>SkippedKeys</c> is null when every entry read, else the keys of those that did not.</summary>
    private readonly record struct Found(
        FoundKind Kind,
        IReadOnlyDictionary<string, PreferenceValue> Values,
        byte[]? Bytes,
        string Problem,
        IReadOnlyList<string>? SkippedKeys);
}

/// <summary>
/// What opening found: the values to start from, whether the folder may be written this session, the bytes each
/// file holds now (null when absent or unknown), the bytes to put back into a store file that was recovered, and
/// whether the last good copy may be made equal to the store file at open (not when the store file was mended).
/// </summary>
internal sealed record OpenedPreferences(
    IReadOnlyDictionary<string, PreferenceValue> Values,
    bool Writable,
    byte[]? MainOnDisk,
    byte[]? BackupOnDisk,
    byte[]? RestoreMain = null,
    bool SaveBackup = true)
{
    public static OpenedPreferences InMemory(IReadOnlyDictionary<string, PreferenceValue> values) =>
        new(values, Writable: false, MainOnDisk: null, BackupOnDisk: null);
}
