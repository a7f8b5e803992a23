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

    public static OpenedPreferences Open(string folder, Action<string>? log, TimeProvider time, PreferenceFiles files, PreferenceRules rules)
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
        var found = Find(files, main, log, rules);
        switch (found.Kind)
        {
            case FoundKind.Good:
                var copy = Find(files, backup, log: null, rules);
                var damage = Damage(found, copy);
                if (damage is null)
                {
                    // A file that reads well but was not written as this game writes it (an earlier version's, one
                    // without its checksum) is written again in full; the same values are then the last good copy.
                    var canonical = PreferenceFileFormat.Serialize(found.Values);
                    return new OpenedPreferences(
                        found.Values,
                        Writable: true,
                        MainOnDisk: found.Bytes,
                        BackupOnDisk: copy.Bytes,
                        RestoreMain: canonical.AsSpan().SequenceEqual(found.Bytes) ? null : canonical);
                }

                return Mend(files, folder, found, copy, damage, stamp, log);

            case FoundKind.Missing:
                // The store file is only ever replaced by a rename, so it is missing when a start was stopped while
                // putting it back, or when a person removed it: either way the last good copy is what it held.
                return FromBackup(files, backup, $"{Prefix}{FilePreferenceStore.FileName} is missing", stamp, log, rules, quietWhenNone: true);

            default:
                // A file that cannot even be opened (a link to itself, no permission to read it) is set aside as one
                // that does not read: the player's coins are in the last good copy.
                return Recover(files, main, backup, found.Problem, stamp, log, rules);
        }
    }

    /// <summary>
    /// Why a store file that reads is no good copy, or null when it is one: an entry that cannot be read or that
    /// the game does not allow, values that do not match the file's checksum, or a key that the last good copy
    /// holds and the file lacks (nothing ever removes a key, so such a file lost it).
    /// </summary>
    private static string? Damage(Found found, Found copy)
    {
        if (found.SkippedKeys is not null || found.Skipped > 0)
        {
            return "has entries that cannot be read";
        }

        if (found.Sealed == false)
        {
            return "does not match its checksum";
        }

        if (Usable(copy))
        {
            var lost = copy.Values.Keys.Where(k => !found.Values.ContainsKey(k)).Order(StringComparer.Ordinal).Select(k => $"'{k}'").ToList();
            if (lost.Count > 0)
            {
                return $"lacks {string.Join(", ", lost)}, which its last good copy holds";
            }
        }

        return null;
    }

    /// <summary>
    /// A store file that reads but is damaged: it is no good copy. Its readable values are kept, each value that is
    /// missing or bad (every value, when the checksum does not match) is taken from the last good copy when that one
    /// holds it, the damaged file is kept aside, and the mended values replace it; the last good copy stays as it is.
    /// </summary>
    private static OpenedPreferences Mend(PreferenceFiles files, string folder, Found found, Found copy, string damage, string stamp, Action<string>? log)
    {
        var values = new Dictionary<string, PreferenceValue>(found.Values, StringComparer.Ordinal);
        var taken = new List<string>();
        var usable = Usable(copy);
        if (usable)
        {
            foreach (var (key, value) in copy.Values.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                var take = found.Sealed == false
                    ? !values.TryGetValue(key, out var had) || had != value
                    : !values.ContainsKey(key);
                if (take)
                {
                    values[key] = value;
                    taken.Add($"'{key}'");
                }
            }
        }

        // With a good copy every bad entry whose key could be read is restored unless the copy lacks it (an entry
        // whose name could not be read is one of the keys taken); without one, what was bad is lost to the defaults.
        var lost = usable
            ? (found.SkippedKeys ?? []).Any(k => !values.ContainsKey(k))
            : found.Skipped > 0 || found.Sealed == false;
        var recovery = lost ? PreferenceRecovery.Mended : PreferenceRecovery.Restored;
        var said = $"{Prefix}{FilePreferenceStore.FileName} {damage}";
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
            SaveBackup: false,
            Recovery: recovery);
    }

    /// <summary>A last good copy that can be taken from: it reads, and its values match its checksum if it has one.</summary>
    private static bool Usable(Found copy) => copy.Kind == FoundKind.Good && copy.Sealed != false;

    private static OpenedPreferences Recover(PreferenceFiles files, string main, string backup, string problem, string stamp, Action<string>? log, PreferenceRules rules)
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
            // The session goes on from the last good copy, in memory: nothing is written beside a file left in place.
            var copy = Find(files, backup, log: null, rules);
            var start = copy.Kind == FoundKind.Good ? "started from the last good copy" : "started from defaults";
            log?.Invoke($"{said} nor moved aside ({ex.Message}); it is left as it is, {start} and preferences are kept in memory only this session");
            return OpenedPreferences.InMemory(copy.Kind == FoundKind.Good ? copy.Values : Empty);
        }

        return FromBackup(files, backup, $"{said}; kept it as {keptAs}", stamp, log, rules, quietWhenNone: false);
    }

    /// <summary>Starts from the last good copy, putting it back as the store file; else from defaults.</summary>
    private static OpenedPreferences FromBackup(PreferenceFiles files, string backup, string said, string stamp, Action<string>? log, PreferenceRules rules, bool quietWhenNone)
    {
        var copy = Find(files, backup, log, rules);
        switch (copy.Kind)
        {
            case FoundKind.Good:
                log?.Invoke($"{said} and started from the last good copy {FilePreferenceStore.BackupFileName}");
                return new OpenedPreferences(
                    copy.Values,
                    Writable: true,
                    MainOnDisk: null,
                    BackupOnDisk: copy.Bytes,
                    RestoreMain: PreferenceFileFormat.Serialize(copy.Values),
                    SaveBackup: false,
                    Recovery: copy.Skipped == 0 && copy.Sealed != false ? PreferenceRecovery.Restored : PreferenceRecovery.Mended);

            case FoundKind.Missing:
                // Neither file: a first start.
                if (!quietWhenNone)
                {
                    log?.Invoke($"{said} and started from defaults (there is no last good copy)");
                }

                return new OpenedPreferences(
                    Empty, Writable: true, MainOnDisk: null, BackupOnDisk: null, Recovery: quietWhenNone ? PreferenceRecovery.None : PreferenceRecovery.Fresh);

            case FoundKind.Unreadable:
                log?.Invoke($"{said}; the last good copy cannot be opened ({copy.Problem}), so defaults are kept in memory only this session");
                return OpenedPreferences.InMemory(Empty);

            default:
                try
                {
                    var copyKeptAs = AtomicFile.MoveAside(files, backup, "prefs.backup.corrupt", stamp);
                    log?.Invoke($"{said} and started from defaults (the last good copy could not be read either ({copy.Problem}); kept it as {copyKeptAs})");
                    return new OpenedPreferences(Empty, Writable: true, MainOnDisk: null, BackupOnDisk: null, Recovery: PreferenceRecovery.Fresh);
                }
                catch (Exception ex) when (IsFileFault(ex))
                {
                    log?.Invoke($"{said}; the last good copy could not be read ({copy.Problem}) nor moved aside ({ex.Message}), so defaults are kept in memory only this session");
                    return OpenedPreferences.InMemory(Empty);
                }
        }
    }

    private static Found Find(PreferenceFiles files, string path, Action<string>? log, PreferenceRules rules)
    {
        var read = files.Read(path, PreferenceFileFormat.MaxFileBytes);
        switch (read.Kind)
        {
            case FileReadKind.Missing:
                return new Found(FoundKind.Missing, Empty, null, "", null, 0, null);
            case FileReadKind.Failed:
                return new Found(FoundKind.Unreadable, Empty, null, read.Problem, null, 0, null);
            case FileReadKind.Refused:
                return new Found(FoundKind.Broken, Empty, null, read.Problem, null, 0, null);
        }

        ParsedPreferences parsed;
        try
        {
            parsed = PreferenceFileFormat.Parse(read.Bytes);
        }
        catch (FormatException ex)
        {
            return new Found(FoundKind.Broken, Empty, null, ex.Message, null, 0, null);
        }

        var skipped = new List<string>(parsed.Skipped);
        var skippedKeys = new List<string>(parsed.SkippedKeys);
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, value) in parsed.Values)
        {
            if (rules.Allows(key, value))
            {
                values[key] = value;
            }
            else
            {
                skipped.Add($"'{key}': {Shown(value)} is not a value it may hold");
                skippedKeys.Add(key);
            }
        }

        foreach (var line in skipped)
        {
            log?.Invoke($"{Prefix}skipped the entry {line} of {Path.GetFileName(path)}");
        }

        return new Found(FoundKind.Good, values, read.Bytes, "", skippedKeys.Count > 0 ? skippedKeys : null, skipped.Count, parsed.Sealed);
    }

    private static string Shown(PreferenceValue value) => value switch
    {
        PreferenceValue.Int i => "the whole number " + i.Value.ToString(CultureInfo.InvariantCulture),
        PreferenceValue.Float f => "the real number " + f.Value.ToString("R", CultureInfo.InvariantCulture),
        _ => "a text",
    };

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

    /// <summary>
    /// A file as found; <c>SkippedKeys</c> is null when every entry read, else the keys of those that did not (or
    /// held what the game does not allow); <c>Skipped</c> counts them with those whose name could not be read;
    /// <c>Sealed</c> says whether the values match the file's checksum (null for a file without one).
    /// </summary>
    private readonly record struct Found(
        FoundKind Kind,
        IReadOnlyDictionary<string, PreferenceValue> Values,
        byte[]? Bytes,
        string Problem,
        IReadOnlyList<string>? SkippedKeys,
        int Skipped,
        bool? Sealed);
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
    bool SaveBackup = true,
    PreferenceRecovery Recovery = PreferenceRecovery.None)
{
    public static OpenedPreferences InMemory(IReadOnlyDictionary<string, PreferenceValue> values) =>
        new(values, Writable: false, MainOnDisk: null, BackupOnDisk: null, Recovery: PreferenceRecovery.MemoryOnly);
}

/// <summary>What opening the store had to do about its files, for the player to be told in plain words.</summary>
public enum PreferenceRecovery
{
    /// <summary>The files read well (or this is a first start).</summary>
    None,

    /// <summary>The store file was damaged or missing; every value came back from the last good copy.</summary>
    Restored,

    /// <summary>The store file was damaged; what it still held was kept, and some values are lost to their defaults.</summary>
    Mended,

    /// <summary>Neither the store file nor a last good copy could be read: the profile starts afresh.</summary>
    Fresh,

    /// <summary>The folder or a file cannot be written: the preferences are kept in memory only this session.</summary>
    MemoryOnly,
}
