namespace Tombola.Engine.Preferences;

/// <summary>
/// The preference store of the desktop game: the values live in memory and every change is written through at
/// once to <c>prefs.json</c> in the data folder.
/// <para>
/// The file is UTF-8 JSON with one typed entry per key, the keys in ordinal order:
/// <c>{"version":1,"entries":{"musicVolume":{"type":"float","value":0.75},"playerCoins":{"type":"int","value":100},
/// "playerName":{"type":"string","value":"..."}}}</c>. A float is written as the shortest decimal that reads back
/// as the same number (-0 keeps its sign); NaN and the infinities are written as the strings "NaN", "Infinity"
/// and "-Infinity". Text that is not valid UTF-16 (a lone surrogate) is saved with U+FFFD in its place.
/// </para>
/// <para>
/// Each save is atomic: the whole file is made in memory, written to <c>prefs.json.tmp</c> beside it, flushed to
/// the disk, and renamed over <c>prefs.json</c>, so a kill or a crash at any moment leaves the old file or the new
/// one, never a part. The same bytes then go, the same way, to <c>prefs.backup.json</c>, the last good copy.
/// A save that would not change the file is skipped.
/// </para>
/// <para>
/// At open, a <c>prefs.json</c> that cannot be read (not JSON, cut short, empty, of another shape or version) is
/// never written over: it is renamed to <c>prefs.corrupt-&lt;UTC time&gt;.json</c> (with "-2", "-3"… when that
/// name is taken), the log gets one line, and the store starts from the last good copy when that one reads (and
/// puts it back as <c>prefs.json</c>), else from defaults. An entry that cannot be read (an unknown type, a value
/// of the wrong kind) is logged and left out, the others are kept. A missing <c>prefs.json</c> starts afresh, as
/// only a person removes it. A file that cannot even be opened, or a folder that cannot be made, keeps the session
/// in memory with one log line; a save that fails keeps the values in memory and logs one line for each run of
/// failed saves, and the next save tries again.
/// </para>
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = "prefs.backup.json";

    private readonly Action<string>? log;
    private byte[]? mainOnDisk;
    private byte[]? backupOnDisk;
    private bool failing;

    /// <summary>Opens the store of <paramref name="folder"/>, making the folder if it is missing.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="log">Receives one line for each problem met (a broken file, a failed save).</param>
    /// <param name="time">The clock that names a broken file kept aside; the system clock when null.</param>
    public FilePreferenceStore(string folder, Action<string>? log = null, TimeProvider? time = null)
        : this(FullPath(folder), PreferenceFolder.Open(FullPath(folder), log, time ?? TimeProvider.System), log)
    {
    }

    private FilePreferenceStore(string folder, OpenedPreferences opened, Action<string>? log)
        : base(opened.Values)
    {
        this.log = log;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        IsPersistent = opened.Writable;
        mainOnDisk = opened.MainOnDisk;
        backupOnDisk = opened.BackupOnDisk;
        if (IsPersistent)
        {
            // Puts a recovered store file back, and makes the last good copy match a store file that read well.
            Save(opened.RestoreMain ?? mainOnDisk);
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>False when this session keeps the preferences in memory only (the log said why).</summary>
    public bool IsPersistent { get; }

    /// <summary>True while the last save failed; the values are still held in memory.</summary>
    public bool IsFailing => failing;

    public static FilePreferenceStore Open(string folder, Action<string>? log = null) => new(folder, log);

    protected override void OnChanged()
    {
        if (IsPersistent)
        {
            Save(PreferenceFileFormat.Serialize(Values));
        }
    }

    private void Save(byte[]? bytes)
    {
        if (bytes is null)
        {
            return;
        }

        try
        {
            if (!Same(bytes, mainOnDisk))
            {
                AtomicFile.Write(FilePath, bytes);
                mainOnDisk = bytes;
            }

            if (!Same(bytes, backupOnDisk))
            {
                AtomicFile.Write(BackupPath, bytes);
                backupOnDisk = bytes;
            }

            if (failing)
            {
                failing = false;
                log?.Invoke($"Preferences: saving to {FilePath} works again");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                log?.Invoke($"Preferences: could not save to {Folder} ({ex.Message}); changes are kept in memory until saving works again");
            }
        }
    }

    // Fixed once, so that a later change of the working folder does not move the store.
    private static string FullPath(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            return Path.GetFullPath(folder);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Opening then fails on it, and the session keeps its preferences in memory.
            return folder;
        }
    }

    private static bool Same(byte[] a, byte[]? b) => b is not null && a.AsSpan().SequenceEqual(b);
}
